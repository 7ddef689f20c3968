/*
 * Builds the level selection page: one group per catalogue theme, each with a row of level tiles.
 * Build attaches LevelSelection and fills its list of groups, while Tile makes a single tile and
 * records its parts on that tile's LevelButton. A tile's three marks share one position and its
 * three buttons share another, so they overlap until the code driving them leaves one of each
 * active. This builder chooses no such state.
 */
using System.Globalization;
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Heroes;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

namespace Tavrik.Content.Menus;

/// <summary>Page 5: the chosen world's five levels as completed, current or locked tiles.</summary>
public static class LevelPageBuilder
{
    /// <summary>
    /// With tiles 280 wide, a step of 330 leaves a gap of 50.
    /// </summary>
    private const float TileSpacing = 330f;
    private static readonly Vector2 TileSize = new(280f, 400f);

    public static GameObject Build(MenuWidgets ui, Transform parent, ThemeManager themes)
    {
        var page = ui.Page("LevelPage", parent);
        var selection = page.AddComponent<LevelSelection>();
        selection.themeManager = themes;
        // The heading starts empty, and its text object is kept on the selection so the theme's
        // name can be filled in later.
        selection.themeNameText = PageChrome.Dress(ui, page.Transform, "", selection.BackBtn);
        // Groups are appended in catalogue order, so index t of myLevelsList belongs to theme t.
        // They all fill the same page area.
        for (var t = 0; t < ContentCatalog.Themes.Count; t++)
        {
            var group = ui.Stretch($"Theme{t}Levels", page.Transform);
            var levels = new Levels { levelsListParent = group };
            for (var i = 0; i < LevelNumbering.LevelsPerTheme; i++)
            {
                // Numbers restart at 1 in each theme instead of counting on across themes.
                levels.levelsList.Add(Tile(ui, group.Transform, i + 1, page));
            }

            selection.myLevelsList.Add(levels);
        }

        return page;
    }

    private static GameObject Tile(MenuWidgets ui, Transform parent, int levelNum, GameObject page)
    {
        // Level 3 sits in the middle: levels 1 to 5 land at -660, -330, 0, 330 and 660. A
        // different LevelsPerTheme would push the row off centre.
        var x = (levelNum - 3) * TileSpacing;
        var tile = ui.Panel($"Level{levelNum}", parent, new Vector2(x, -40f), TileSize, MenuStyle.PanelLight);
        var button = tile.GameObject.AddComponent<LevelButton>();
        button.levelNum = levelNum;
        var number = levelNum.ToString(CultureInfo.InvariantCulture);
        // Top to bottom, each in its own band: number, caption, mark, button.
        ui.Label("Number", tile.Transform, UiAnchor.Top, new Vector2(0f, -62f), new Vector2(240f, 100f), number, 96f, MenuStyle.Gold);
        ui.Label("Caption", tile.Transform, UiAnchor.Top, new Vector2(0f, -128f), new Vector2(240f, 36f), "LEVEL", 30f, MenuStyle.TextDim);

        var mark = new Vector2(0f, -5f);
        button.playedLevelImg = ui.Image("PlayedMark", tile.Transform, UiAnchor.Center, mark, new Vector2(90f, 90f), UiColor.White, "icon_star").GameObject;
        button.tavrikImg = ui.Image("HeroMark", tile.Transform, UiAnchor.Center, mark, new Vector2(100f, 100f), UiColor.White, HeroPortrait.SpriteFor(0)).GameObject;
        button.lockImg = ui.Image("LockMark", tile.Transform, UiAnchor.Center, mark, new Vector2(90f, 90f), UiColor.White, "icon_lock").GameObject;

        var slot = new Vector2(0f, 58f);
        var size = new Vector2(220f, 80f);
        // The first null is the click action: neither PLAY nor REPLAY gets a handler here.
        var play = ui.Button("PlayBtn", tile.Transform, UiAnchor.Bottom, slot, size, MenuStyle.Green, MenuStyle.GreenDark, "PLAY", null, null, 40f);
        button.playBtn = play.GameObject;

        // The level to play next is where the selection starts.
        MenuWidgets.Navigation(page).FirstChoices.Add(play);
        button.replayBtn = ui.Button("ReplayBtn", tile.Transform, UiAnchor.Bottom, slot, size, MenuStyle.Blue, MenuStyle.BlueDark, "REPLAY", null, null, 36f).GameObject;
        var locked = ui.Button("LockedBtn", tile.Transform, UiAnchor.Bottom, slot, size, MenuStyle.Muted, MenuStyle.MutedDark, "LOCKED", null, null, 34f);
        locked.Interactable = false;
        button.lockedBtn = locked.GameObject;
        return tile.GameObject;
    }
}
