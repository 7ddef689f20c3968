/*
 * Checks the game-over screen: its prompt, what a press does, and the timing of the fade and scene
 * load that follow. Each test starts in theme 1 and records later scene loads by name. A press
 * takes effect about one second later, so the tests run 1.2 seconds before looking at the result.
 */
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;
using Tavrik.Game.Level;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.UI;

[Collection(StaticStateCollection.Name)]
public sealed class GameOverScreenTests
{
    private readonly GameFixture _game = new();
    private readonly List<string> _loads = [];

    public GameOverScreenTests()
    {
        _game.EnterTheme(1);
        // Subscribed after EnterTheme, so the load that brought the game into the level is not
        // recorded.
        _game.World.Scenes.SceneLoaded += scene => _loads.Add(scene.Name);
    }

    /// <summary>
    /// Looked up on each access, inactive objects included, because the screen is switched off
    /// before it is shown and after a restart.
    /// </summary>
    private GameOverScrn Screen => _game.World.FindObjectOfType<GameOverScrn>(includeInactive: true)!;

    private UIFader Fader => UIManager.instance!.UI_fader!;

    /// <summary>
    /// Only an entry with another one after it continues: with three entries, 0 moves on to 1,
    /// while 2 is the last and 7 lies past the end, so both restart and keep their number. An empty
    /// list restarts too.
    /// </summary>
    public static TheoryData<int, int, string, int, int> LevelLists => new()
    {
        // entries in the level list, current entry, line shown, scene loaded (theme index), entry after the press
        { 0, 0, "Press any key to restart", 1, 0 },
        { 3, 2, "Press any key to restart", 1, 2 },
        { 3, 0, "Press any key to continue", 5, 1 },
        { 3, 7, "Press any key to restart", 1, 7 },
    };

    [Theory]
    [MemberData(nameof(LevelLists))]
    public void The_line_and_the_scene_a_press_loads_follow_the_level_list(int entries, int current, string line, int theme, int entryAfter)
    {
        var currentScene = _game.World.Scenes.ActiveScene.Name;
        for (var i = 0; i < entries; i++)
        {
            // Entry 1 alone names a real scene, the one at index 6 (theme 5), so loading the wrong
            // entry cannot pass unnoticed.
            GlobalGameSettings.LevelData.Add(new LevelData { levelId = i, sceneToLoad = i == 1 ? _game.World.Scenes.Find(6)!.Name : "nowhere" });
        }

        GlobalGameSettings.currentLevelId = current;
        ShowGameOver();
        Assert.Equal(line, Screen.subtext!.Text);

        var input = _game.World.FindObjectOfType<InputManager>()!;
        input.OnTouchScreenInputEvent(InputActions.Punch, BUTTONSTATE.RELEASE);
        input.OnTouchScreenInputEvent(InputActions.Punch, BUTTONSTATE.HOLD);
        _game.RunSeconds(1.2f);
        // Release and hold are given the full delay and must not have loaded anything; only a
        // press counts.
        Assert.Empty(_loads);
        input.OnTouchScreenInputEvent(InputActions.Punch, BUTTONSTATE.PRESS);
        _game.RunSeconds(1.2f);

        // Theme 1 is the one the test started in, so here it means that the same scene is loaded
        // again. Other themes sit at scene index theme + 1.
        Assert.Equal([theme == 1 ? currentScene : _game.World.Scenes.Find(theme + 1)!.Name], _loads);
        Assert.Equal(entryAfter, GlobalGameSettings.currentLevelId);
    }

    [Fact]
    public void A_tap_restarts_once_a_second_later_darkening_from_0_4_to_0_8_seconds_with_level_failed()
    {
        var scene = _game.World.Scenes.ActiveScene.Name;
        ShowGameOver();

        Tap();
        Assert.Equal((UIFader.LevelFailedCaption, true), (Fader.lcText!.GetComponent<UiText>()!.Text, Fader.lcText.ActiveSelf));
        var timeline = new List<(float Alpha, bool Loaded)>();
        for (var frame = 1; frame <= 66; frame++)
        {
            if (frame == 30)
            {
                // A second tap while the restart is pending must not load twice or start the fade
                // over. It runs one unrecorded frame, so entries from index 29 on lie one frame
                // later.
                Tap();
            }

            _game.Host.RunFrames(1);
            timeline.Add((Fader.img!.Alpha, _loads.Count > 0));
        }

        // Entry i is (i + 1) / 60 s after the tap.
        Assert.All(timeline.Take(23), t => Assert.Equal(0f, t.Alpha));
        // The fade lasts from 0.4 to 0.8 seconds, so around 0.6 seconds it is about half dark.
        Assert.InRange(timeline[35].Alpha, 0.4f, 0.6f);
        Assert.Equal(1f, timeline[50].Alpha);
        // These entries lie at about one second, when the fade is already complete.
        Assert.InRange(timeline.FindIndex(t => t.Loaded), 58, 60);
        Assert.Equal([scene], _loads);
        Assert.Contains(((NullAudioBackend)AudioSystem.Of(_game.World).Backend).Started, v => v.Clip.Name.StartsWith("ButtonStart", StringComparison.Ordinal));
    }

    [Fact]
    public void After_the_restart_the_screen_is_gone_and_the_level_fades_back_in()
    {
        ShowGameOver();
        _game.World.Input.SetKey(Key.Space, true);
        _game.RunSeconds(1.2f);
        _game.World.Input.SetKey(Key.Space, false);
        // The key stays down past the restart and still causes a single load.
        Assert.Single(_loads);

        // The fade back in needs this further second; when it is over the fader image is switched
        // off.
        _game.RunSeconds(1f);

        Assert.False(Screen.GameObject.ActiveSelf);
        Assert.False(Fader.img!.Enabled);
        Assert.True(UIManager.instance!.UIMenus[0].UI_Object!.ActiveSelf);
    }

    [Fact]
    public void The_line_flickers_for_a_second_after_the_press_and_stays_shown()
    {
        ShowGameOver();
        var line = Screen.subtext!;

        Tap();
        var shown = new List<bool>();
        for (var frame = 0; frame < 70; frame++)
        {
            _game.Host.RunFrames(1);
            shown.Add(line.Enabled);
        }

        // Both states must occur within the first 55 frames. Frames 55 to 60 are left unchecked,
        // as the flicker ends around there.
        Assert.Contains(false, shown.Take(55));
        Assert.Contains(true, shown.Take(55));
        Assert.All(shown.Skip(61), Assert.True);
    }

    [Fact]
    public void Without_its_line_the_screen_writes_so_and_still_restarts()
    {
        // Removed before the screen is shown, since showing it is what looks for the line and logs
        // its absence.
        Screen.subtext = null;
        ShowGameOver();
        Assert.True(_game.Log.Contains("no subtext assigned"));

        Tap();
        _game.RunSeconds(1.2f);

        Assert.Single(_loads);
    }

    /// <summary>Shows the screen and waits until it has faded in, as the player sees it before pressing.</summary>
    private void ShowGameOver()
    {
        UIManager.instance!.ShowMenu(UIManager.GameOverName);
        _game.RunSeconds(1f);
    }

    /// <summary>
    /// The pointer is held down for one frame so that the game sees the press. The release gets no
    /// frame of its own and is noticed in the next one the test runs.
    /// </summary>
    private void Tap()
    {
        _game.World.Input.SetPointer(new System.Numerics.Vector2(640f, 360f), true);
        _game.Host.RunFrames(1);
        _game.World.Input.SetPointer(new System.Numerics.Vector2(640f, 360f), false);
    }
}
