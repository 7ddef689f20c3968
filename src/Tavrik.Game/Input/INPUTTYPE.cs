namespace Tavrik.Game.Input;

/// <summary>Where input comes from.</summary>
public enum INPUTTYPE
{
    KEYBOARD = 0,
    JOYPAD = 5,
    TOUCHSCREEN = 10,
}
