/*
 * Builds the lit shader once, looks up its uniform locations, and hands out a material that draws
 * with it. SetFrame uploads the light, fog, eye position and rim colours, so it has to run before
 * the frame's shapes are drawn. If the shader fails, IsLit is false, SetFrame does nothing and the
 * default material is still usable.
 */
using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;

namespace Tavrik.Desktop.Rendering;

/// <summary>The material the shape batches are drawn with: the lit shader, or raylib's flat default if it fails to build.</summary>
internal sealed class LitMaterial : IDisposable
{
    private readonly Material _material;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _rimColors;
    private readonly Vector4[] _rims = new Vector4[LitShaderSource.RimSlots];

    public LitMaterial(Log log)
    {
        _material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsLit = shader.Id != 0 && Raylib.IsShaderValid(shader);
        if (!IsLit)
        {
            log.Error("lit shader did not compile; shapes are drawn flat with the default shader");
            // The location fields stay 0 here, which can be a real uniform location, so SetFrame
            // must test IsLit before using them.
            return;
        }

        _material.Shader = shader;
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        _rimColors = Raylib.GetShaderLocation(shader, "rimColors");
    }

    public bool IsLit { get; }

    public Material Material => _material;

    public void SetFrame(DirectionalLight light, SceneEnvironment environment, Vector3 viewPosition)
    {
        if (!IsLit)
        {
            return;
        }

        var shader = _material.Shader;
        // A negative intensity counts as 0, leaving ambient light alone instead of subtracting
        // from it.
        var lightColor = light.Color.ToVector4() * Math.Max(0f, light.Intensity);
        Raylib.SetShaderValue(shader, _lightDirection, light.WorldDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightColor, new Vector3(lightColor.X, lightColor.Y, lightColor.Z), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientColor, Rgb(light.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogColor, Rgb(environment.FogColor), ShaderUniformDataType.Vec3);
        // The shader squares density times distance, so a negative density would fog like a
        // positive one; clamping to 0 turns fog off.
        Raylib.SetShaderValue(shader, _fogDensity, Math.Max(0f, environment.FogDensity), ShaderUniformDataType.Float);
        // Slot 0 keeps its zero vector, whose alpha of 0 mixes in no rim; RimLights[0] goes to
        // slot 1, matching the numbers stored in the vertices.
        for (var i = 1; i < _rims.Length; i++)
        {
            _rims[i] = environment.RimLights[i - 1].ToVector4();
        }

        Raylib.SetShaderValueV(shader, _rimColors, _rims, ShaderUniformDataType.Vec4, _rims.Length);
    }

    /// <summary>
    /// UnloadMaterial also frees a shader that is not raylib's default, so the lit shader needs no
    /// unload of its own.
    /// </summary>
    public void Dispose() => Raylib.UnloadMaterial(_material);

    private static Vector3 Rgb(Rgba color)
    {
        var v = color.ToVector4();
        return new Vector3(v.X, v.Y, v.Z);
    }
}
