/*
 * Drives the on-screen touch controls with simulated keys, pad buttons and a stick, and checks
 * that they behave as a finger on the same control would. Each test makes its own
 * TouchControlsFixture, changes input through it, steps frames and then reads the recorded events,
 * the pressed state of the buttons or the static InputManager.defendKeyDown. Input only has an
 * effect once frames are run, so the frame counts are part of what is tested. The event texts
 * leave out frame numbers, which lets a run by click be compared with a later run by key.
 */
using System.Numerics;
using Tavrik.Engine.Input;
using Tavrik.Engine.Platform;
using Tavrik.Engine.UI;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;

namespace Tavrik.Game.Tests.Input;

/// <summary>
/// InputManager keeps its events and key flags in static members, so this class shares a collection
/// with the other fixture users and xUnit does not run them in parallel.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class TouchControlBindingsTests
{
    [Fact]
    public void Every_bound_action_has_an_on_screen_control()
    {
        // Building the fixture already runs a frame with the default bindings, so a binding that
        // lacks a button has logged its warning by the time the entries are read.
        using var f = new TouchControlsFixture();
        Assert.DoesNotContain(f.Log.Entries, e => e.Level != LogLevel.Info);
    }

    /// <summary>
    /// Each row gives either a key or a pad button and leaves the other null.
    /// </summary>
    [Theory]
    [InlineData(InputActions.Punch, Key.J, null)]
    [InlineData(InputActions.Kick, Key.K, null)]
    [InlineData(InputActions.Jump, Key.Space, null)]
    [InlineData(InputActions.Defend, Key.L, null)]
    [InlineData(InputActions.Run, Key.LeftShift, null)]
    [InlineData(InputActions.Punch, null, GamepadButton.X)]
    [InlineData(InputActions.Kick, null, GamepadButton.Y)]
    [InlineData(InputActions.Jump, null, GamepadButton.A)]
    [InlineData(InputActions.Defend, null, GamepadButton.B)]
    [InlineData(InputActions.Run, null, GamepadButton.RightBumper)]
    [InlineData("Mace", Key.U, null)]
    [InlineData("Mace", null, GamepadButton.LeftTrigger)]
    [InlineData("Powerup1", Key.Alpha1, null)]
    [InlineData("Powerup4", Key.Alpha4, null)]
    [InlineData("Powerup2", null, GamepadButton.RightStickRight)]
    [InlineData("Powerup3", null, GamepadButton.RightStickDown)]
    [InlineData("Growth", Key.G, null)]
    [InlineData("Growth", null, GamepadButton.RightStickClick)]
    public void A_key_or_pad_press_shows_the_button_pressed_and_sends_what_a_click_sends(string action, Key? key, GamepadButton? pad)
    {
        using var f = new TouchControlsFixture();
        var button = f.Button(action);
        f.UiEvents.SimulatePointerDown(button);
        f.Frames(3);
        f.UiEvents.SimulatePointerUp(button);
        f.Frames();
        // EventTexts builds a new list on each read, so this copy survives clearing Events on the
        // next line.
        var clicked = f.EventTexts;
        f.Events.Clear();

        Press(f, key, pad, down: true, frames: 3);
        Assert.True(f.UiEvents.IsPressed(button));
        Assert.True(button.GetComponent<UiButton>()!.IsPressed);
        Press(f, key, pad, down: false, frames: 1);
        Assert.False(f.UiEvents.IsPressed(button));

        // Without this check, two empty lists would compare equal and a button that sends nothing
        // would pass.
        Assert.NotEmpty(clicked);
        Assert.Equal(clicked, f.EventTexts);
    }

    [Fact]
    public void A_button_held_by_a_key_and_a_pad_lets_go_when_the_last_of_them_does()
    {
        using var f = new TouchControlsFixture();
        // L and B are both bound to Defend. Releasing L while B is still down must send nothing,
        // so the whole sequence yields one press and one release, not two of each.
        f.Key(Key.L, down: true);
        f.Pad(GamepadButton.B, down: true);
        f.Key(Key.L, down: false);
        Assert.True(InputManager.defendKeyDown);
        Assert.True(f.UiEvents.IsPressed(f.Button("Defend")));

        f.Pad(GamepadButton.B, down: false);
        Assert.False(InputManager.defendKeyDown);
        Assert.Equal(["A Defend PRESS", "A Defend RELEASE"], f.EventTexts);
    }

    [Fact]
    public void Hiding_the_controls_lets_go_of_held_buttons_and_a_held_key_presses_again_when_they_return()
    {
        using var f = new TouchControlsFixture();
        f.Key(Key.L, down: true);
        Assert.True(InputManager.defendKeyDown);

        // L is never released here. Hiding has to send the release itself, and showing the
        // controls again has to notice the key still held and send a second press.
        f.Controls.SetActive(false);
        f.Frames();
        Assert.False(InputManager.defendKeyDown);

        f.Controls.SetActive(true);
        f.Frames();
        Assert.True(InputManager.defendKeyDown);
        Assert.True(f.UiEvents.IsPressed(f.Button("Defend")));
        Assert.Equal(["A Defend PRESS", "A Defend RELEASE", "A Defend PRESS"], f.EventTexts);
    }

    /// <summary>
    /// Keys, pad buttons, expected direction and stick X. Left with Up gives (-1, 1) scaled to
    /// length 1, about (-0.707, 0.707), and the last row expects a half-pushed stick to count as a
    /// full deflection.
    /// </summary>
    public static TheoryData<Key[], GamepadButton[], Vector2, float> Steering => new()
    {
        { [Key.Right], [], Vector2.UnitX, 0f },
        { [Key.A], [], -Vector2.UnitX, 0f },
        { [Key.Left, Key.Up], [], Vector2.Normalize(new Vector2(-1f, 1f)), 0f },
        { [], [GamepadButton.DPadDown], -Vector2.UnitY, 0f },
        { [], [], Vector2.UnitX, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Steering))]
    public void Direction_keys_pad_and_stick_deflect_the_joystick_fully_as_a_drag_would(Key[] keys, GamepadButton[] pads, Vector2 expected, float stickX)
    {
        using var f = new TouchControlsFixture();
        foreach (var key in keys)
        {
            f.World.Input.SetKey(key, true);
        }

        foreach (var pad in pads)
        {
            f.World.Input.SetButton(pad, true);
        }

        // Rows that use keys or the pad pass 0 here, which leaves the stick centred.
        f.World.Input.LeftStick = new Vector2(stickX, 0f);
        f.Frames(20);

        // Once every frame while held, as a thumb held on the stick.
        Assert.Equal(20, f.Events.Count);
        Assert.All(f.Events, sent =>
        {
            Assert.Equal(expected.X, sent.Direction.X, 5);
            Assert.Equal(expected.Y, sent.Direction.Y, 5);
            Assert.False(sent.DoubleTapActive);
        });
        Assert.Equal(1f, f.Joystick.Coordinates.Length(), 5);

        f.World.Input.ReleaseAll();
        // After the release the joystick goes on sending while the knob travels back. Those later
        // events must be zero vectors, and there must be at least one, or a listener would keep
        // the last direction.
        f.StepUntil(() => f.KnobOffset == Vector2.Zero, "knob home");
        Assert.All(f.Events.Skip(20), e => Assert.Equal(Vector2.Zero, e.Direction));
        Assert.True(f.Events.Count > 20);
    }

    /// <summary>
    /// The tap is judged by direction, not by key: Left then A counts, Left then Right does not. A
    /// gap of 12 frames is still quick enough and 30 is too slow.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, Key.Left, 6, true)]
    [InlineData(Key.Left, Key.A, 6, true)]
    [InlineData(Key.D, Key.Right, 12, true)]
    [InlineData(Key.Left, Key.Left, 30, false)]
    [InlineData(Key.Left, Key.Right, 6, false)]
    public void Tapping_a_direction_twice_quickly_sends_the_double_tap(Key first, Key second, int framesBetweenPresses, bool expected)
    {
        using var f = new TouchControlsFixture();
        f.Key(first, down: true, frames: 2);
        // The first key was already down for 2 frames, so the rest of the gap is spent released: a
        // gap of 6 is 2 frames down and 4 up. The gap must be more than 2 for the key to be seen
        // up at all.
        f.Key(first, down: false, frames: framesBetweenPresses - 2);
        f.Key(second, down: true);

        var tap = f.Events[^1];
        Assert.NotEqual(Vector2.Zero, tap.Direction);
        Assert.Equal(expected, tap.DoubleTapActive);
        // The flag belongs to the second press alone; the events of the first press must not carry
        // it.
        Assert.DoesNotContain(f.Events.SkipLast(1), e => e.DoubleTapActive);
    }

    [Fact]
    public void A_binding_without_a_button_is_reported_once_and_the_others_still_work()
    {
        using var f = new TouchControlsFixture();
        f.Manager!.keyBoardControls.Add(InputControl.Keyboard("Taunt", Key.T));
        var replacement = f.World.CreateObject("SecondManager").AddComponent<InputManager>();
        // Both managers share one list, which now holds the Taunt entry, so the replacement brings
        // the extra binding along with the working ones.
        replacement.keyBoardControls = f.Manager.keyBoardControls;
        f.World.Destroy(f.Manager.GameObject);
        // Two frames are run so that a warning repeated every frame would appear twice and fail
        // the Single check below.
        f.Frames(2);

        Assert.Single(f.Log.Entries, e => e.Level == LogLevel.Warn && e.Message.Contains("Taunt", StringComparison.Ordinal));
        f.Key(Key.T, down: true);
        f.Key(Key.J, down: true);
        // The exact list also proves that T sent nothing.
        Assert.Equal(["A Punch PRESS"], f.EventTexts);
    }

    /// <summary>
    /// Goes by the key if there is one, otherwise by the pad button; with both null, reading the
    /// pad value throws.
    /// </summary>
    private static void Press(TouchControlsFixture f, Key? key, GamepadButton? pad, bool down, int frames)
    {
        if (key is { } k)
        {
            f.Key(k, down, frames);
        }
        else
        {
            f.Pad(pad!.Value, down, frames);
        }
    }
}
