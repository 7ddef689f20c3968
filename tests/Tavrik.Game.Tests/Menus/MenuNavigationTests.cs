/*
 * Works the menus by keyboard and gamepad and checks which button is selected, what a press does
 * and who receives the keys. Four theories read the Expected table, so a screen's behaviour is
 * written down once. MenuKeys starts the game, opens screens and taps keys, and its Navigator
 * tells the selection and focus. The later tests cover popups over pages, locked tiles, key
 * repeat, the change between pointer and keys, and the split between menu and hero input. For that
 * split, recorders listen to the static events of InputManager.
 */
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.Menus;

[Collection(StaticStateCollection.Name)]
public sealed class MenuNavigationTests
{
    /// <summary>
    /// The walk test steps through this order, which goes once round the compass.
    /// </summary>
    private static readonly Key[] Arrows = [Key.Up, Key.Right, Key.Down, Key.Left];

    /// <summary>Each screen: the button selected when it opens, an arrow and the neighbour it leads to, what Enter on the first button shows, what pad B shows.</summary>
    private static readonly Dictionary<string, (string First, Key Arrow, string Neighbour, string AfterPress, string AfterBack)> Expected = new()
    {
        ["MainMenuPage"] = ("PlayBtn", Key.Up, "SettingsBtn", "HeroPage", "MainMenuPage"),
        ["SettingsPage"] = ("SoundBtn", Key.Up, "BackBtn", "SettingsPage", "MainMenuPage"),
        ["HeroPage"] = ("SelectBtn", Key.Right, "NextBtn", "ThemePage", "MainMenuPage"),
        ["ThemePage"] = ("PlayThemeBtn", Key.Up, "ThemeImage", "LevelPage", "HeroPage"),
        ["LevelPage"] = ("PlayBtn", Key.Up, "BackBtn", "StoryPage", "ThemePage"),
        ["StoryPage"] = ("FightBtn", Key.Up, "BackBtn", "LoadingPage", "LevelPage"),
        ["PausePage"] = ("ResumeBtn", Key.Down, "RetryBtn", "HUD", "HUD"),
        ["LevelCompletePanel"] = ("NextBtn", Key.Left, "RetryBtn", "LevelPage", "MainMenuPage"),
        ["ExitPopup"] = ("NoBtn", Key.Left, "YesBtn", "MainMenuPage", "MainMenuPage"),
    };

    /// <summary>
    /// Taken from the table's keys, so a row added there runs in the theories that use this list.
    /// </summary>
    public static TheoryData<string> Screens => [.. Expected.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_opens_on_its_first_button_and_an_arrow_moves_to_the_neighbour_that_way(string screen)
    {
        var expected = Expected[screen];
        var keys = new MenuKeys();
        var opened = keys.Open(screen);
        Assert.Equal(expected.First, keys.Selected?.Name);
        // Other screens have buttons of the same name, such as PlayBtn and BackBtn, so the name
        // alone would not prove that the selection is on this screen.
        Assert.True(keys.Selected!.Transform.IsChildOf(opened.Transform));
        Assert.Equal(keys.Selected, keys.Navigator.Highlighted);

        keys.Tap(expected.Arrow);
        Assert.Equal(expected.Neighbour, keys.Selected?.Name);
        Assert.True(keys.Selected!.Transform.IsChildOf(opened.Transform));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Enter_presses_the_selected_button_as_a_click_would(string screen)
    {
        var keys = new MenuKeys();
        keys.Open(screen);
        keys.Tap(Key.Enter);
        // Gives the page change started by the press time to take effect.
        keys.Game.Host.RunFrames(2);
        AssertShown(keys, Expected[screen].AfterPress, instead: screen);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Pad_B_goes_where_the_screens_back_button_goes_and_does_nothing_where_it_has_none(string screen)
    {
        var afterBack = Expected[screen].AfterBack;
        var keys = new MenuKeys();
        keys.Open(screen);
        // Read before the tap, because going back can make another group the active one.
        var hasBack = keys.Navigator.ActiveGroup!.BackButton is not null;
        keys.TapPad(GamepadButton.B);
        keys.Game.Host.RunFrames(2);
        AssertShown(keys, afterBack, instead: screen);
        // The main menu is the one row that leads back to itself, so it alone must have no back
        // button. This keeps the table and the screens in step.
        Assert.Equal(hasBack, afterBack != screen);
        // Pad B on the main menu must not close the game either.
        Assert.False(keys.World.App.QuitRequested);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Arrows_in_every_direction_only_ever_select_a_shown_interactable_button_of_the_screen(string screen)
    {
        var keys = new MenuKeys();
        var opened = keys.Open(screen);
        for (var i = 0; i < 24; i++)
        {
            // Three taps go to each arrow before the next takes over: i = 0 to 2 is up, 3 to 5
            // right, 6 to 8 down, 9 to 11 left. The 24 taps make two full rounds, so the second
            // starts from wherever the first ended.
            keys.Tap(Arrows[(i / 3) % Arrows.Length]);
            var selected = keys.Selected?.GetComponent<UiSelectable>();
            Assert.NotNull(selected);
            var bounds = selected.GetComponent<RectTransform>()!.GetCanvasRect();
            Assert.True(selected.IsActiveAndEnabled && selected.Interactable, $"{selected.Name} is hidden or closed");
            Assert.True(selected.Transform.IsChildOf(opened.Transform), $"{selected.Name} is not on {screen}");
            // A button with no area could be selected without the player seeing where the
            // selection is.
            Assert.True(bounds.Width >= 1f && bounds.Height >= 1f, $"{selected.Name} has no size");
        }
    }

    [Fact]
    public void The_exit_popup_takes_the_keys_from_the_page_below_and_gives_its_selection_back_when_it_closes()
    {
        var keys = new MenuKeys();
        // Moves off the first button, PlayBtn. Otherwise a page that merely started over would
        // look the same as one that got its selection back.
        keys.Tap(Key.Up);
        Assert.Equal("SettingsBtn", keys.Selected?.Name);

        var popup = keys.Open("ExitPopup");
        Assert.Equal("NoBtn", keys.Selected?.Name);
        foreach (var arrow in Arrows)
        {
            // Two taps each way push past the popup's own buttons, which is where the selection
            // could slip to the page below.
            keys.Tap(arrow);
            keys.Tap(arrow);
            Assert.True(keys.Selected!.Transform.IsChildOf(popup.Transform), $"{arrow} left the popup for {keys.Selected.Name}");
        }

        keys.TapPad(GamepadButton.B);
        Assert.False(popup.ActiveSelf);
        Assert.Equal("SettingsBtn", keys.Selected?.Name);
    }

    [Fact]
    public void The_level_page_starts_on_the_level_to_play_next_and_passes_over_locked_tiles()
    {
        var keys = new MenuKeys();
        // Written before the page opens, so the tiles shown reflect it: level 3 is the one to play
        // next, level 2 can be replayed and level 4 is locked.
        keys.Store.SetInt("theme1levels", 3);
        keys.Open("LevelPage");
        // The buttons have the same names on different tiles, so the parent's name tells which
        // level is meant. Being a function, it reads the current selection at each call.
        var tile = () => keys.Selected?.Transform.Parent?.GameObject.Name;
        Assert.Equal(("PlayBtn", "Level3"), (keys.Selected?.Name, tile()));
        keys.Tap(Key.Right);
        // Level 4 is locked, so the selection stays where it is.
        Assert.Equal("Level3", tile());
        keys.Tap(Key.Left);
        Assert.Equal(("ReplayBtn", "Level2"), (keys.Selected?.Name, tile()));
    }

    [Theory]
    [InlineData("LoadingPage")]
    [InlineData("GameOver")]
    public void A_screen_without_buttons_keeps_the_keys_selects_nothing_and_has_no_way_back(string screen)
    {
        var keys = new MenuKeys();
        if (screen == "GameOver")
        {
            // The game-over menu belongs to a level's interface, so a level has to be running
            // first.
            keys.StartLevel();
            UIManager.instance!.ShowMenu(UIManager.GameOverName);
        }
        else
        {
            MenuManager.instance!.EnablePages(Tavrik.Game.Flow.LevelSelection.LoadingPage);
        }

        keys.Game.RunSeconds(1f);
        keys.Tap(Key.Down);
        // Focus without a selection is the point: the screen still holds the keys, so they do not
        // go to the hero.
        Assert.True(keys.Navigator.HasFocus);
        Assert.Null(keys.Selected);
        Assert.False(keys.Navigator.TryGoBack());
    }

    [Fact]
    public void Without_a_page_the_arrows_steer_the_hero_and_select_nothing()
    {
        var keys = new MenuKeys();
        keys.StartLevel();
        var directions = RecordDirections();
        keys.Hold(Key.Right, true);
        keys.Game.Host.RunFrames(5);

        Assert.False(keys.Navigator.HasFocus);
        Assert.Null(keys.Selected);
        // The counterpart of the pause test: with no page open, the same kind of key reaches the
        // hero as a direction.
        Assert.Contains(Vector2.UnitX, directions);
    }

    [Fact]
    public void While_paused_the_keys_move_the_selection_not_the_hero_and_the_press_that_resumes_does_not_also_jump()
    {
        var keys = new MenuKeys();
        keys.Open("PausePage");
        var directions = RecordDirections();
        var actions = RecordActions();

        keys.Tap(Key.Down);
        keys.Tap(Key.Up);
        Assert.Equal("ResumeBtn", keys.Selected?.Name);
        // Space presses Resume and stays down for ten frames of the resumed level. The game must
        // not take that held key for a fresh jump.
        keys.Hold(Key.Space, true);
        keys.Game.Host.RunFrames(10);
        Assert.Null(keys.World.Find("PausePage"));
        Assert.Empty(directions);
        Assert.DoesNotContain("Jump", actions);

        keys.Hold(Key.Space, false);
        // A new press after the release does jump, which also proves that the recorder hears jumps
        // and the check above was not empty.
        keys.Tap(Key.Space);
        Assert.Contains("Jump", actions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_arrow_or_stick_moves_once_again_after_the_delay_and_then_at_the_interval(bool stick)
    {
        var keys = new MenuKeys();
        keys.Open("SettingsPage");
        var tuning = ContentCatalog.Menu.Navigation;
        // The first move comes at once, from SoundBtn to MusicSlider.
        Hold(keys, stick, down: true);
        Assert.Equal("MusicSlider", keys.Selected?.Name);
        // Stops 0.05 s short of the delay, when no repeat may have come yet.
        keys.Game.RunSeconds(tuning.RepeatDelay - 0.05f);
        Assert.Equal("MusicSlider", keys.Selected?.Name);
        // Passes the delay by about 0.05 s, room for one repeat. A repeat interval shorter than
        // that would move the selection further and fail the next check.
        keys.Game.RunSeconds(0.1f);
        Assert.Equal("EffectsSlider", keys.Selected?.Name);

        Hold(keys, stick, down: false);
        keys.Game.Host.RunFrames(1);
        Assert.Equal("EffectsSlider", keys.Selected?.Name);
    }

    [Fact]
    public void A_press_as_a_panel_opens_is_ignored_so_a_mashed_jump_does_not_leave_the_results()
    {
        var keys = new MenuKeys();
        keys.StartLevel();
        var panel = MenuManager.instance!.lc!.GameObject;
        panel.SetActive(true);
        keys.Game.Host.RunFrames(1);
        // Comes one frame after the panel opened, inside the press delay, so it must be swallowed.
        keys.Tap(Key.Space);
        Assert.True(panel.ActiveSelf);

        // Once the delay has run out the same key works, so the earlier press was ignored because
        // of its timing.
        keys.Game.RunSeconds(ContentCatalog.Menu.Navigation.PressDelay);
        keys.Tap(Key.Space);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Pointing_at_a_button_hides_the_highlight_and_the_next_arrow_shows_it_again_before_moving()
    {
        var keys = new MenuKeys();
        var input = keys.World.Input;
        var canvas = keys.Game.Find("InterfaceRoot").GetComponent<Canvas>()!;
        // This first pointer position leaves the highlight alone, so it is the move onto
        // SettingsBtn below that hides it.
        input.SetPointer(canvas.CanvasToScreen(new Vector2(960f, 760f)), false);
        keys.Game.Host.RunFrames(2);
        Assert.Equal("PlayBtn", keys.Navigator.Highlighted?.Name);

        var settings = keys.Game.Find("SettingsBtn").GetComponent<RectTransform>()!.GetCanvasRect().Center;
        input.SetPointer(canvas.CanvasToScreen(settings), false);
        keys.Game.Host.RunFrames(1);
        Assert.Null(keys.Navigator.Highlighted);

        // The first arrow only brings the highlight back, on PlayBtn, because pointing did not
        // move the selection. The second arrow makes the move.
        keys.Tap(Key.Up);
        Assert.Equal("PlayBtn", keys.Navigator.Highlighted?.Name);
        keys.Tap(Key.Up);
        Assert.Equal("SettingsBtn", keys.Navigator.Highlighted?.Name);
    }

    [Fact]
    public void The_authored_navigation_timing_is_sound()
    {
        var tuning = ContentCatalog.Menu.Navigation;
        Assert.True(tuning.IsSound, tuning.ToString());
        Assert.True(tuning.RepeatInterval < tuning.RepeatDelay, "a held key should repeat faster than it first waits");
    }

    private static void Hold(MenuKeys keys, bool stick, bool down)
    {
        if (stick)
        {
            // Down is negative Y on the stick. A frame has to run for the new position to be read.
            keys.World.Input.LeftStick = down ? -Vector2.UnitY : Vector2.Zero;
            keys.Game.Host.RunFrames(1);
        }
        else
        {
            keys.Hold(Key.Down, down);
        }
    }

    /// <summary>
    /// World.Find serves as the test of being shown, as hidden screens are expected to give null.
    /// When a press leads nowhere both names are equal, and only presence can be checked.
    /// </summary>
    private static void AssertShown(MenuKeys keys, string shown, string instead)
    {
        Assert.NotNull(keys.World.Find(shown));
        if (shown != instead)
        {
            Assert.Null(keys.World.Find(instead));
        }
    }

    /// <summary>
    /// Returns a live list that goes on filling while frames run, so it has to be requested before
    /// the input under test.
    /// </summary>
    private static List<Vector2> RecordDirections()
    {
        var directions = new List<Vector2>();
        InputManager.onDirectionInputEvent += (dir, _) => directions.Add(dir);
        return directions;
    }

    private static List<string> RecordActions()
    {
        var actions = new List<string>();
        InputManager.onInputEvent += (action, state) =>
        {
            // Releases are left out, so one tap counts as one action.
            if (state == BUTTONSTATE.PRESS)
            {
                actions.Add(action);
            }
        };
        return actions;
    }
}
