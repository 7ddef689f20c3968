/*
 * Drives the whole game from the menu scene through simulated input and direct page calls. The
 * constructor prepares the saved preferences and starts the game; Open then brings up one named
 * screen, and the key and pad methods act on it, running a frame after each change so the game
 * sees it.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.Storage;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;

namespace Tavrik.Game.Tests.Fixtures;

/// <summary>A returning player's game, driven by keys and pad buttons, with each page and popup one call away.</summary>
public sealed class MenuKeys
{
    /// <summary>
    /// The flags go into the store before the game is built on it, so they are already there when
    /// the first scene runs.
    /// </summary>
    public MenuKeys()
    {
        Store.SetInt("firstTimeuser", 1);
        Follows.All(Store);
        Game = new GameFixture(Store);
    }

    public PreferenceStore Store { get; } = PreferenceStore.InMemory();

    public GameFixture Game { get; }

    public World World => Game.World;

    public UiNavigator Navigator => UiNavigator.Of(World);

    public GameObject? Selected => UiEventSystem.Of(World).Selected;

    /// <summary>Opens a screen the way a player gets there and waits until it has settled (tiles popped in, Fight shown).</summary>
    public GameObject Open(string screen)
    {
        // The level cases use this reference after the level has started, so they rely on the same
        // menu object still being there.
        var menu = MenuManager.instance!;
        switch (screen)
        {
            case "MainMenuPage":
                break;
            case "SettingsPage":
                menu.EnablePages(MenuManager.SettingsPage);
                break;
            case "HeroPage":
                menu.EnablePages(MenuManager.HeroPage);
                break;
            case "ThemePage":
                menu.EnablePages(LevelSelection.ThemePage);
                break;
            case "LevelPage":
                menu.EnablePages(MenuManager.LevelPage);
                break;
            case "StoryPage":
                menu.EnablePages(MenuManager.LevelPage);
                // The level page gets a frame to come up before its play button is clicked.
                Game.Host.RunFrames(1);
                Game.Click("PlayBtn");
                Game.RunSeconds(2.5f);
                break;
            case "PausePage":
                StartLevel();
                Game.Click("PauseBtn");
                break;
            case "LevelCompletePanel":
                StartLevel();
                // Shows the panel directly, without winning the level.
                menu.lc!.GameObject.SetActive(true);
                break;
            case "ExitPopup":
                Tap(Key.Escape);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(screen), screen, "no way to open this screen");
        }

        // One second is 60 frames. Find throws if the screen is not active, so a page that failed
        // to open stops the test here.
        Game.RunSeconds(1f);
        return Game.Find(screen);
    }

    public void StartLevel()
    {
        // Returns only once the pause button can be found, which the PausePage case needs for its
        // click.
        DirectLaunch.Start(World, 2, 0);
        Game.Host.StepUntil(() => World.Find("PauseBtn") is not null, 120, "the level to show its pause button");
        Game.Host.RunFrames(1);
    }

    /// <summary>
    /// Press and release fall in separate frames; set within one frame, the press could go unseen.
    /// </summary>
    public void Tap(Key key)
    {
        Hold(key, true);
        Hold(key, false);
    }

    /// <summary>
    /// The key stays down over later frames until a call with false.
    /// </summary>
    public void Hold(Key key, bool down)
    {
        World.Input.SetKey(key, down);
        Game.Host.RunFrames(1);
    }

    public void TapPad(GamepadButton button)
    {
        World.Input.SetButton(button, true);
        Game.Host.RunFrames(1);
        World.Input.SetButton(button, false);
        Game.Host.RunFrames(1);
    }
}
