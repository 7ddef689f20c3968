/*
 * Measures the drawn menus at several window sizes. For each size the test starts a game, opens
 * the disclaimer, the pages and then the popups in turn, and hands the canvas that draws each one
 * to AssertFits. That method builds the canvas's draw list and works on the resulting rectangles,
 * so it judges what is really drawn and not the authored layout. A screen has to be open and have
 * run its frames before it is measured.
 */
using Tavrik.Content.Menus;
using Tavrik.Engine.Core;
using Tavrik.Engine.Storage;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Menus;

/// <summary>Every menu page and popup keeps its buttons and texts inside the window, and the coin counter clear of titles and panels.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MenuLayoutTests
{
    /// <summary>
    /// Measured in canvas units, like the rectangles it widens, so it does not depend on the window
    /// size.
    /// </summary>
    private const float CoinMargin = 20f;

    /// <summary>
    /// The sizes cover 4:3, 16:9 and a wider shape of about 2.37:1, because the shape of the window
    /// decides how much room the layout has at the sides.
    /// </summary>
    public static TheoryData<int, int> WindowSizes => new() { { 800, 600 }, { 1024, 768 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 2560, 1440 } };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void Every_page_fits_the_window_and_the_coin_counter_stays_clear_of_titles_and_panels(int width, int height)
    {
        var store = PreferenceStore.InMemory();
        var game = new GameFixture(store);
        // Set before the first frame is run here, so the measured layout follows this window.
        game.World.Screen.Width = width;
        game.World.Screen.Height = height;
        var canvas = game.Find(InterfaceRootBuilder.RootName).GetComponent<Canvas>()!;
        var menu = MenuManager.instance!;

        // The disclaimer's Continue button comes after a few seconds.
        game.RunSeconds(3.2f);
        AssertFits(canvas, "disclaimer");
        int[] pages =
        [
            MenuManager.MainMenuPage, LevelSelection.ThemePage, MenuManager.LevelPage, MenuManager.SettingsPage, LevelSelection.LoadingPage,
            MenuManager.HeroPage, LevelButton.StoryDialogPage, MenuManager.PausePage,
        ];
        foreach (var page in pages)
        {
            menu.EnablePages(page);
            // The page gets one frame to lay itself out before its rectangles are read.
            game.Host.RunFrames(1);
            AssertFits(LayerOf(menu.pagesList[page]!), $"page {page}");
        }

        // Leaves no page open behind the popups, so a failure names the popup that caused it.
        menu.DisableAllPages();
        foreach (var popup in new[] { ControlsPageBuilder.PageName, "LevelCompletePanel", "LevelFailPanel", "ExitPopup", "RatePopup", "SharePopup", "SocialMediaPanel" })
        {
            // A popup sits either under the root canvas or under the overlays object. A name found
            // in neither place ends the test with a null reference.
            var shown = (canvas.Transform.Find(popup) ?? canvas.Transform.Find(InterfaceRootBuilder.OverlaysName)!.Find(popup))!.GameObject;
            shown.SetActive(true);

            // Where the entrance leaves everything, not where it starts.
            game.RunSeconds(1f);
            AssertFits(LayerOf(shown), popup);
            // Closed again so that it is not drawn while the next popup is measured.
            shown.SetActive(false);
        }
    }

    // The pause page and the popups draw on an overlay canvas of their own.
    private static Canvas LayerOf(GameObject shown) => shown.Transform.Parent!.GameObject.GetComponentInParent<Canvas>()!;

    private static void AssertFits(Canvas canvas, string what)
    {
        var list = new UiDrawList();
        list.Build(canvas);
        var bounds = canvas.Rect;
        UiRect? coins = null;
        var titles = new List<UiRect>();
        foreach (var item in list.Items)
        {
            var box = item.CanvasBounds;
            var name = item.Graphic.GameObject.Name;
            // Only texts and graphics that carry a button must fit. Backgrounds and other
            // decoration may run past the edges.
            if (item.Graphic is UiText || item.Graphic.GetComponent<UiButton>() is not null)
            {
                // Half a unit of slack absorbs rounding: a left edge 0.4 outside the canvas
                // passes, 0.6 fails.
                Assert.True(
                    box.X >= bounds.X - 0.5f && box.Y >= bounds.Y - 0.5f && box.XMax <= bounds.XMax + 0.5f && box.YMax <= bounds.YMax + 0.5f,
                    $"{what}: {name} at {Show(box)} leaves the canvas {Show(bounds)}");
            }

            // The rectangles are only collected in this pass, since the counter may come before or
            // after the titles in the draw list.
            if (name == "Coins")
            {
                coins = box;
            }
            else if (name == "TitleRibbon" || (name.EndsWith("Panel", StringComparison.Ordinal) && item.Graphic is UiImage { Sprite: "panel" }))
            {
                titles.Add(box);
            }
        }

        // A screen without a coin counter has nothing to keep clear of.
        if (coins is not { } pill)
        {
            return;
        }

        // A near miss reads as touching, so the counter keeps a margin.
        var c = new UiRect(pill.X - CoinMargin, pill.Y - CoinMargin, pill.Width + (2f * CoinMargin), pill.Height + (2f * CoinMargin));
        foreach (var title in titles)
        {
            // Two rectangles overlap only when they do so on both axes. With a title ending at X
            // 400, a counter starting at 425 is widened to 405 and is clear, while one at 415
            // becomes 395 and fails if the heights meet too. A gap of exactly the margin passes.
            Assert.False(
                c.X < title.XMax && title.X < c.XMax && c.Y < title.YMax && title.Y < c.YMax,
                $"{what}: the coin counter {Show(pill)} comes within {CoinMargin} of the title or panel at {Show(title)}");
        }
    }

    /// <summary>
    /// Formatted in whole units with the invariant culture, so failure messages read the same on
    /// any machine.
    /// </summary>
    private static string Show(UiRect r) => FormattableString.Invariant($"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})");
}
