/*
 * Checks which events the game sends to the analytics SDK and that the game carries on when the
 * SDK does not work. Each test builds a game on an in-memory SDK, switches a result panel on or
 * calls FirebaseInit directly, and then compares the recorded event list, order included. The
 * level numbers are class-level values, so they are set after the fixture is built and before a
 * panel is shown.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Services;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Services;

[Collection(StaticStateCollection.Name)]
public sealed class AnalyticsTests
{
    [Theory]
    [InlineData("complete", 1, 0, 1, "LevelCompleted_1")]
    [InlineData("fail", 55, 10, 5, "LevelFailed_55")]
    [InlineData("complete", 12, 2, 2, "LevelCompleted_12")]
    public void A_level_result_panel_sends_its_event_named_after_the_running_level_number(string panel, int level, int theme, int inTheme, string expected)
    {
        var sdk = new MemoryAnalyticsService();
        var game = new GameFixture(Returning(), analytics: sdk);
        (LevelSelection.currentLevelNumber, ThemeManager.currentThemeNumber, LevelSelection.levelNum) = (level, theme, inTheme);

        // Switching the panel on is what sends the event; the test calls no reporting method
        // itself.
        Panel(panel).SetActive(true);
        game.Host.RunFrames(1);

        Assert.Equal([FirebaseInit.AppOpenEvent, expected], sdk.Events);
        Assert.True(sdk.CollectionEnabled);
        Assert.True(game.Log.Contains("Firebase Analytics initialized successfully."));
    }

    [Fact]
    public void Every_failed_attempt_is_reported_not_only_the_first_of_a_run()
    {
        var sdk = new MemoryAnalyticsService();
        var game = new GameFixture(Returning(), analytics: sdk);
        LevelSelection.currentLevelNumber = 7;
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Panel("fail").SetActive(true);
            game.Host.RunFrames(1);
            // The panel has to go off again, because the next SetActive(true) would otherwise
            // change nothing and send no second event.
            Panel("fail").SetActive(false);
        }

        // The first recorded event is the app-open one from start-up, so it is skipped.
        Assert.Equal(["LevelFailed_7", "LevelFailed_7"], sdk.Events.Skip(1));
    }

    [Fact]
    public void A_second_FirebaseInit_brought_by_the_menu_scene_removes_itself_and_events_go_through_the_first()
    {
        var sdk = new MemoryAnalyticsService();
        var game = new GameFixture(Returning(), analytics: sdk);
        var first = FirebaseInit.instance;

        game.World.Scenes.LoadScene(MenuScenes.MenuSceneName);
        game.Host.RunFrames(3);
        // The call goes through the reference taken before the scene load, which proves that the
        // surviving instance still reaches the SDK.
        first!.LevelCompleteEvent(3);

        Assert.Same(first, FirebaseInit.instance);
        Assert.Single(game.World.Objects, o => o.Name == "FirebaseInit" && !o.IsDestroyed);
        Assert.Equal([FirebaseInit.AppOpenEvent, "LevelCompleted_3"], sdk.Events);
    }

    [Theory]
    [InlineData("failing")]
    [InlineData("absent")]
    public void Without_a_working_analytics_SDK_the_result_panels_still_pay_and_unlock(string sdkState)
    {
        var sdk = MemoryAnalyticsService.Failing("no analytics on this device");
        var game = new GameFixture(Returning(), analytics: sdk);
        if (sdkState == "absent")
        {
            // The other case keeps FirebaseInit in place with a failed start-up; here the object
            // itself is gone, so the panels have no instance to report to.
            game.World.Destroy(FirebaseInit.instance!.GameObject);
            game.Host.RunFrames(1);
        }

        (LevelSelection.currentLevelNumber, ThemeManager.currentThemeNumber, LevelSelection.levelNum) = (1, 0, 1);
        Panel("complete").SetActive(true);
        Panel("fail").SetActive(true);
        game.Host.RunFrames(1);

        // Completing level 1 of theme 0 raises that theme's stored level value to 2.
        Assert.Equal(2, GameEnums.GetThemeLevels(0));
        Assert.True(GameEnums.TotalCoins > 0);
        Assert.DoesNotContain(FirebaseInit.AppOpenEvent, sdk.Events);
        Assert.False(sdk.CollectionEnabled);
        Assert.True(game.Log.Contains("Failed to initialize Firebase Analytics: no analytics on this device"));
        // A failed start-up suppresses the app-open event but not the level events, which still
        // reach the SDK. With FirebaseInit gone nothing is recorded.
        Assert.Equal(sdkState == "failing" ? ["LevelCompleted_1", "LevelFailed_1"] : [], sdk.Events);
    }

    [Fact]
    public void The_app_open_event_follows_events_sent_while_the_start_up_check_was_still_running()
    {
        var sdk = MemoryAnalyticsService.Pending();
        var game = new GameFixture(Returning(), analytics: sdk);
        // The check is still pending here, yet the event is passed on at once and not held back,
        // so it ends up ahead of app_open.
        FirebaseInit.instance!.LevelFailEvent(2);
        game.Host.RunFrames(2);
        Assert.Equal(["LevelFailed_2"], sdk.Events);

        sdk.CompleteCheck();
        game.Host.RunFrames(1);

        Assert.Equal(["LevelFailed_2", FirebaseInit.AppOpenEvent], sdk.Events);
    }

    /// <summary>
    /// The fail panel is searched for with inactive objects included, since it is switched off
    /// until a level is lost.
    /// </summary>
    private static GameObject Panel(string which) => which == "complete"
        ? MenuManager.instance!.lc!.GameObject
        : MenuManager.instance!.GameObject.GetComponentInChildren<LevelFail>(includeInactive: true)!.GameObject;

    private static PreferenceStore Returning()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        return store;
    }
}
