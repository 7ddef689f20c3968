using Tavrik.Engine.Input;
using Tavrik.Game.Menus;

namespace Tavrik.Game.Tests.Flow;

/// <summary>Pause, popups, the help, slow motion and the back key meeting in one running level.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TimeSeamTests
{
    public static TheoryData<string, string> Overlaps => new()
    {
        { "P", "0 PausePage" },
        { "P P", "1" },
        { "P Escape", "0 PausePage ExitPopup" },
        { "P Escape Click:NoBtn", "0 PausePage" },
        { "P Escape Click:NoBtn Wait:1", "0 PausePage" },
        { "P Escape Escape", "0 PausePage" },
        { "P Escape Click:NoBtn Click:ResumeBtn", "1" },
        { "P Escape Click:YesBtn", "0 PausePage ExitPopup quit" },
        { "Escape", "0 ExitPopup" },
        { "Escape Click:NoBtn", "1" },
        { "Slow:1.5 P", "0 PausePage" },
        { "Slow:1.5 P Wait:3 P", "0.2" },
        { "Slow:1.5 P Wait:3 P Wait:2", "1" },
        { "Slow:1.5 Escape Click:NoBtn", "0.2" },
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
        { "Die Escape Click:NoBtn J", "1 GameOver restarting" },
        { "Die P", "1 GameOver restarting" },
        { "Won Escape", "0 LevelCompletePanel ExitPopup" },
        { "Won Escape Escape", "1 LevelCompletePanel" },
        { "Won P", "1 LevelCompletePanel" },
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

        Assert.Equal(expected, level.View());
    }

    [Fact]
    public void A_pause_holds_the_fight_still_and_home_leaves_no_pause_button_on_the_menu()
    {
        var level = new RunningLevel();
        level.Do("P");
        var frozenAt = level.World.Time.Time;
        level.Do("Wait:2");
        Assert.Equal(frozenAt, level.World.Time.Time);

        level.Do("Click:HomeBtn");
        level.Do("Wait:0.2");
        Assert.False(MenuManager.instance!.pauseBtn!.ActiveSelf);
        MenuManager.instance.OnButtonClick("PauseBtn");
        Assert.Null(level.World.Find("PausePage"));
    }

    [Fact]
    public void A_second_failure_in_a_run_takes_the_hud_and_the_controls_away_again()
    {
        var level = new RunningLevel();
        level.Do("Die");
        level.Do("J");
        level.Game.Host.StepUntil(() => level.World.Find("PauseBtn") is not null, 600, "the restarted level to show its pause button");
        level.Do("Die");

        var menu = MenuManager.instance!;
        Assert.Equal((false, false, false), (menu.hud!.ActiveSelf, menu.touchScreenControls!.ActiveSelf, menu.pauseBtn!.ActiveSelf));
    }

    public static TheoryData<string, string> Screens => new()
    {
        { "", "Escape P F1" },
        { "P", "Escape P" },
        { "F1", "F1" },
        { "Slow:1.5", "Escape P F1" },
        { "Die", "Escape" },
        { "Won", "Escape P F1" },
        { "P Click:HomeBtn Wait:0.2", "Escape P F1" },
        { "P Click:HomeBtn Wait:0.2 Click:SettingsBtn", "Escape P F1" },
        { "P Click:HomeBtn Wait:0.2 Click:PlayBtn", "Escape P F1" },
    };

    /// <summary>A key that changes what shows changes it back when pressed again, so no screen is a dead end.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_the_back_and_pause_keys_reach_can_be_left_again(string steps, string keys)
    {
        var level = new RunningLevel();
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            level.Do(step);
        }

        var before = ScreenOf(level);
        foreach (var key in keys.Split(' ').Select(Enum.Parse<Key>))
        {
            level.Tap(key);
            level.Tap(key);
            Assert.Equal(before, ScreenOf(level));
        }
    }

    private static string ScreenOf(RunningLevel level)
    {
        var pages = MenuManager.instance!.pagesList.Where(p => p is { ActiveInHierarchy: true }).Select(p => p!.Name);
        return level.View() + " / " + string.Join(',', pages);
    }
}
