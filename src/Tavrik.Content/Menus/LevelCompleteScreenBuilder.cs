using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.UI;

namespace Tavrik.Content.Menus;

/// <summary>The "LevelComplete" screen of a level played without the interface root: its title over the dimmed stage.</summary>
public static class LevelCompleteScreenBuilder
{
    public const string Title = "LEVEL COMPLETE";

    public static GameObject Build(MenuWidgets ui, Transform parent)
    {
        var screen = ui.Page(UIManager.LevelCompleteName, parent);
        ui.Backdrop("Shade", screen.Transform, MenuStyle.Shade.WithAlpha(0.5f), MenuStyle.Shade);
        var panel = ui.Panel("Panel", screen.Transform, Vector2.Zero, new Vector2(1100f, 620f));
        ui.Label("Title", panel.Transform, UiAnchor.Top, new Vector2(0f, -90f), new Vector2(1000f, 120f), Title, MenuStyle.HeadingSize, MenuStyle.Gold);
        return screen;
    }
}
