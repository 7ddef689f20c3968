/*
 * Polls raylib for keyboard, mouse and gamepad and writes the result into the engine's input
 * state. Feed drives it: it begins the input frame, drains the native press queue into _tapped,
 * then either releases everything because the window lacks focus or sets keys, pointer and
 * gamepad. Two static tables pair engine keys and buttons with native ones. The instance keeps
 * only _tapped, which is rebuilt on each call, so Feed belongs exactly once in a frame.
 */
using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.Input;
using EngineButton = Tavrik.Engine.Input.GamepadButton;
using NativeButton = Raylib_cs.GamepadButton;

namespace Tavrik.Desktop.Input;

/// <summary>Copies keyboard, mouse and the first gamepad into the engine's input state once per frame.</summary>
internal sealed class DesktopInput
{
    private const int GamepadSlots = 4;
    private const int NativeKeyCount = 512;

    /// <summary>
    /// Each Key except None passes through NativeKey while the type initialises, so a new Key
    /// without a mapping fails at the first use of this class, not when a player presses it.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Native)[] Keys =
        [.. Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => (k, NativeKey(k)))];

    private static readonly (EngineButton Button, NativeButton Native)[] Buttons =
    [
        (EngineButton.A, NativeButton.RightFaceDown),
        (EngineButton.B, NativeButton.RightFaceRight),
        (EngineButton.X, NativeButton.RightFaceLeft),
        (EngineButton.Y, NativeButton.RightFaceUp),
        (EngineButton.LeftBumper, NativeButton.LeftTrigger1),
        (EngineButton.RightBumper, NativeButton.RightTrigger1),
        (EngineButton.Start, NativeButton.MiddleRight),
        (EngineButton.Back, NativeButton.MiddleLeft),
        (EngineButton.DPadUp, NativeButton.LeftFaceUp),
        (EngineButton.DPadDown, NativeButton.LeftFaceDown),
        (EngineButton.DPadLeft, NativeButton.LeftFaceLeft),
        (EngineButton.DPadRight, NativeButton.LeftFaceRight),
        (EngineButton.LeftTrigger, NativeButton.LeftTrigger2),
        (EngineButton.RightTrigger, NativeButton.RightTrigger2),
        (EngineButton.LeftStickClick, NativeButton.LeftThumb),
        (EngineButton.RightStickClick, NativeButton.RightThumb),
    ];

    /// <summary>How far the right stick must lean along one axis to press that direction.</summary>
    private const float StickPress = 0.6f;

    /// <summary>
    /// Indexed by native key code. Feed looks up mapped keys here without a range check, so their
    /// codes must stay below NativeKeyCount.
    /// </summary>
    private readonly bool[] _tapped = new bool[NativeKeyCount];

    public void Feed(InputState input)
    {
        input.BeginFrame();
        // Runs before the focus check, so the queue is drained on unfocused frames too and those
        // taps are dropped.
        CollectTaps();

        // Keys held while the window lost focus would otherwise stay down forever.
        if (!Raylib.IsWindowFocused())
        {
            input.ReleaseAll();
            return;
        }

        foreach (var (key, native) in Keys)
        {
            input.SetKey(key, Raylib.IsKeyDown(native) || _tapped[(int)native]);
        }

        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        FeedGamepad(input);
    }

    /// <summary>
    /// A key pressed and released between two frames reads as up; the native press queue still holds it,
    /// so it counts as down for this one frame. Slow frames would otherwise swallow quick taps.
    /// </summary>
    private void CollectTaps()
    {
        Array.Clear(_tapped);
        // The native call hands out one queued key at a time and returns 0 once the queue is
        // empty, which ends the loop.
        for (var native = Raylib.GetKeyPressed(); native != 0; native = Raylib.GetKeyPressed())
        {
            if (native > 0 && native < NativeKeyCount)
            {
                _tapped[native] = true;
            }
        }
    }

    private static void FeedGamepad(InputState input)
    {
        var pad = FirstGamepad();
        input.GamepadConnected = pad >= 0;
        foreach (var (button, native) in Buttons)
        {
            // Without a pad each button is set to up, so unplugging one in mid-press leaves
            // nothing held.
            input.SetButton(button, pad >= 0 && Raylib.IsGamepadButtonDown(pad, native));
        }

        // The pad reports down as positive; the game wants up positive.
        var raw = pad < 0 ? Vector2.Zero : new Vector2(
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        input.LeftStick = StickDeadZone.Apply(raw);

        var rightX = pad < 0 ? 0f : Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX);
        var rightY = pad < 0 ? 0f : -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY);
        // The right stick presses at most one direction, that of its longer axis, and a tie goes
        // to the vertical one. At x 0.7 and y 0.7, up passes its >= test while right fails its >
        // test; at 0.5 and 0.5 neither axis exceeds StickPress.
        input.SetButton(EngineButton.RightStickUp, rightY > StickPress && rightY >= MathF.Abs(rightX));
        input.SetButton(EngineButton.RightStickDown, rightY < -StickPress && -rightY >= MathF.Abs(rightX));
        input.SetButton(EngineButton.RightStickRight, rightX > StickPress && rightX > MathF.Abs(rightY));
        input.SetButton(EngineButton.RightStickLeft, rightX < -StickPress && -rightX > MathF.Abs(rightY));
    }

    /// <summary>
    /// Returns the lowest connected slot, or -1 for none. It is asked again each frame, so another
    /// pad takes over by itself when the first goes away.
    /// </summary>
    private static int FirstGamepad()
    {
        for (var i = 0; i < GamepadSlots; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The range arms add the offset within the engine's enum to the first native key, so both
    /// enums must number these runs in the same order without gaps: Key.A + 2 becomes KeyboardKey.A
    /// + 2. A key outside the arms throws.
    /// </summary>
    private static KeyboardKey NativeKey(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Alpha0 and <= Key.Alpha9 => KeyboardKey.Zero + (key - Key.Alpha0),
        >= Key.F1 and <= Key.F5 => KeyboardKey.F1 + (key - Key.F1),
        Key.F12 => KeyboardKey.F12,
        Key.F11 => KeyboardKey.F11,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "no keyboard key for this game key"),
    };
}
