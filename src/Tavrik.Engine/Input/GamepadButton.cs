namespace Tavrik.Engine.Input;

/// <summary>
/// Gamepad buttons by their position on a common pad (A bottom, B right, X left, Y top). The right stick pushed well
/// over in one of its four directions counts as a button of its own.
/// </summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    Start,
    Back,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftTrigger,
    RightTrigger,
    LeftStickClick,
    RightStickClick,
    RightStickUp,
    RightStickRight,
    RightStickDown,
    RightStickLeft,
}
