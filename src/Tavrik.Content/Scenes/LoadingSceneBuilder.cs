/*
 * Builds the loading scene as a single canvas object carrying both the look and the script that
 * drives it, once the definition's callback is run with a world.
 */
using Tavrik.Content.Menus;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Scenes;

/// <summary>"0_Loading": a full-screen loading look over everything, run by the loading script.</summary>
public static class LoadingSceneBuilder
{
    public const int CanvasOrder = 20;

    public static SceneDefinition Define() => new(MenuScenes.LoadingSceneNumber, MenuScenes.LoadingSceneName, Build);

    private static void Build(World world)
    {
        var ui = new MenuWidgets(world);
        var root = world.CreateObject("LoadingCanvas");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder;
        canvas.ScreenMatch = MenuStyle.ScreenMatch;
        var script = root.AddComponent<LoadGameScript>();
        // Dress builds the page under the canvas and returns the text, which the script component
        // added above then holds.
        script._loadingText = LoadingPageBuilder.Dress(ui, root.Transform, null);
    }
}
