using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Rendering;

/// <summary>
/// The viewpoint the scene is drawn from: it looks along its transform's forward (+Z) with its up (+Y),
/// and the world's +X shows on the right when looking down +Z.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 500f;

    /// <summary>World to view space: x right, y up, looking down -z (the form GL expects).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var rotation = Transform.Rotation;
            var position = Transform.Position;
            var right = Vector3.Transform(Vector3.UnitX, rotation);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);

            // Mapping +X to the right while looking down +Z is a mirror of GL's view space; it lives here, once.
            return new Matrix4x4(
                right.X, up.X, -forward.X, 0f,
                right.Y, up.Y, -forward.Y, 0f,
                right.Z, up.Z, -forward.Z, 0f,
                -Vector3.Dot(right, position), -Vector3.Dot(up, position), Vector3.Dot(forward, position), 1f);
        }
    }

    /// <summary>
    /// The active camera tagged "MainCamera", else the first active camera; null when the scene has none.
    /// </summary>
    public static Camera? Main(World world)
    {
        Camera? first = null;
        foreach (var obj in world.Objects)
        {
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            var camera = obj.GetComponent<Camera>();
            if (camera is null || !camera.Enabled)
            {
                continue;
            }

            if (obj.CompareTag(Tags.MainCamera))
            {
                return camera;
            }

            first ??= camera;
        }

        return first;
    }

    /// <summary>View to clip space with GL's depth range (-1 at the near plane, +1 at the far plane).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var near = Math.Max(Near, 1e-4f);
        var far = Math.Max(Far, near * 1.001f);
        var fov = Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f;
        var focal = 1f / MathF.Tan(fov / 2f);
        aspect = aspect > 0f && float.IsFinite(aspect) ? aspect : 1f;
        return new Matrix4x4(
            focal / aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>Where a world point shows on a screen of the given size (pixels, y down); false behind the camera.</summary>
    public bool TryWorldToScreen(Vector3 worldPoint, Vector2 screenSize, out Vector2 screenPoint)
    {
        var clip = Vector4.Transform(new Vector4(worldPoint, 1f), ViewMatrix * ProjectionMatrix(screenSize.X / screenSize.Y));
        if (clip.W <= 1e-6f)
        {
            screenPoint = default;
            return false;
        }

        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        screenPoint = new Vector2((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y);
        return true;
    }
}
