/*
 * Follows the way from the level page into a level and back: the numbers a level button computes,
 * the story page, the loading screens, pause and the return to the menu. AtLevelPage builds a game
 * with everything unlocked and opens the level page of one theme; the tests then press buttons and
 * step frames until the wanted scene or object appears. The chosen level and theme live in static
 * fields of LevelSelection and ThemeManager, so the class shares the static-state collection.
 */
using Tavrik.Engine.Storage;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Flow;

[Collection(StaticStateCollection.Name)]
public sealed class LaunchTests
{
    /// <summary>
    /// The theme is zero-based, from 0 to 10, while the stored keys count from 1: theme 0 reads
    /// theme1levels and theme 10 reads theme11levels. All eleven flags are 1 and each counter is 5,
    /// so no lock stands in the way of a button.
    /// </summary>
    private static GameFixture AtLevelPage(int theme)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        store.SetString("themesUnlocked", "11111111111");
        for (var t = 0; t < 11; t++)
        {
            store.SetInt($"theme{t + 1}levels", 5);
        }

        var game = new GameFixture(store);
        // The current theme is set before the page opens, and one frame runs before the tests use
        // its buttons.
        ThemeManager.currentThemeNumber = theme;
        MenuManager.instance!.EnablePages(MenuManager.LevelPage);
        game.Host.RunFrames(1);
        return game;
    }

    /// <summary>
    /// The level number is theme * 5 + button and the scene is theme + 1. For theme 2 and button 5
    /// that gives level 15 in scene 3, and LevelNumbering.SceneOf(15) has to agree.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(2, 5, 15, 3)]
    [InlineData(10, 5, 55, 11)]
    [InlineData(4, 2, 22, 5)]
    public void A_level_button_computes_the_level_number_and_the_theme_scene(int theme, int button, int level, int scene)
    {
        var game = AtLevelPage(theme);
        var levelButton = MenuManager.instance!.pagesList[MenuManager.LevelPage]!.GetComponent<LevelSelection>()!
            .myLevelsList[theme].levelsList[button - 1].GetComponent<LevelButton>()!;
        levelButton.PlayBtnClicked();
        Assert.Equal((level, button, scene), (LevelSelection.currentLevelNumber, LevelSelection.levelNum, LevelSelection.instance!.sceneToLoad));
        Assert.Equal(scene, LevelNumbering.SceneOf(level));
        game.Host.RunFrames(1);
    }

    [Fact]
    public void A_level_number_past_55_does_not_open_the_story_page()
    {
        var game = AtLevelPage(10);
        var tile = game.World.Find("Level5")!.GetComponent<LevelButton>()!;
        // Theme 10 with button number 6 gives 10 * 5 + 6 = 56, one more than the last level of the
        // eleven themes. The level page must then stay open.
        tile.levelNum = 6;
        tile.PlayBtnClicked();
        Assert.Equal(56, LevelSelection.currentLevelNumber);
        Assert.NotNull(game.World.Find("LevelPage"));
        Assert.Null(game.World.Find("StoryPage"));
    }

    [Fact]
    public void The_first_level_of_a_theme_types_its_story_at_eight_letters_a_second_and_fight_launches_the_level()
    {
        var game = AtLevelPage(4);
        game.World.Find("Level1")!.GetComponent<LevelButton>()!.PlayBtnClicked();
        game.Host.RunFrames(1);
        var story = game.Find("StoryText").GetComponent<UiText>()!;
        Assert.Equal("Lava Caverns", game.Find("ThemeName").GetComponent<UiText>()!.Text);
        game.Host.RunFrames(60);
        // At eight letters a second, sixty frames type about eight letters; the range allows one
        // more.
        Assert.InRange(story.Text.Length, 8, 9);
        // The typed text is the expected prefix here and the full opening the actual value, so any
        // number of letters typed so far passes as long as they are the right ones.
        Assert.StartsWith(story.Text, "Deep below, fire rivers", StringComparison.Ordinal);
        game.RunSeconds(3f);
        game.Click("FightBtn");
        Assert.NotNull(game.World.Find("LoadingPage"));
        game.Host.StepUntil(() => game.World.Scenes.ActiveScene.BuildIndex == 5, 120, "theme scene 5 to load");
        game.Host.RunFrames(2);
        // Theme 4, button 1: 4 * 5 + 1 = 21, in scene 5.
        Assert.Equal(21, LevelSelection.currentLevelNumber);
        Assert.NotNull(game.World.Find("Level21"));
        Assert.NotNull(game.World.Find("PauseBtn"));
        Assert.True(MenuManager.instance!.hud!.ActiveSelf);
        Assert.All(MenuManager.instance.pagesList, p => Assert.False(p!.ActiveSelf));
    }

    [Fact]
    public void A_later_level_skips_the_story_and_launches_at_once()
    {
        // Button 2 of theme 4 is level 22; only the first button of a theme goes through the story
        // page.
        var game = AtLevelPage(4);
        game.World.Find("Level2")!.GetComponent<LevelButton>()!.PlayBtnClicked();
        game.Host.RunFrames(1);
        Assert.Null(game.World.Find("StoryPage"));
        Assert.NotNull(game.World.Find("LoadingPage"));
        game.Host.StepUntil(() => game.World.Find("Level22") is not null, 120, "level 22 to be built");
    }

    [Fact]
    public void Pause_stops_time_and_home_returns_to_the_menu_with_one_interface_root()
    {
        var game = AtLevelPage(0);
        game.World.Find("Level2")!.GetComponent<LevelButton>()!.PlayBtnClicked();
        // The menu button and the built level are both named Level2. The one without a LevelButton
        // component is the level, so the wait cannot end on the menu's own button.
        game.Host.StepUntil(() => game.World.Find("Level2") is { } level && level.GetComponent<LevelButton>() is null, 120, "level 2 to be built");
        game.Click("PauseBtn");
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.NotNull(game.World.Find("PausePage"));
        game.Click("ResumeBtn");
        Assert.Equal(1f, game.World.Time.TimeScale);
        game.Click("PauseBtn");
        // Home is pressed while the game is paused, so the time scale of 1 below must come from
        // leaving the level.
        game.Click("HomeBtn");
        game.Host.RunFrames(2);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(0, game.World.Scenes.ActiveScene.BuildIndex);
        Assert.NotNull(game.World.Find("MainMenuPage"));
        // Returning to the menu scene must not leave a second interface root beside the one
        // already there.
        Assert.Single(game.World.Objects, o => o.Name == "InterfaceRoot");
        Assert.False(MenuManager.instance!.hud!.ActiveSelf);
    }

    [Fact]
    public void The_loading_scene_counts_from_zero_to_the_first_value_at_or_above_85_and_then_loads()
    {
        var game = AtLevelPage(0);
        // The loading scene hands over to the scene named in this static field, so it is set
        // before that scene loads.
        LoadGameScript.levelName = "0_MenuScene";
        game.World.Scenes.LoadScene("0_Loading");
        game.Host.RunFrames(2);
        var text = game.World.FindObjectOfType<LoadGameScript>()!._loadingText!;
        var seen = new List<string> { text.Text };
        // The condition also samples the text each time it is checked; the label is fetched
        // beforehand because its scene is gone at the end.
        game.Host.StepUntil(
            () =>
            {
                seen.Add(text.Text);
                return game.World.Scenes.ActiveScene.Name == "0_MenuScene";
            },
            400,
            "the loading scene to hand over");
        Assert.Equal("0 %", seen[0]);
        var values = seen.Distinct().Select(s => int.Parse(s.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Comparing the distinct values with their sorted copy proves that the counter never runs
        // backwards.
        Assert.Equal(values.Order(), values);
        // The last value is the first one to reach 85, so it may overshoot by one increment; 89
        // bounds that overshoot.
        Assert.InRange(values[^1], 85, 89);
    }
}
