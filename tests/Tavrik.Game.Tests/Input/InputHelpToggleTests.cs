/*
 * Toggles the help panel by key and by button on the touch controls fixture, and checks that it
 * starts hidden and sends no input events.
 */
using Tavrik.Content.Input;
using Tavrik.Content.Menus;
using Tavrik.Engine.Input;

namespace Tavrik.Game.Tests.Input;

[Collection(StaticStateCollection.Name)]
public sealed class InputHelpToggleTests
{
    [Fact]
    public void The_help_starts_hidden_and_its_key_or_button_toggles_it()
    {
        using var f = new TouchControlsFixture();
        var panel = f.Controls.Transform.FindDeep(TouchControlsBuilder.HelpPanelName)!.GameObject;
        var button = f.Controls.Transform.FindDeep(TouchControlsBuilder.HelpButtonName)!.GameObject;
        Assert.False(panel.ActiveSelf);

        f.Key(InputBindings.HelpKey, down: true, frames: 3);
        Assert.True(panel.ActiveSelf);
        f.Key(InputBindings.HelpKey, down: false);
        f.UiEvents.SimulateClick(button);
        Assert.False(panel.ActiveSelf);

        // The click shows the panel again, so the assertion below proves that switching the
        // controls off and on hides it.
        f.UiEvents.SimulateClick(button);
        f.Controls.SetActive(false);
        f.Controls.SetActive(true);
        Assert.False(panel.ActiveSelf);
        Assert.Empty(f.Events);
    }
}
