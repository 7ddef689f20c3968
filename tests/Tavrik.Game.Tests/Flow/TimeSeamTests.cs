/*
 * Drives one running level through short scripts of steps and compares what shows at the end with
 * an expected text. RunningLevel.Do carries out each step and RunningLevel.View gives the time
 * scale followed by the covering screens and states. Several features change the time scale, so
 * the scripts check that one ending does not undo another that is still active. The back-key test
 * adds the open menu pages to the view after each press.
 */
using Tavrik.Engine.Input;
using Tavrik.Game.Menus;

namespace Tavrik.Game.Tests.Flow;

/// <summary>Pause, popups, the help, slow motion and the back key meeting in one running level.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TimeSeamTests
{
    /// <summary>
    /// Steps are separated by spaces, and the expected text is View after the last one. In
    /// "Slow:1.5 P Wait:3 P" the pause outlasts the slow motion's 1.5 seconds, yet closing it gives
    /// 0.2, because the slow motion does not run down while paused; a further Wait:2 brings 1. In
    /// "P Escape Escape" the first Escape closes the pause and the second opens the exit question.
    /// Grow stops time at both ends of the effect: 0 at the start, 1 after 3 seconds, 0 again after
    /// 6 and normal size after 7.2.
    /// </summary>
    public static TheoryData<string, string> Overlaps => new()
    {
        { "P", "0 PausePage" },
        { "P P", "1" },
        { "P Wait:1", "0 PausePage" },
        { "P Escape", "1" },
        { "P Escape Escape", "0 ExitPopup" },
        { "Escape", "0 ExitPopup" },
        { "Escape Click:NoBtn", "1" },
        { "Escape Escape", "1" },
        { "Escape Click:YesBtn", "0 ExitPopup quit" },
        { "Escape P", "0 ExitPopup" },
        { "Slow:1.5 P", "0 PausePage" },
        { "Slow:1.5 P Wait:3 P", "0.2" },
        { "Slow:1.5 P Wait:3 P Wait:2", "1" },
        { "Slow:1.5 Escape Click:NoBtn", "0.2" },
        { "Slow:1.5 Escape Wait:3 Escape", "0.2" },
        { "Slow:0.2 Wait:0.5", "1" },
        { "F1", "0 ControlsHelp" },
        { "F1 F1", "1" },
        { "F1 Escape", "1" },
        { "F1 Click:HelpCloseBtn", "1" },
        { "F1 P", "0 ControlsHelp" },
        { "Slow:1.5 F1 Wait:3 F1", "0.2" },
        { "P Click:HomeBtn Wait:0.2", "1 menu" },
        { "P Click:HomeBtn Wait:0.2 P", "1 menu" },
        { "P Click:RetryBtn", "1 LoadingPage" },
        { "P Click:RetryBtn Escape", "1 LoadingPage" },
        { "Die", "1 GameOver" },
        { "Die Escape", "0 GameOver ExitPopup" },
        { "Die Escape Click:NoBtn", "1 GameOver" },
        { "Die Escape Click:NoBtn Wait:2", "1 GameOver" },
        { "Die Escape Escape J", "1 GameOver restarting" },
        { "Die Escape J", "0 GameOver ExitPopup" },
        { "Die P", "1 GameOver restarting" },
        { "Won P", "1 LevelCompletePanel" },
        { "Won Escape", "1 menu" },
        { "Grow", "0 big" },
        { "Grow Wait:3", "1 big" },
        { "Grow Wait:6", "0 big" },
        { "Grow Wait:7.2", "1" },
        { "Grow Wait:1 P", "0 PausePage big" },
        { "Grow Wait:1 P Wait:8", "0 PausePage big" },
        { "Grow Wait:1 P Wait:8 P", "0 big" },
        { "Grow Wait:1 P Wait:8 P Wait:1.2", "1 big" },
        { "Grow Wait:1 Escape Wait:8 Escape", "0 big" },
        { "Grow Wait:1 F1 Wait:8 F1 Wait:1.2", "1 big" },
        { "Grow Wait:3 P", "0 PausePage big" },
        { "Grow Wait:1 P Wait:1 Enter", "0 big" },
        { "Grow Wait:1 P Wait:1 Enter Wait:1.2", "1 big" },
        { "Grow Wait:3 P Wait:5 P", "1 big" },
        { "Slow:1.5 Grow", "0 big" },
        { "Slow:1.5 Grow Wait:2.1", "0.2 big" },
        { "Slow:1.5 Grow Wait:2.1 Wait:1.6", "1 big" },
        { "Grow Slow:1.5 Wait:2.1", "0.2 big" },
        { "Grow Wait:1 P Click:HomeBtn Wait:0.2", "1 menu" },
        { "Grow Wait:1 P Click:RetryBtn Wait:0.2", "0 LoadingPage big" },
        { "Grow Wait:1 P Click:RetryBtn Wait:4", "1" },
        { "Grow Wait:1 Die", "1 GameOver" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Every_overlap_of_pause_popups_help_and_slow_motion_ends_in_a_sound_state(string steps, string expected)
    {
        var level = new RunningLevel();
        foreach (var step in steps.Split(' '))
        {
            level.Do(step);
        }

        // Only the final state is compared, which is why longer scripts appear in the table beside
        // their own shorter beginnings.
        Assert.Equal(expected, level.View());
    }

    [Fact]
    public void A_pause_holds_the_fight_still_and_home_leaves_no_pause_button_on_the_menu()
    {
        var level = new RunningLevel();
        level.Do("P");
        var frozenAt = level.World.Time.Time;
        // Wait runs frames in spite of the pause, so an unchanged clock shows that the fight is
        // held.
        level.Do("Wait:2");
        Assert.Equal(frozenAt, level.World.Time.Time);

        level.Do("Click:HomeBtn");
        level.Do("Wait:0.2");
        Assert.False(MenuManager.instance!.pauseBtn!.ActiveSelf);
        // The button is hidden on the menu, so its handler is called by name; it must refuse to
        // open the pause page there as well.
        MenuManager.instance.OnButtonClick("PauseBtn");
        Assert.Null(level.World.Find("PausePage"));
    }

    [Fact]
    public void A_second_failure_in_a_run_takes_the_hud_and_the_controls_away_again()
    {
        var level = new RunningLevel();
        level.Do("Die");
        // J on the game-over screen restarts the level; the wait below lets the new run come up
        // before the hero falls a second time.
        level.Do("J");
        level.Game.Host.StepUntil(() => level.World.Find("PauseBtn") is not null, 600, "the restarted level to show its pause button");
        level.Do("Die");

        var menu = MenuManager.instance!;
        // Checked after the second fall, because the restart had brought the pause button back and
        // it has to be hidden anew.
        Assert.Equal((false, false, false), (menu.hud!.ActiveSelf, menu.touchScreenControls!.ActiveSelf, menu.pauseBtn!.ActiveSelf));
    }

    /// <summary>
    /// The second column holds one entry per press of Escape, separated by " | ", and each entry is
    /// View, a slash and the open menu pages. From a plain running level the first press gives "0
    /// ExitPopup /" and the second "1 /", the fight running again with no page open.
    /// </summary>
    public static TheoryData<string, string> BackRoads => new()
    {
        { "", "0 ExitPopup / | 1 /" },
        { "P", "1 / | 0 ExitPopup / | 1 /" },
        { "F1", "1 / | 0 ExitPopup /" },
        { "Die", "0 GameOver ExitPopup / | 1 GameOver /" },
        { "Won", "1 menu / MainMenuPage | 0 ExitPopup menu / MainMenuPage | 1 menu / MainMenuPage" },
        { "P Click:HomeBtn Wait:0.2 Click:SettingsBtn", "1 menu / MainMenuPage | 0 ExitPopup menu / MainMenuPage | 1 menu / MainMenuPage" },
        { "P Click:HomeBtn Wait:0.2 Click:PlayBtn", "1 menu / MainMenuPage | 0 ExitPopup menu / MainMenuPage" },
    };

    /// <summary>From every screen, each press of the back key leads somewhere, ending at the quit question and back.</summary>
    [Theory]
    [MemberData(nameof(BackRoads))]
    public void Every_screen_the_back_key_reaches_leads_on_and_none_is_a_dead_end(string steps, string road)
    {
        var level = new RunningLevel();
        // The first row has no steps. Splitting an empty string yields one empty entry, which Do
        // would try to parse as a key name and throw.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            level.Do(step);
        }

        var seen = new List<string>();
        // The road is split only to know how many times to press; its text is compared as a whole
        // at the end.
        foreach (var _ in road.Split(" | "))
        {
            level.Tap(Key.Escape);
            // A short run after each press lets a scene change finish before the screen is read.
            level.Game.RunSeconds(0.2f);
            seen.Add(ScreenOf(level));
        }

        Assert.Equal(road, string.Join(" | ", seen));
    }

    private static string ScreenOf(RunningLevel level)
    {
        // A page counts only if its parents are active too; the pattern also skips null entries in
        // the list.
        var pages = MenuManager.instance!.pagesList.Where(p => p is { ActiveInHierarchy: true }).Select(p => p!.Name);
        // With no page open the text would end in "/ ", so the trailing space is trimmed to match
        // the table.
        return (level.View() + " / " + string.Join(",", pages)).TrimEnd();
    }
}
