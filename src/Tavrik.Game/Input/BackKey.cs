using Tavrik.Engine.Input;

namespace Tavrik.Game.Input;

/// <summary>The back key: Escape, or the pad's Back button.</summary>
public static class BackKey
{
    public const Key Keyboard = Key.Escape;

    public const GamepadButton Pad = GamepadButton.Back;

    public static bool WasPressed(InputState input) => input.WasKeyPressed(Keyboard) || input.WasButtonPressed(Pad);
}
