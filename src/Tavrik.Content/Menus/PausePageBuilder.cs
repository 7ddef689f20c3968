/*
 * Builds the pause page and binds its four buttons to a PauseScript on the page object. That
 * component is added before the buttons because their click actions are methods of this instance.
 * The page comes back switched off, and showing it is left to the caller.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;

namespace Tavrik.Content.Menus;

/// <summary>Page 12: the pause panel over the frozen fight.</summary>
public static class PausePageBuilder
{
    public static GameObject Build(MenuWidgets ui, Transform parent)
    {
        var page = ui.Page("PausePage", parent);
        var pause = page.AddComponent<PauseScript>();
        page.AddComponent<GameClockHold>();
        ui.Backdrop("Shade", page.Transform, MenuStyle.Shade, MenuStyle.Shade);
        var panel = ui.Panel("PausePanel", page.Transform, Vector2.Zero, new Vector2(760f, 820f));
        ui.Label("Title", panel.Transform, UiAnchor.Top, new Vector2(0f, -90f), new Vector2(700f, 110f), "PAUSED", MenuStyle.TitleSize, MenuStyle.Gold);
        // Three buttons 120 high at y = 110, -30 and -170 stay 20 apart.
        var size = new Vector2(540f, 120f);
        var resume = ui.Button("ResumeBtn", panel.Transform, UiAnchor.Center, new Vector2(0f, 110f), size, MenuStyle.Green, MenuStyle.GreenDark, "RESUME", pause.ResumeBtnClicked, "icon_play");
        InLevelUiBuilder.AddShortcut(resume.GameObject);
        // ui.Page has already added the navigation group, so this returns the existing one.
        var navigation = MenuWidgets.Navigation(page);
        navigation.FirstChoices.Add(resume);
        // Backing out of the pause page presses RESUME, so the back key continues the fight and
        // does not leave it.
        navigation.BackButton = resume;
        ui.Button("RetryBtn", panel.Transform, UiAnchor.Center, new Vector2(0f, -30f), size, MenuStyle.Orange, MenuStyle.OrangeDark, "RETRY", pause.RetryBtnClicked, "icon_retry");
        ui.Button("HomeBtn", panel.Transform, UiAnchor.Center, new Vector2(0f, -170f), size, MenuStyle.Blue, MenuStyle.BlueDark, "HOME", pause.HomeBtnClicked, "icon_home");
        ui.Button("MoreGamesBtn", panel.Transform, UiAnchor.Bottom, new Vector2(0f, 85f), new Vector2(420f, 90f), MenuStyle.Purple, MenuStyle.PanelLight, "MORE GAMES", pause.MoreGamesBtnClicked, "icon_star", 36f);
        return page;
    }
}
