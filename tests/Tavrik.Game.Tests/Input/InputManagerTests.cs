/*
 * Tests how InputManager turns presses and joystick vectors into events, and how the menu creates
 * it. Most tests drive it through TouchControlsFixture, which supplies the manager, simulated
 * pointer and click input, and a list of the events raised. The listeners, the defend flag and the
 * menu instance are static, so the tests share one collection and clear those values where they
 * need a known start.
 */
using System.Numerics;
using Tavrik.Content.Setup;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Engine.UI;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;

namespace Tavrik.Game.Tests.Input;

[Collection(StaticStateCollection.Name)]
public sealed class InputManagerTests
{
    /// <summary>
    /// What the extra listener does while the defend event is being raised.
    /// </summary>
    public enum Listener
    {
        None,
        Throws,
        ClearsTheFlag,
    }

    /// <summary>
    /// The limit lies between 17 and 19 frames: 17 still counts as a double tap and 19 does not. A
    /// different action fails even after 5 frames.
    /// </summary>
    [Theory]
    [InlineData(InputActions.Left, InputActions.Left, 10, true)]
    [InlineData(InputActions.Right, InputActions.Right, 17, true)]
    [InlineData(InputActions.Right, InputActions.Right, 19, false)]
    [InlineData(InputActions.Left, InputActions.Left, 40, false)]
    [InlineData(InputActions.Left, InputActions.Right, 5, false)]
    public void Double_tap_is_the_same_action_again_within_the_double_tap_speed(string first, string second, int framesBetween, bool expected)
    {
        using var f = new TouchControlsFixture();
        // The first tap has nothing before it to pair with, so it must report false, but it is
        // remembered for the second call.
        Assert.False(f.Manager!.DetectDoubleTap(first));
        f.Frames(framesBetween);
        Assert.Equal(expected, f.Manager.DetectDoubleTap(second));
    }

    [Theory]
    [InlineData(Listener.None)]
    [InlineData(Listener.Throws)]
    [InlineData(Listener.ClearsTheFlag)]
    public void Defend_sets_and_clears_the_held_flag_whatever_listeners_do(Listener listener)
    {
        using var f = new TouchControlsFixture();
        InputManager.onInputEvent += (_, _) =>
        {
            if (listener == Listener.Throws)
            {
                throw new InvalidOperationException("listener failed");
            }

            // Flipping the flag inside the event catches a manager that writes it only before
            // calling listeners. The throwing listener catches one that writes it only afterwards,
            // where an exception would skip the write.
            if (listener == Listener.ClearsTheFlag)
            {
                InputManager.defendKeyDown = !InputManager.defendKeyDown;
            }
        };

        Send(f, BUTTONSTATE.PRESS, listener);
        Assert.True(InputManager.defendKeyDown);
        Send(f, BUTTONSTATE.RELEASE, listener);
        Assert.False(InputManager.defendKeyDown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_listeners_or_a_manager_presses_are_dropped_quietly(bool withManager)
    {
        using var f = new TouchControlsFixture(withManager);
        // The reset follows the fixture's construction, so whatever that registered in the class
        // values is cleared before the first press.
        InputManager.ResetClassValues();
        foreach (var layout in Tavrik.Content.Menus.TouchControlsBuilder.Buttons)
        {
            f.UiEvents.SimulateClick(f.Button(layout.ActionDown));
            f.Frames();
        }

        // Presses, drags and releases the joystick, then lets 30 more frames pass so that late
        // warnings are logged too.
        f.Pointer(f.JoystickCentre + new Vector2(50f, 0f), down: true);
        f.Pointer(f.JoystickCentre + new Vector2(70f, 10f), down: true);
        f.Pointer(f.JoystickCentre, down: false);
        f.Frames(30);

        Assert.DoesNotContain(f.Log.Entries, e => e.Level != LogLevel.Info);
        Assert.False(InputManager.defendKeyDown);
    }

    /// <summary>
    /// A vector of (3, 4) has length 5 and arrives as (0.6, 0.8), and a short one of -0.2 is
    /// stretched to -1. A length close to zero, or a NaN part, arrives as zero.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(-0.2f, 0f, -1f, 0f)]
    [InlineData(0.000001f, 0f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void Joystick_vectors_reach_listeners_at_length_one_or_zero(float x, float y, float expectedX, float expectedY)
    {
        using var f = new TouchControlsFixture();
        f.Manager!.OnTouchScreenJoystickEvent(new Vector2(x, y));
        var sent = Assert.Single(f.Events);
        Assert.Equal(expectedX, sent.Direction.X, 5);
        Assert.Equal(expectedY, sent.Direction.Y, 5);
        Assert.False(sent.DoubleTapActive);
    }

    [Fact]
    public void The_menu_makes_the_input_manager_from_its_resource_with_the_bindings()
    {
        // Both static values are cleared first, so the manager and menu found below must come from
        // this scene load.
        InputManager.ResetClassValues();
        MenuManager.instance = null;
        var world = new World(new WorldOptions { RethrowComponentErrors = true });
        GameSetup.Install(world);
        world.Scenes.LoadSceneNow(GameSetup.FirstScene);
        new Tavrik.Engine.Hosting.HeadlessHost(world).RunFrames(1);

        var manager = world.Find(MenuManager.InputManagerName)?.GetComponent<InputManager>();
        Assert.NotNull(manager);
        Assert.Equal(INPUTTYPE.TOUCHSCREEN, manager.inputType);
        Assert.Contains(manager.keyBoardControls, c => c.Action == "Punch");
        Assert.Contains(manager.joypadControls, c => c.Action == "Punch");
        Assert.NotNull(MenuManager.instance?.touchScreenControls?.GetComponent<TouchControlBindings>());
        // Drops the static reference so that later tests do not meet a menu from this world.
        MenuManager.instance = null;
    }

    private static void Send(TouchControlsFixture f, BUTTONSTATE state, Listener listener)
    {
        void Raise() => f.Manager!.OnTouchScreenInputEvent(InputActions.Defend, state);
        // The listener's exception is expected to reach the caller. Catching it here lets the test
        // go on to check the flag.
        if (listener == Listener.Throws)
        {
            Assert.Throws<InvalidOperationException>(Raise);
        }
        else
        {
            Raise();
        }
    }
}
