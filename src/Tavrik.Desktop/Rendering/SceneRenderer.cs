using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;
using Tavrik.Engine.Rendering.Meshes;
using Camera = Tavrik.Engine.Rendering.Camera;

namespace Tavrik.Desktop.Rendering;

/// <summary>Draws the 3D scene: lit shapes (opaque, then the sky behind them, then translucent, units just hit flashing) and particles.</summary>
internal sealed class SceneRenderer(Log log) : IDisposable
{
    private readonly PrimitiveMeshCache _meshes = new();
    private readonly LitMaterial _material = new(log);
    private readonly ShapeBatch _opaque = new();
    private readonly ShapeBatch _translucent = new();
    private readonly ParticleRenderer _particles = new();
    private readonly HitFlashTint _hitFlash = new();
    private readonly List<ShapeRenderer> _shapes = [];
    private readonly List<ParticleBurst> _bursts = [];
    private readonly SceneEnvironment _defaultEnvironment = new();
    private readonly DirectionalLight _defaultLight = new() { Direction = new Vector3(-0.4f, -1f, 0.3f) };
    private Scene? _sceneWithoutCamera;

    public void Draw(World world) => Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Draws into a target of the given size (the window, or a texture being rendered to).</summary>
    public void Draw(World world, int width, int height)
    {
        var environment = FindActive<SceneEnvironment>(world) ?? _defaultEnvironment;
        Raylib.ClearBackground(ToColor(environment.SkyBottom));
        var camera = Camera.Main(world);
        if (camera is null)
        {
            WarnOnceAboutMissingCamera(world.Scenes.ActiveScene);
            SkyBackdrop.Draw(environment);
            return;
        }

        Begin3D(camera, width / (float)Math.Max(1, height));
        var light = FindActive<DirectionalLight>(world) ?? _defaultLight;
        _material.SetFrame(light, environment, camera.Transform.Position);
        DrawShapes(world, new ViewVolume(camera, width, height), environment);

        _bursts.Clear();
        world.FindObjectsOfType(_bursts);
        _bursts.RemoveAll(static b => !b.Enabled || b.AliveCount == 0);
        if (_bursts.Count > 0)
        {
            _particles.Draw(_bursts, camera.Transform);
        }

        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _material.Dispose();
        _opaque.Dispose();
        _translucent.Dispose();
        _particles.Dispose();
    }

    private static T? FindActive<T>(World world)
        where T : Component
    {
        foreach (var obj in world.Objects)
        {
            if (obj.ActiveInHierarchy && obj.GetComponent<T>() is { Enabled: true } found)
            {
                return found;
            }
        }

        return null;
    }

    private static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>What BeginMode3D does, with the scene camera's own matrices (raylib takes them transposed).</summary>
    private static void Begin3D(Camera camera, float aspect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix(aspect)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Skips shapes out of sight, cuts each by its size on screen, and draws opaque shapes first and translucent
    /// ones after the sky, so that what they cover is already there.
    /// </summary>
    private void DrawShapes(World world, ViewVolume view, SceneEnvironment environment)
    {
        _shapes.Clear();
        world.FindObjectsOfType(_shapes);
        _hitFlash.Collect(world);
        foreach (var shape in _shapes)
        {
            if (!shape.Enabled || !shape.Visible || shape.Color.A == 0)
            {
                continue;
            }

            var matrix = shape.WorldMatrix;
            var centre = matrix.Translation;

            // The unit mesh's axes in world space: the longest gives its size, all three its bounding sphere.
            var x = new Vector3(matrix.M11, matrix.M12, matrix.M13).LengthSquared();
            var y = new Vector3(matrix.M21, matrix.M22, matrix.M23).LengthSquared();
            var z = new Vector3(matrix.M31, matrix.M32, matrix.M33).LengthSquared();
            if (!view.CanSee(centre, 0.5f * MathF.Sqrt(x + y + z)))
            {
                continue;
            }

            var detail = Tessellation.DetailFor(view.PixelsAcross(centre, MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)))));
            var batch = shape.Color.A == 255 ? _opaque : _translucent;
            batch.Add(_meshes.For(shape.Primitive, shape.Size, detail), matrix, _hitFlash.Tint(shape, shape.Color), shape.Emissive, shape.RimLight);
        }

        _opaque.Draw(_material.Material);
        SkyBackdrop.Draw(environment);
        _translucent.Draw(_material.Material);
    }

    private void WarnOnceAboutMissingCamera(Scene scene)
    {
        if (_sceneWithoutCamera != scene)
        {
            _sceneWithoutCamera = scene;
            log.Warn($"scene {scene.Name} has no active camera; only the sky is drawn");
        }
    }
}
