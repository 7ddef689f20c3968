/*
 * Creates the row of numbered level icons and the loading overlay that sits inside the same page.
 * Build attaches the handler first, because the back button and the icon clicks call into it, then
 * hands it the objects as they are made. The three arrays run in parallel: index i holds the icon,
 * lock and shade of level i + 1. No icon is opened or locked here; the handler only receives the
 * counts.
 */
using System.Globalization;
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;

namespace Tavrik.Content.Menus;

/// <summary>The simpler level-icon page: a row of numbered icons, the ones past the open count under two lock marks.</summary>
public static class LevelIconPageBuilder
{
    public const int IconCount = 10;
    public const int OpenIcons = 3;

    public static GameObject Build(MenuWidgets ui, Transform parent)
    {
        var page = ui.Page("LevelIconPage", parent);
        var handler = page.AddComponent<LevelSelectionHandler>();
        PageChrome.Dress(ui, page.Transform, "LEVELS", handler.BackBtnClicked);
        handler.TotalLevelNo = IconCount;
        handler.levelCount = OpenIcons;
        handler.totalCoinsText = ui.CoinPill("Coins", page.Transform, UiAnchor.TopRight, new Vector2(-230f, -210f), new Vector2(300f, 80f), "0");
        var content = ui.Node("Content", page.Transform, UiAnchor.Center, new Vector2(0f, -40f), new Vector2(1800f, 300f));
        handler.content = content.GetComponent<RectTransform>();
        var icons = new GameObject?[IconCount];
        var locks = new GameObject?[IconCount];
        var shades = new GameObject?[IconCount];
        for (var i = 0; i < IconCount; i++)
        {
            // A copy per pass, because the click closure below captures it; capturing i would make
            // each icon report the loop's final value, 10.
            var level = i + 1;
            // 4.5 is the middle index of ten icons, so the centres run from -774 to 774 around the
            // page centre. It has to change along with IconCount.
            var icon = ui.Button($"LevelIcon{level}", content.Transform, UiAnchor.Center, new Vector2((i - 4.5f) * 172f, 0f), new Vector2(150f, 150f),
                MenuStyle.PanelLight, MenuStyle.Panel, level.ToString(CultureInfo.InvariantCulture), () => handler.LevelIconClicked(level), null, 64f);
            icons[i] = icon.GameObject;
            shades[i] = ui.Image("LockShade", icon.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(150f, 150f), MenuStyle.Shade, "panel", 30f).GameObject;
            locks[i] = ui.Image("Lock", icon.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(80f, 80f), UiColor.White, "icon_lock").GameObject;
        }

        handler.levelsObj = icons;
        handler.LockImages = locks;
        handler.LockImages2 = shades;
        var loading = ui.Stretch("Loading", page.Transform);
        MenuWidgets.Navigation(loading);
        LoadingPageBuilder.Dress(ui, loading.Transform, null);
        loading.SetActive(false);
        handler.loadingPage = loading;
        return page;
    }
}
