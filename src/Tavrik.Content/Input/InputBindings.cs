using Tavrik.Engine.Input;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;

namespace Tavrik.Content.Input;

/// <summary>
/// The desktop's default keys and pad buttons; the player's own live in <see cref="PlayerControls"/> (controls.json).
/// They press the on-screen controls, so each fight action here needs a touch button sending it (directions steer the
/// joystick; the left stick always does). Pause and help have keys of their own.
/// </summary>
public static class InputBindings
{
    public const Key HelpKey = Key.F1;

    /// <summary>Close the first-run hints, as their button does.</summary>
    public const Key HintDismissKey = Key.Enter;

    public const GamepadButton HintDismissPad = GamepadButton.A;

    /// <summary>Directions first, in the order the help reads them (W A S D); the page lists them in this order too.</summary>
    public static IReadOnlyList<InputBindingRow> Rows { get; } =
    [
        new(InputActions.Up, [Key.W, Key.Up], [GamepadButton.DPadUp]),
        new(InputActions.Left, [Key.A, Key.Left], [GamepadButton.DPadLeft]),
        new(InputActions.Down, [Key.S, Key.Down], [GamepadButton.DPadDown]),
        new(InputActions.Right, [Key.D, Key.Right], [GamepadButton.DPadRight]),
        new(InputActions.Punch, [Key.J], [GamepadButton.X]),
        new(InputActions.Kick, [Key.K], [GamepadButton.Y]),
        new(InputActions.Jump, [Key.Space], [GamepadButton.A]),
        new(InputActions.Defend, [Key.L], [GamepadButton.B]),
        new(InputActions.Run, [Key.LeftShift], [GamepadButton.RightBumper]),
        new(InputActions.Mace, [Key.U], [GamepadButton.LeftBumper, GamepadButton.LeftTrigger]),
        new(InputActions.Powerup(1), [Key.Alpha1], [GamepadButton.RightStickUp]),
        new(InputActions.Powerup(2), [Key.Alpha2], [GamepadButton.RightStickRight]),
        new(InputActions.Powerup(3), [Key.Alpha3], [GamepadButton.RightStickDown]),
        new(InputActions.Powerup(4), [Key.Alpha4], [GamepadButton.RightStickLeft]),
        new(InputActions.Growth, [Key.G], [GamepadButton.RightTrigger, GamepadButton.RightStickClick]),
        new(InputActions.Pause, [Key.P], [GamepadButton.Start]),
        new(InputActions.Help, [HelpKey], []),
    ];

    public static ControlBindings Defaults => new(Rows.Select(r => new ControlBinding(r.Action, r.Keys, r.Pads)));

    public static bool IsDirection(string action) => TouchControlBindings.DirectionActions.Contains(action);
}
