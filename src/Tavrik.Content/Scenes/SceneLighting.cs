/*
 * Creates the objects that decide how a scene looks: a tagged main camera, and an environment and
 * directional light coloured from a theme. The two methods share no state and can be called in
 * either order.
 */
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Content.Heroes;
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
        var lighting = theme.Lighting;
        var environment = world.CreateObject("Environment").AddComponent<SceneEnvironment>();
        environment.SkyTop = Rgba.FromHex(theme.Sky[0]);
        // Sky needs at least one colour; with just one, top and bottom are the same.
        environment.SkyBottom = Rgba.FromHex(theme.Sky[^1]);
        environment.FogColor = Rgba.FromHex(theme.Fog);
        environment.FogDensity = Math.Max(0f, lighting.FogDensity);
        // UnitRim numbers are one above their slot in RimLights.
        environment.RimLights[UnitRim.Hero - 1] = UnitRim.Parse(world, theme.Name, "hero", lighting.HeroRim);
        environment.RimLights[UnitRim.Demon - 1] = UnitRim.Parse(world, theme.Name, "demon", lighting.DemonRim);

        var sun = world.CreateObject("Directional Light").AddComponent<DirectionalLight>();
        var d = lighting.SunDirection;
        // Unless exactly three numbers are given, the light falls straight down.
        sun.Direction = d.Count == 3 ? new Vector3(d[0], d[1], d[2]) : -Vector3.UnitY;
        sun.Color = Rgba.FromHex(theme.Light);
        sun.Intensity = lighting.SunIntensity;
        var fill = Rgba.Lerp(Rgba.FromHex(theme.Sky[0]), Rgba.FromHex(theme.Ground), 0.5f);
        // Ambient scales the halfway mix of sky top and ground up from black: 0 gives black, 1 the
        // full mix.
        sun.Ambient = Rgba.Lerp(Rgba.Black, fill, lighting.Ambient);
    }
}
