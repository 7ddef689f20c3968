/*
 * Checks when the touch controls are drawn and when they are hidden, and that hidden ones go on
 * working. Using a key, a pad button or the stick hides the joystick and the action buttons but
 * leaves the help button; pressing the pointer where a hidden control lies brings them all back.
 * Hidden here means not drawn while the objects stay active, so the tests ask Drawn, which builds
 * a draw list from the canvas, and do not rely on active flags.
 */
using System.Numerics;
using Tavrik.Content.Menus;
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;
using Tavrik.Game.Input;

namespace Tavrik.Game.Tests.Input;

[Collection(StaticStateCollection.Name)]
public sealed class TouchControlsVisibilityTests
{
    public enum Use
    {
        Key,
        PadButton,
        Stick,
    }

    [Theory]
    [InlineData(Use.Key)]
    [InlineData(Use.PadButton)]
    [InlineData(Use.Stick)]
    public void Keys_or_a_pad_hide_the_joystick_and_buttons_but_not_the_help_button(Use use)
    {
        using var f = new TouchControlsFixture();
        // The controls must be drawn to begin with, or finding them undrawn later would prove
        // nothing.
        Assert.True(Drawn(f, "Joystick") && Drawn(f, "PunchBtn") && Drawn(f, TouchControlsBuilder.HelpButtonName));

        switch (use)
        {
            case Use.Key:
                f.Key(Key.F12, down: true);
                break;
            case Use.PadButton:
                f.Pad(GamepadButton.Start, down: true);
                break;
            case Use.Stick:
                // The stick has no helper that steps a frame, so one is run by hand.
                f.World.Input.LeftStick = new Vector2(0f, 0.5f);
                f.Frames();
                break;
        }

        Assert.All(HideableNames, name => Assert.False(Drawn(f, name), name));
        Assert.True(Drawn(f, TouchControlsBuilder.HelpButtonName));
        // The button is still active although it is not drawn, which is what lets keys go on
        // pressing it.
        Assert.True(f.Button("Punch").ActiveInHierarchy);
    }

    [Fact]
    public void Hidden_controls_are_still_pressed_and_steered_by_keys()
    {
        using var f = new TouchControlsFixture();
        // This first press hides the controls, so everything from L onwards acts on hidden ones.
        f.Key(Key.J, down: true);
        Assert.True(f.Controls.GetComponent<TouchControlsVisibility>()!.Hidden);
        f.Key(Key.J, down: false);
        f.Key(Key.L, down: true);
        Assert.True(InputManager.defendKeyDown);
        Assert.True(f.UiEvents.IsPressed(f.Button("Defend")));
        f.Key(Key.L, down: false);
        f.Key(Key.A, down: true);

        // Punch has no release event, unlike Defend. The last entry is the single frame of A
        // steering left without a double tap.
        Assert.Equal(["A Punch PRESS", "A Defend PRESS", "A Defend RELEASE", "D -1 0 0"], f.EventTexts);
        Assert.All(HideableNames, name => Assert.False(Drawn(f, name), name));
    }

    [Theory]
    [InlineData("Joystick", true)]
    [InlineData("PunchBtn", true)]
    [InlineData("RunBtn", true)]
    [InlineData(null, false)]
    public void A_press_where_a_hidden_control_is_shows_them_all_and_presses_nothing(string? pressOn, bool shown)
    {
        using var f = new TouchControlsFixture();
        var knob = f.Joystick.handle!.GetComponent<UiImage>()!;
        // Switched off before hiding so that the last assertion can show that bringing the
        // controls back does not turn on a graphic which was off beforehand.
        knob.Enabled = false;
        f.Key(Key.K, down: true);
        f.Key(Key.K, down: false);
        // Drops the Kick press used to hide the controls, leaving Events to show only what the
        // pointer press sends.
        f.Events.Clear();

        // Nothing is drawn at the middle of the screen.
        var point = pressOn is null ? new Vector2(960f, 600f) : Rect(f, pressOn).Center;
        f.Pointer(point, down: true);
        f.Pointer(point, down: false);

        // One press decides for the whole set: pressing on RunBtn must bring back the joystick as
        // well.
        Assert.All(HideableNames, name => Assert.Equal(shown, Drawn(f, name)));
        Assert.Empty(f.Events);
        Assert.False(knob.Enabled);
    }

    [Fact]
    public void Keys_used_while_the_controls_were_off_bring_them_up_hidden_and_the_mouse_alone_does_not()
    {
        using var f = new TouchControlsFixture();
        f.Controls.SetActive(false);
        f.Pointer(new Vector2(960f, 600f), down: true);
        f.Pointer(new Vector2(960f, 600f), down: false);
        f.Controls.SetActive(true);
        f.Frames();
        Assert.True(Drawn(f, "Joystick"));

        f.Controls.SetActive(false);
        f.Key(Key.Enter, down: true);
        f.Key(Key.Enter, down: false);
        f.Controls.SetActive(true);
        // No frame runs between showing the controls and this check, so the Enter press made while
        // they were off must already count when they become active.
        Assert.False(Drawn(f, "Joystick"));
    }

    /// <summary>
    /// The joystick and the action buttons. The help button is left out because it stays drawn, and
    /// is checked by itself.
    /// </summary>
    private static IEnumerable<string> HideableNames =>
        TouchControlsBuilder.Buttons.Select(b => b.Label + "Btn").Prepend(TouchControlsBuilder.JoystickName);

    /// <summary>
    /// Gives the rectangle in canvas units, the same space that Pointer takes.
    /// </summary>
    private static UiRect Rect(TouchControlsFixture f, string name) =>
        f.Controls.Transform.FindDeep(name)!.GameObject.GetComponent<RectTransform>()!.GetCanvasRect();

    /// <summary>Whether the renderer would draw the named control's own graphic.</summary>
    private static bool Drawn(TouchControlsFixture f, string name)
    {
        // Built anew on each call, so it reflects the state at that moment even if no frame has
        // run since the last change.
        var list = new UiDrawList();
        list.Build(f.Controls.GetComponentInParent<Canvas>()!);
        return list.Items.Any(item => item.Graphic.GameObject.Name == name);
    }
}
