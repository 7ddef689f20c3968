/*
 * Builds the two panels that can end a level, both inactive under the given root. The
 * level-complete panel is assembled around a LevelComplete component: score tables are copied in
 * from the catalog, the value labels from Row are stored on it, and its methods become the button
 * handlers. The caller gets that component back, whereas the level-failed builder returns the
 * panel object, which holds just a LevelFail component and an empty navigation.
 */
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>The level-complete panel (score, bonuses, Home/Retry/Next) and the level-failed panel.</summary>
public static class ResultPanelsBuilder
{
    public static LevelComplete BuildLevelComplete(MenuWidgets ui, Transform root)
    {
        var panelRoot = ui.Stretch("LevelCompletePanel", root);
        var complete = panelRoot.AddComponent<LevelComplete>();
        var settings = ContentCatalog.Menu.Results;
        // The spreads copy the catalog's entries into collections of the component's own, so
        // changing those later leaves the shared settings untouched.
        complete.scoreList = [.. settings.Scores];
        complete.comboAttackList = [.. settings.ComboBonuses];
        ui.Backdrop("Shade", panelRoot.Transform, MenuStyle.Shade, MenuStyle.Shade);
        var panel = ui.Panel("Panel", panelRoot.Transform, new Vector2(0f, -10f), new Vector2(980f, 860f));
        var ribbon = ui.Image("Ribbon", panel.Transform, UiAnchor.Top, new Vector2(0f, 0f), new Vector2(820f, 140f), MenuStyle.Green, "panel", 46f);
        ribbon.ColorBottom = MenuStyle.GreenDark;
        ribbon.OutlineColor = MenuStyle.Outline;
        ribbon.OutlineWidth = 5f;
        ui.Label("Title", ribbon.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(800f, 130f), "LEVEL COMPLETE", 74f, MenuStyle.Gold);
        var entrance = panelRoot.AddComponent<Popup_TweenUI>();
        // Here the ribbon is the scaled object, not the panel as in the prompts, so the rows and
        // buttons take no part in this entrance.
        entrance.popupScale = ribbon.GameObject;
        // The middle star is larger and 10 lower: size 150 at y = -170, against 115 at y = -160
        // for its neighbours at x = -150 and 150.
        for (var i = -1; i <= 1; i++)
        {
            var size = i == 0 ? 150f : 115f;
            var star = ui.Image("Star", panel.Transform, UiAnchor.Top, new Vector2(i * 150f, -160f - (i == 0 ? 10f : 0f)), new Vector2(size, size), MenuStyle.Gold, "icon_star");
            entrance.ScaleObj.Add(star.GameObject);
        }

        // The index sets the row's place from the top, so the order on screen follows these
        // numbers and not the order of the calls.
        complete.scoreText = Row(ui, panel.Transform, 0, "SCORE");
        complete.comboScoreText = Row(ui, panel.Transform, 1, "COMBO BONUS");
        complete.healthBonusText = Row(ui, panel.Transform, 2, "HEALTH BONUS");
        complete.totalScoreText = Row(ui, panel.Transform, 3, "TOTAL");
        // Row gives each value the plain text colour, so the total is recoloured after it is
        // created.
        complete.totalScoreText.Color = MenuStyle.Gold;

        // At 270 wide and 300 apart the three buttons keep a gap of 30.
        var size2 = new Vector2(270f, 110f);
        var home = ui.Button("HomeBtn", panel.Transform, UiAnchor.Bottom, new Vector2(-300f, 95f), size2, MenuStyle.Blue, MenuStyle.BlueDark, "HOME", complete.HomeBtnClicked, "icon_home", 44f);
        ui.Button("RetryBtn", panel.Transform, UiAnchor.Bottom, new Vector2(0f, 95f), size2, MenuStyle.Orange, MenuStyle.OrangeDark, "RETRY", complete.RetryBtnClicked, "icon_retry", 44f);
        var next = ui.Button("NextBtn", panel.Transform, UiAnchor.Bottom, new Vector2(300f, 95f), size2, MenuStyle.Green, MenuStyle.GreenDark, "NEXT", complete.NextBtnClicked, "icon_next", 44f);
        var navigation = MenuWidgets.Navigation(panelRoot);
        // Next is the preselected choice, while backing out acts as Home, so the two keys lead to
        // different places.
        navigation.FirstChoices.Add(next);
        navigation.BackButton = home;
        ui.Button("WatchVideoBtn", panel.Transform, UiAnchor.TopRight, new Vector2(-120f, -170f), new Vector2(190f, 90f),
            MenuStyle.Purple, MenuStyle.PanelLight, "+500", complete.WatchVideoBtn, "icon_video", 40f);
        panelRoot.SetActive(false);
        return complete;
    }

    public static GameObject BuildLevelFail(MenuWidgets ui, Transform root)
    {
        var panel = ui.Stretch("LevelFailPanel", root);
        panel.AddComponent<LevelFail>();

        // No buttons yet: the game-over screen shown with it takes any key.
        MenuWidgets.Navigation(panel);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Rows step down by 95 from y = 90, giving 90, -5, -100 and -195 for indices 0 to 3; at 80
    /// high they are 15 apart. The returned label is the value on the right, which starts as "0"
    /// until the component writes to it; the caption is not handed back.
    /// </summary>
    private static UiText Row(MenuWidgets ui, Transform panel, int index, string caption)
    {
        var y = 90f - (index * 95f);
        var row = ui.Image($"{caption}Row", panel, UiAnchor.Center, new Vector2(0f, y), new Vector2(760f, 80f), MenuStyle.PanelLight, "panel", 24f);
        ui.Label("Caption", row.Transform, UiAnchor.Left, new Vector2(200f, 0f), new Vector2(360f, 70f), caption, 40f, MenuStyle.TextDim, UiTextAlignment.MiddleLeft);
        return ui.Label("Value", row.Transform, UiAnchor.Right, new Vector2(-150f, 0f), new Vector2(260f, 70f), "0", 48f, MenuStyle.Text, UiTextAlignment.MiddleRight);
    }
}
