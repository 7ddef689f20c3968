namespace Tavrik.Engine.Input;

/// <summary>What the player last used to play: the pointer (mouse or touch), the keyboard or a gamepad.</summary>
public enum InputDevice
{
    None,
    Pointer,
    Keyboard,
    Gamepad,
}
