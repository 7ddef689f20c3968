/*
 * Opens the level-complete panel and checks its payout, the unlocking of levels and themes, and
 * where its buttons lead. Activating the panel is what triggers the payout, so the first test puts
 * the progress in place beforehand and reads the results straight after. The second test launches
 * a real level first, because its buttons have to bring the game back to the menu scene.
 */
using Tavrik.Engine.Storage;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Flow;

[Collection(StaticStateCollection.Name)]
public sealed class LevelCompleteTests
{
    /// <summary>
    /// Themes are zero-based and the flags hold one character per theme. Finishing level 4 with the
    /// counter at 4 raises it to 5, while replaying level 2 leaves it at 4. Level 5 opens the next
    /// theme instead: in theme 0 the flags go from 1000000000 to 1100000000 and the latest theme
    /// becomes 1. Theme 9 lengthens the string to eleven characters, and theme 10 has nothing left
    /// to open.
    /// </summary>
    public static TheoryData<int, int, int, string, int, int, string, int> Completions => new()
    {
        // theme, level, counter before, flags before, latest before -> counter after, flags after, latest after
        { 0, 1, 1, "1000000000", 0, 2, "1000000000", 0 },
        { 0, 2, 4, "1000000000", 0, 4, "1000000000", 0 },
        { 0, 4, 4, "1000000000", 0, 5, "1000000000", 0 },
        { 0, 5, 5, "1000000000", 0, 5, "1100000000", 1 },
        { 0, 5, 5, "1100000000", 1, 5, "1100000000", 1 },
        { 2, 5, 5, "1111111000", 6, 5, "1111111000", 6 },
        { 9, 5, 5, "1111111111", 9, 5, "11111111111", 10 },
        { 10, 1, 1, "11111111111", 10, 2, "11111111111", 10 },
        { 10, 5, 5, "11111111111", 10, 5, "11111111111", 10 },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void Completing_a_level_pays_its_total_and_opens_what_follows(
        int theme, int level, int counterBefore, string flagsBefore, int latestBefore, int counterAfter, string flagsAfter, int latestAfter)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        store.SetInt("coins", 50);
        var game = new GameFixture(store);
        // Progress is set after the fixture is built and before the panel is activated, since
        // activation reads and changes it.
        GameEnums.SetThemeLevels(theme, counterBefore);
        GameEnums.ThemesUnlocked = flagsBefore;
        GameEnums.LatestThemeUnlocked = latestBefore;
        ThemeManager.currentThemeNumber = theme;
        LevelSelection.levelNum = level;

        var panel = MenuManager.instance!.lc!;
        panel.GameObject.SetActive(true);

        // With 50 coins stored at the start, the balance must end at 50 plus score, combo bonus
        // and the fixed 100. The score itself is only required to be one of scoreList.
        Assert.Equal(panel.score + panel.comboAttack + 100, panel.total);
        Assert.Contains(panel.score, panel.scoreList);
        Assert.Equal(50 + panel.total, GameEnums.TotalCoins);
        Assert.Equal(GameEnums.TotalCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuManager.instance.totalCoinsText!.Text);
        Assert.Equal((counterAfter, flagsAfter, latestAfter), (GameEnums.GetThemeLevels(theme), GameEnums.ThemesUnlocked, GameEnums.LatestThemeUnlocked));
        game.Host.RunFrames(1);
    }

    /// <summary>
    /// Level 5 is the last of its theme, so both Next and Retry lead to the hero page there; after
    /// levels 3 and 4 they return to the level page.
    /// </summary>
    [Theory]
    [InlineData("HomeBtn", 1, "MainMenuPage")]
    [InlineData("RetryBtn", 4, "LevelPage")]
    [InlineData("NextBtn", 3, "LevelPage")]
    [InlineData("NextBtn", 5, "HeroPage")]
    [InlineData("RetryBtn", 5, "HeroPage")]
    public void Panel_buttons_load_the_menu_and_open_the_page_for_what_comes_next(string button, int level, string page)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        var game = new GameFixture(store);
        DirectLaunch.Start(game.World, level, 0);
        game.Host.StepUntil(() => game.World.Scenes.ActiveScene.BuildIndex == 1, 120, "the theme scene to load");
        game.Host.RunFrames(2);
        // The panel is opened directly, without winning the fight.
        MenuManager.instance!.lc!.GameObject.SetActive(true);
        game.Click(button);
        game.Host.RunFrames(2);
        Assert.Equal(0, game.World.Scenes.ActiveScene.BuildIndex);
        Assert.NotNull(game.World.Find(page));
        Assert.False(MenuManager.instance.lc.GameObject.ActiveSelf);
        // The flag must be cleared once the page is open, so that a later visit to the menu is not
        // taken for a return from a finished level.
        Assert.False(MenuManager.instance.lc.fromLevelComplete);
        Assert.True(MenuManager.instance.totalCoinsandDiamondsBtns!.ActiveSelf);
    }
}
