/*
 * Presses each action button, holds it and lets go, checking that only Defend sends anything on
 * release.
 */
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Tests.Input;

[Collection(StaticStateCollection.Name)]
public sealed class UIButtonTests
{
    [Theory]
    [InlineData(InputActions.Punch, new[] { "A Punch PRESS" })]
    [InlineData(InputActions.Kick, new[] { "A Kick PRESS" })]
    [InlineData(InputActions.Jump, new[] { "A Jump PRESS" })]
    [InlineData(InputActions.Run, new[] { "A Run PRESS" })]
    [InlineData(InputActions.Defend, new[] { "A Defend PRESS", "A Defend RELEASE" })]
    public void A_release_sends_only_when_the_button_has_a_release_action(string action, string[] expected)
    {
        using var f = new TouchControlsFixture();
        var button = f.Button(action);
        f.UiEvents.SimulatePointerDown(button);
        // Five frames are held so that a press repeated per frame would add entries and break the
        // exact match.
        f.Frames(5);
        f.UiEvents.SimulatePointerUp(button);
        f.Frames(5);

        Assert.Equal(expected, f.EventTexts);
    }
}
