/*
 * Checks the fullscreen key chords against a headless window, which records its state and counts
 * its changes. Each test makes a MenuKeys, sends a chord through Press and reads the window that
 * WindowModes holds for that world. The second test also makes sure that Alt+Enter does not act as
 * Enter on the open page.
 */
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Input;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Window;

/// <summary>F11 and Alt+Enter switch the window (here the headless stand-in); Enter alone, or Alt alone, does not.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FullscreenToggleTests
{
    [Theory]
    [InlineData(new[] { Key.F11 }, 1)]
    [InlineData(new[] { Key.LeftAlt, Key.Enter }, 1)]
    [InlineData(new[] { Key.RightAlt, Key.Enter }, 1)]
    [InlineData(new[] { Key.Enter }, 0)]
    [InlineData(new[] { Key.LeftAlt }, 0)]
    public void The_keys_toggle_fullscreen_and_back(Key[] chord, int toggles)
    {
        var keys = new MenuKeys();
        var window = (HeadlessWindow)WindowModes.Of(keys.World).Backend;

        Press(keys, chord);
        Assert.Equal(toggles == 1, window.IsFullscreen);
        Press(keys, chord);

        Assert.False(window.IsFullscreen);
        // The count catches what the final state cannot: a chord that toggles twice per press
        // would also end up windowed, but with 4 changes, not 2.
        Assert.Equal(2 * toggles, window.Changes);
    }

    [Fact]
    public void Alt_enter_on_a_menu_switches_the_window_without_pressing_the_selected_button()
    {
        var keys = new MenuKeys();
        keys.Open("SettingsPage");
        var selected = keys.Selected;

        Press(keys, [Key.LeftAlt, Key.Enter]);

        Assert.True(WindowModes.Of(keys.World).Backend.IsFullscreen);
        Assert.NotNull(keys.World.Find("SettingsPage"));
        Assert.Same(selected, keys.Selected);
        Assert.Equal(1, GameEnums.Sound);
    }

    /// <summary>
    /// Keys go down in the given order and up in reverse, so Alt is held for the whole time Enter
    /// is down.
    /// </summary>
    private static void Press(MenuKeys keys, Key[] chord)
    {
        foreach (var key in chord)
        {
            keys.Hold(key, true);
        }

        foreach (var key in chord.Reverse())
        {
            keys.Hold(key, false);
        }
    }
}
