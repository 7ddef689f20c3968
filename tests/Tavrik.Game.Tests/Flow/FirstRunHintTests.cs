/*
 * Runs level starts headless with the new-player hints switched on, checking when the hint panel
 * holds world time, how it is closed and how the practice steps after it advance. Start writes the
 * preferences, launches a level and steps frames until its pause button is there; Hint then
 * fetches the component that a test watches or dismisses. The practice steps hang off that same
 * component and become active only once the hints are closed. Results are read from the world,
 * from the preference store and from statics such as GameEnums and PlayerCombat.instance.
 */
using System.Numerics;
using Tavrik.Content.Input;
using Tavrik.Content.Menus;
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.Storage;
using Tavrik.Engine.UI;
using Tavrik.Game.Bot;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;
using Tavrik.Game.Player;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Flow;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// the game keeps its managers in static fields.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class FirstRunHintTests
{
    /// <summary>
    /// A null in the first column means Start leaves tutorialSeen unwritten, which is a different
    /// case from the stored 0 in the second row; both must count as unseen. The level 2 and level 6
    /// rows show that a player without the flag still gets no hints outside level 1.
    /// </summary>
    public static TheoryData<int?, int, bool> Showings => new()
    {
        // the stored tutorialSeen (none: a new player), the level started, whether the hints show
        { null, 1, true },
        { 0, 1, true },
        { 1, 1, false },
        { null, 2, false },
        { null, 6, false },
    };

    [Theory]
    [MemberData(nameof(Showings))]
    public void The_hints_stop_the_first_level_of_a_new_player_only(int? seen, int level, bool shown)
    {
        var game = Start(seen, level);
        var hint = Hint(game);
        // Two seconds give the hints time to come up before the clock is sampled; the next second
        // then shows whether world time moves.
        game.RunSeconds(2f);
        var before = game.World.Time.Time;
        game.RunSeconds(1f);

        Assert.Equal(shown, hint.IsShown);
        Assert.Equal(shown, game.World.Time.IsHeld);
        // Comparing with the expected flag checks both directions: time stands exactly still under
        // the hints and must have advanced without them.
        Assert.Equal(shown, game.World.Time.Time == before);
        if (shown)
        {
            // The panel is looked up only in the rows that show it. Its first row has to name the
            // keys bound to Punch, taken from InputHelpText so that a changed binding does not
            // break the test.
            var keys = game.World.Find(FirstRunHintBuilder.PanelName)!.Transform.FindDeep("Row1")!.FindDeep("Keys")!.GameObject.GetComponent<UiText>()!;
            Assert.Contains(InputHelpText.KeysOf(InputActions.Punch), keys.Text, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    [InlineData("button")]
    public void Closing_the_hints_lets_the_fight_run_and_they_never_come_again(string how)
    {
        var store = PreferenceStore.InMemory();
        // The store is passed in so that the test can read tutorialSeen from it after the hints
        // are closed.
        var game = Start(null, 1, store);
        var hint = Hint(game);
        game.Host.StepUntil(() => hint.IsShown, 120, "the hints over level 1");

        switch (how)
        {
            case "key":
                // The static Press runs one frame with the key down and one with it up.
                Press(game, () => game.World.Input.SetKey(InputBindings.HintDismissKey, true), () => game.World.Input.SetKey(InputBindings.HintDismissKey, false));
                break;
            case "pad":
                Press(game, () => game.World.Input.SetButton(InputBindings.HintDismissPad, true), () => game.World.Input.SetButton(InputBindings.HintDismissPad, false));
                break;
            default:
                game.Click(FirstRunHintBuilder.StartButtonName);
                break;
        }

        // Sampled after the hints were closed, so any advance comes from the released clock.
        var before = game.World.Time.Time;
        game.RunSeconds(1f);
        Assert.False(hint.IsShown);
        Assert.False(game.World.Time.IsHeld);
        Assert.True(game.World.Time.Time > before);
        Assert.Equal(1, store.GetInt("tutorialSeen", 0));

        // Launches level 1 again in the same world and on the same store, where tutorialSeen is
        // now 1.
        DirectLaunch.Start(game.World, 1, 0);
        // Level 1 belongs to the scene with build index 1. Waiting for the pause button as well
        // means the level is up before the absence of hints is checked.
        game.Host.StepUntil(() => game.World.Scenes.ActiveScene.BuildIndex == 1 && LevelManager.instance.IsAlive() && game.World.Find("PauseBtn") is not null, 300, "level 1 to start again");
        Assert.False(hint.IsShown);
    }

    [Fact]
    public void Leaving_for_the_menu_under_unread_hints_takes_them_away_and_the_first_level_shows_them_again()
    {
        var game = Start(null, 1);
        var hint = Hint(game);
        game.Host.StepUntil(() => hint.IsShown, 120, "the hints over level 1");
        // Loads the menu without dismissing the hints, so the hold on time has to be released by
        // leaving the level alone.
        game.World.Scenes.LoadScene(MenuScenes.MenuSceneName);
        game.Host.RunFrames(2);
        Assert.False(hint.IsShown);
        Assert.False(game.World.Time.IsHeld);

        DirectLaunch.Start(game.World, 1, 0);
        game.Host.StepUntil(() => hint.IsShown, 300, "the hints over level 1 again");
        // Showing the hints is not enough to mark them as seen: after two showings and no
        // dismissal the flag is still 0.
        Assert.Equal(0, GameEnums.TutorialSeen);
    }

    [Fact]
    public void The_bot_reads_a_new_players_hints_and_clears_the_first_level()
    {
        // Built without Start, because the autoplay run launches the level itself. The test never
        // closes the hints, so tutorialSeen can only become 1 through the run.
        var game = new GameFixture(seed: 1, newPlayerHints: true);
        var lines = new List<string>();
        Assert.True(AutoplayRun.Run(game.World, 1, 1, 0, lines.Add), string.Join("\n", lines));
        Assert.Equal(1, GameEnums.TutorialSeen);
    }

    [Fact]
    public void After_the_hints_the_practice_asks_for_each_move_in_turn_until_the_player_has_done_it()
    {
        var game = Start(null, 1);
        var hint = Hint(game);
        game.Host.StepUntil(() => hint.IsShown, 120, "the hints over level 1");
        var steps = hint.steps!;
        // The step is -1 when no practice is active, both before the hints are closed and after
        // the last move.
        Assert.Equal(-1, steps.CurrentStep);
        game.Click(FirstRunHintBuilder.StartButtonName);
        var strip = steps.strip!;
        var input = game.World.FindObjectOfType<InputManager>()!;
        var trail = new List<int> { steps.CurrentStep };

        // Inside this test the local function hides the static Press. It sends touch events to the
        // input manager, runs 12 frames and then records the step, so trail gains one entry per
        // action.
        void Press(string action)
        {
            input.OnTouchScreenInputEvent(action, BUTTONSTATE.PRESS);
            input.OnTouchScreenInputEvent(action, BUTTONSTATE.RELEASE);
            game.Host.RunFrames(12);
            trail.Add(steps.CurrentStep);
        }

        Assert.Equal(steps.steps[0].Text, steps.text!.Text);
        // Step 0 asks for movement, so this punch must leave it at 0; the stick push that follows
        // moves it to 1.
        Press(InputActions.Punch);
        input.OnTouchScreenJoystickEvent(Vector2.UnitX);
        input.OnTouchScreenJoystickEvent(Vector2.Zero);
        game.Host.RunFrames(1);
        trail.Add(steps.CurrentStep);
        Press(InputActions.Punch);
        Press(InputActions.Punch);
        Press(InputActions.Punch);
        Press(InputActions.Kick);
        var hero = PlayerCombat.instance!;
        // The hero has to be idle again before the jump is pressed, or the jump would overlap the
        // running kick.
        game.Host.StepUntil(() => hero.playerState!.currentState == UNITSTATE.IDLE, 120, "the kick to end");
        Press(InputActions.Jump);
        // Waits until the hero is in the air, because the same Kick on the ground would not be a
        // jump kick.
        game.Host.StepUntil(() => hero.playerState!.currentState == UNITSTATE.JUMPING, 60, "the jump");
        Press(InputActions.Kick);
        game.Host.StepUntil(() => hero.playerState!.currentState == UNITSTATE.IDLE, 180, "the landing");
        Press(InputActions.Defend);
        Press(InputActions.Run);

        // The chain takes three punches in a row; a jump kick is a kick in the air.
        Assert.Equal([0, 0, 1, 1, 1, 2, 3, 3, 4, 5, -1], trail);
        // The last move ends the practice with -1, but the strip stays for doneSeconds with its
        // closing words; the extra 0.1 second carries the test past that moment.
        Assert.Equal("Well done!", steps.text.Text);
        game.RunSeconds(steps.doneSeconds + 0.1f);
        Assert.False(strip.ActiveSelf);
    }

    [Fact]
    public void The_practice_counts_nothing_while_the_game_is_held_and_ends_with_the_level()
    {
        var game = Start(null, 1);
        var hint = Hint(game);
        game.Host.StepUntil(() => hint.IsShown, 120, "the hints over level 1");
        hint.Dismiss();
        var steps = hint.steps!;
        var input = game.World.FindObjectOfType<InputManager>()!;

        game.Click("PauseBtn");
        // The same push and release completes step 0 in a running game, so a step still at 0 shows
        // that input during a pause is not counted.
        input.OnTouchScreenJoystickEvent(Vector2.UnitX);
        input.OnTouchScreenJoystickEvent(Vector2.Zero);
        Assert.Equal(0, steps.CurrentStep);
        game.Click("ResumeBtn");

        game.World.Scenes.LoadScene(MenuScenes.MenuSceneName);
        game.Host.RunFrames(2);
        Assert.Equal(-1, steps.CurrentStep);
        Assert.False(steps.strip!.ActiveSelf);
    }

    /// <summary>
    /// The preferences are written before the fixture is built on them. A null seen leaves
    /// tutorialSeen out of the store, and a caller that passes its own store can inspect it
    /// afterwards.
    /// </summary>
    private static GameFixture Start(int? seen, int level, PreferenceStore? store = null)
    {
        store ??= PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        if (seen is { } value)
        {
            store.SetInt("tutorialSeen", value);
        }

        var game = new GameFixture(store, newPlayerHints: true);
        DirectLaunch.Start(game.World, level, 0);
        game.Host.StepUntil(() => LevelManager.instance.IsAlive() && game.World.Find("PauseBtn") is not null, 300, $"level {level} to start");
        return game;
    }

    private static FirstRunHint Hint(GameFixture game) => game.World.FindObjectOfType<FirstRunHint>()!;

    /// <summary>
    /// Each change follows its own BeginFrame, so press and release fall into separate input frames
    /// and the game sees one full tap.
    /// </summary>
    private static void Press(GameFixture game, Action down, Action up)
    {
        game.World.Input.BeginFrame();
        down();
        game.Host.RunFrames(1);
        game.World.Input.BeginFrame();
        up();
        game.Host.RunFrames(1);
    }
}
