/*
 * Plays through rebinding on the controls page with simulated keys and pad buttons, then checks
 * the result in a level. A chosen cell makes the page wait, and the next press is bound to that
 * action instead of reaching the menus. A key or button that another action already holds changes
 * places with the old one. PlayerControls.Current holds the bindings that the page writes and that
 * the fight, the touch buttons and the help read.
 */
using Tavrik.Content.Input;
using Tavrik.Content.Menus;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Menus;

/// <summary>The controls page waits for a key without letting the menus act on it, and a rebound key works in the fight.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ControlsPageTests
{
    [Fact]
    public void A_key_pressed_while_waiting_is_bound_not_navigated_and_escape_cancels_without_closing_the_page()
    {
        var keys = new MenuKeys();
        keys.Open("SettingsPage");
        keys.Game.Click("ControlsBtn");
        keys.Game.RunSeconds(1f);
        var page = keys.Game.Find(ControlsPageBuilder.PageName);
        Assert.Equal(ControlsPageBuilder.KeyCellName(InputActions.Up), keys.Selected?.Name);

        // The press that asks (Enter) is not taken as the answer; the arrow that answers does not move the selection.
        keys.Tap(Key.Enter);
        Assert.True(page.GetComponent<ControlsPage>()!.IsWaiting);
        keys.Tap(Key.Down);
        Assert.Equal(ControlsPageBuilder.KeyCellName(InputActions.Up), keys.Selected?.Name);
        // Up had W and Up. The Down arrow replaces W in the first place, and W moves to the Down
        // row where the arrow was, so no key serves two actions.
        Assert.Equal([Key.Down, Key.Up], PlayerControls.Current.Row(InputActions.Up)!.Keys);
        Assert.Equal([Key.S, Key.W], PlayerControls.Current.Row(InputActions.Down)!.Keys);

        // Enter makes the cell wait again and Escape ends the wait. The page stays open and the
        // earlier binding stands.
        keys.Tap(Key.Enter);
        keys.Tap(Key.Escape);
        Assert.True(page.ActiveSelf);
        Assert.False(page.GetComponent<ControlsPage>()!.IsWaiting);
        Assert.Equal([Key.Down, Key.Up], PlayerControls.Current.Row(InputActions.Up)!.Keys);

        // A pad cell waits for a pad button; pad B, the menus' back, is bound rather than closing the page.
        keys.Game.Click(ControlsPageBuilder.PadCellName(InputActions.Punch));
        keys.TapPad(GamepadButton.B);
        Assert.True(page.ActiveSelf);
        // Pad buttons swap in the same way: Punch takes B, and Defend gets the X that Punch gave
        // up.
        Assert.Equal([GamepadButton.B], PlayerControls.Current.Row(InputActions.Punch)!.Pads);
        Assert.Equal([GamepadButton.X], PlayerControls.Current.Row(InputActions.Defend)!.Pads);

        keys.Game.Click(ControlsPageBuilder.ResetButtonName);
        Assert.Equal([Key.W, Key.Up], PlayerControls.Current.Row(InputActions.Up)!.Keys);
        // With nothing waiting, Escape has its menu meaning again and closes the page.
        keys.Tap(Key.Escape);
        Assert.False(page.ActiveSelf);
        Assert.NotNull(keys.World.Find("SettingsPage"));
    }

    [Fact]
    public void Punch_rebound_to_F_punches_and_its_button_and_the_help_show_F()
    {
        var keys = new MenuKeys();
        keys.Open("SettingsPage");
        keys.Game.Click("ControlsBtn");
        keys.Game.Click(ControlsPageBuilder.KeyCellName(InputActions.Punch));
        keys.Tap(Key.F);
        Assert.Equal(Key.F, PlayerControls.Current.FirstKey(InputActions.Punch));
        keys.Tap(Key.Escape);

        keys.StartLevel();
        var actions = new List<string>();
        // Listening starts only once the level runs, so the menu presses before it are not in the
        // list.
        InputManager.onInputEvent += (action, state) => actions.Add($"{action} {state}");
        // J comes first to show that it no longer punches; if it did, the list would hold two
        // presses.
        keys.Tap(Key.J);
        keys.Tap(Key.F);

        Assert.Equal(["Punch PRESS"], actions.Where(a => a.EndsWith("PRESS", StringComparison.Ordinal)));
        var punch = keys.World.Find(TouchControlsBuilder.ButtonName(TouchControlsBuilder.Buttons.First(b => b.ActionDown == "Punch")))!;
        // The button's label and the help text must follow the new binding, not the default one.
        Assert.StartsWith("F ", punch.Transform.FindDeep("Keys")!.GameObject.GetComponent<UiText>()!.Text, StringComparison.Ordinal);
        Assert.Contains(InputHelpText.Rows(TouchControlsBuilder.Buttons), r => r.Keys == "F");
    }
}
