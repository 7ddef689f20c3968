using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Content.Menus;

/// <summary>What most pages share: the background, a title ribbon and a back button.</summary>
public static class PageChrome
{
    /// <summary>Dresses the page; its back button is also what the back key or pad button presses.</summary>
    public static UiText Dress(MenuWidgets ui, Transform page, string title, Action back, bool backdrop = true)
    {
        if (backdrop)
        {
            ui.Backdrop("Background", page, MenuStyle.SkyTop, UiColor.FromHex("#5B2A86"));
        }

        var ribbon = ui.Image("TitleRibbon", page, UiAnchor.Top, new Vector2(0f, -95f), new Vector2(980f, 130f), MenuStyle.Orange, "panel", 40f);
        ribbon.ColorBottom = MenuStyle.OrangeDark;
        ribbon.OutlineColor = MenuStyle.Outline;
        ribbon.OutlineWidth = 5f;
        var heading = ui.Label("Title", ribbon.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(940f, 120f), title, MenuStyle.HeadingSize);
        MenuWidgets.Navigation(page.GameObject).BackButton =
            ui.IconButton("BackBtn", page, UiAnchor.TopLeft, new Vector2(100f, -95f), 120f, MenuStyle.Red, MenuStyle.RedDark, "icon_back", back);
        return heading;
    }
}
