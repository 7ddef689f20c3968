using System.Numerics;

namespace Tavrik.Engine.Input;

/// <summary>Keyboard, pointer and gamepad state of the current frame, fed by the host before each step.</summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _previousButtons = new bool[ButtonCount];
    private bool _pointerDown;
    private bool _previousPointerDown;
    private Vector2 _leftStick;

    /// <summary>Pointer position in window pixels (the mouse stands in for the primary touch).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>How far the pointer moved this frame, in window pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld => _pointerDown;

    public bool PointerPressed => _pointerDown && !_previousPointerDown;

    public bool PointerReleased => !_pointerDown && _previousPointerDown;

    /// <summary>Left stick, each axis in -1..1, up positive; the host has already applied the dead zone.</summary>
    public Vector2 LeftStick
    {
        get => _leftStick;
        set
        {
            _leftStick = value;
            if (value != Vector2.Zero)
            {
                LastDevice = InputDevice.Gamepad;
            }
        }
    }

    public bool GamepadConnected { get; set; }

    /// <summary>Any key, button or pointer went down this frame.</summary>
    public bool AnyPressed { get; private set; }

    /// <summary>The device of the latest press (or stick tilt); it lasts across frames until another device is used.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>Starts a new frame: what was down becomes the previous state.</summary>
    public void BeginFrame()
    {
        Array.Copy(_keys, _previousKeys, KeyCount);
        Array.Copy(_buttons, _previousButtons, ButtonCount);
        _previousPointerDown = _pointerDown;
        PointerDelta = Vector2.Zero;
        AnyPressed = false;
    }

    public void SetKey(Key key, bool down)
    {
        _keys[(int)key] = down;
        Pressed(down && !_previousKeys[(int)key], InputDevice.Keyboard);
    }

    public void SetButton(GamepadButton button, bool down)
    {
        _buttons[(int)button] = down;
        Pressed(down && !_previousButtons[(int)button], InputDevice.Gamepad);
    }

    public void SetPointer(Vector2 position, bool down)
    {
        PointerDelta = position - PointerPosition;
        PointerPosition = position;
        _pointerDown = down;
        Pressed(down && !_previousPointerDown, InputDevice.Pointer);
    }

    public bool IsKeyDown(Key key) => _keys[(int)key];

    public bool WasKeyPressed(Key key) => _keys[(int)key] && !_previousKeys[(int)key];

    public bool WasKeyReleased(Key key) => !_keys[(int)key] && _previousKeys[(int)key];

    public bool IsButtonDown(GamepadButton button) => _buttons[(int)button];

    public bool WasButtonPressed(GamepadButton button) => _buttons[(int)button] && !_previousButtons[(int)button];

    public bool WasButtonReleased(GamepadButton button) => !_buttons[(int)button] && _previousButtons[(int)button];

    /// <summary>Lets go of everything, e.g. when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_buttons);
        _pointerDown = false;
        LeftStick = Vector2.Zero;
    }

    private void Pressed(bool pressed, InputDevice device)
    {
        if (pressed)
        {
            AnyPressed = true;
            LastDevice = device;
        }
    }
}
