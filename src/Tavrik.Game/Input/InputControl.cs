using Tavrik.Engine.Input;

namespace Tavrik.Game.Input;

/// <summary>
/// One authored binding: the action it sends and the key or pad button that sends it. The engine keeps keys and pad
/// buttons apart, so a keyboard binding reads <paramref name="key"/> and a joypad binding <paramref name="button"/>.
/// </summary>
public sealed record InputControl(string Action, INPUTTYPE inputType, Key key, GamepadButton button)
{
    public static InputControl Keyboard(string action, Key key) => new(action, INPUTTYPE.KEYBOARD, key, default);

    public static InputControl Joypad(string action, GamepadButton button) => new(action, INPUTTYPE.JOYPAD, Key.None, button);
}
