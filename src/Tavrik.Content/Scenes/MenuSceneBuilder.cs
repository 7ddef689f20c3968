/*
 * Describes scene number 0 and fills its world when the definition's callback runs. Define
 * captures the hero previews and the sound table in that callback, so each build gets the same
 * instances. Camera and platform are both placed from HeroPageBuilder.PreviewStage, so they move
 * together if that point changes.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Content.Catalog;
using Tavrik.Content.Menus;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Content.Services;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Scenes;

/// <summary>"0_MenuScene": the hero stage the menu camera looks at, and the persistent interface root.</summary>
public static class MenuSceneBuilder
{
    public static SceneDefinition Define(HeroPreviewFactory heroPreviews, SoundTable sounds) =>
        new(0, MenuScenes.MenuSceneName, world => Build(world, heroPreviews, sounds));

    private static void Build(World world, HeroPreviewFactory heroPreviews, SoundTable sounds)
    {
        AudioSystem.Of(world).KeepOnly(sounds.Music.NeededIn(null));
        var theme = ContentCatalog.Themes[0];
        SceneLighting.AddSkyAndLight(world, theme);
        var stage = HeroPageBuilder.PreviewStage;
        // The eye stands 6.2 in front of the stage and 0.55 above its aim point, so the view tips
        // down by about 5 degrees.
        SceneLighting.AddCamera(world, stage + new Vector3(0f, 1.6f, 6.2f), stage + new Vector3(0f, 1.05f, 0f), 40f);
        var platform = world.CreateObject("HeroPlatform");
        platform.Transform.Position = stage;
        Shapes.Add(world, "Base", platform.Transform, Primitive.Cylinder, new Vector3(0f, -0.15f, 0f), new Vector3(2.6f, 0.3f, 2.6f), Rgba.FromHex("#3B2A5E"));
        Shapes.Add(world, "Rim", platform.Transform, Primitive.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(2.2f, 0.06f, 2.2f), Rgba.FromHex("#FFC93C")).Emissive = true;
        // Centred at -0.5 and 0.4 high, the floor has its top at -0.3, level with the underside of
        // the base.
        Shapes.Add(world, "Floor", platform.Transform, Primitive.Box, new Vector3(0f, -0.5f, -4f), new Vector3(40f, 0.4f, 20f), Rgba.FromHex("#2A1F4A"));
        InterfaceRootBuilder.Build(world, heroPreviews, sounds);

        // The menu's button sounds play through an audio player of its own.
        AudioPlayerTemplate.Build(world, sounds);
        ServiceObjects.Build(world);
    }
}
