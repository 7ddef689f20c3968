/*
 * Plays short scripts of frames into a fresh InputState and checks which device it names as last
 * used. Spaces split a script into frames, and + splits a frame into the inputs held during it,
 * after BeginFrame has opened the frame.
 */
using System.Numerics;
using Tavrik.Engine.Input;

namespace Tavrik.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>Each step is one frame as the host feeds it: every key, the pad and the pointer, every frame.</summary>
    [Theory]
    [InlineData("", InputDevice.None)]
    [InlineData("key", InputDevice.Keyboard)]
    [InlineData("button", InputDevice.Gamepad)]
    [InlineData("stick", InputDevice.Gamepad)]
    [InlineData("key pointer", InputDevice.Pointer)]
    [InlineData("pointer key", InputDevice.Keyboard)]
    [InlineData("key key+pointer key+pointer", InputDevice.Pointer)]
    [InlineData("pointer pointer+key", InputDevice.Keyboard)]
    [InlineData("key none none", InputDevice.Keyboard)]
    public void The_last_device_is_the_one_last_pressed_and_a_held_key_does_not_take_it_back(string frames, InputDevice expected)
    {
        var input = new InputState();
        foreach (var frame in frames.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            input.BeginFrame();
            var parts = frame.Split('+');
            input.SetKey(Key.J, parts.Contains("key"));
            input.SetButton(GamepadButton.A, parts.Contains("button"));
            input.LeftStick = parts.Contains("stick") ? new Vector2(0.5f, 0f) : Vector2.Zero;
            // The position is the same in each frame, so the pressed flag decides: in "key
            // key+pointer key+pointer" the key stays down, yet Pointer must win.
            input.SetPointer(new Vector2(10f, 10f), parts.Contains("pointer"));
        }

        Assert.Equal(expected, input.LastDevice);
    }
}
