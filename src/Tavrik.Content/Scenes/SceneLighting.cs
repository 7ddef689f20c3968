using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Scenes;

/// <summary>Sky, light and camera of a scene, coloured by its theme.</summary>
public static class SceneLighting
{
    public static Camera AddCamera(World world, Vector3 position, Vector3 target, float fieldOfView = 45f)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = Tags.MainCamera;
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    public static void AddSkyAndLight(World world, ThemeDefinition theme)
    {
        var environment = world.CreateObject("Environment").AddComponent<SceneEnvironment>();
        environment.SkyTop = Rgba.FromHex(theme.Sky[0]);
        environment.SkyBottom = Rgba.FromHex(theme.Sky[^1]);
        environment.FogColor = Rgba.FromHex(theme.Fog);
        environment.FogDensity = 0.012f;

        var sun = world.CreateObject("Directional Light").AddComponent<DirectionalLight>();
        sun.Direction = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f));
        sun.Color = Rgba.FromHex(theme.Light);
        sun.Intensity = 1f;
        sun.Ambient = Rgba.Lerp(Rgba.FromHex(theme.Sky[0]), Rgba.FromHex(theme.Ground), 0.5f);
    }
}
