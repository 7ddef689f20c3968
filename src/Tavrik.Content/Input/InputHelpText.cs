using Tavrik.Engine.Input;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;

namespace Tavrik.Content.Input;

/// <summary>The controls help and the buttons' key hints, written from the player's bindings so they cannot drift from them.</summary>
public static class InputHelpText
{
    public const string StickName = "left stick";

    /// <summary>Shown for an action with no key or no pad button.</summary>
    public const string Unbound = "\u2014";

    private static ControlBindings Bindings => PlayerControls.Current;

    public static IReadOnlyList<InputHelpRow> Rows(IReadOnlyList<TouchButtonLayout> buttons)
    {
        var rows = new List<InputHelpRow> { MoveRow() };
        foreach (var row in Bindings.Rows.Where(r => !InputBindings.IsDirection(r.Action) && r.Action != InputActions.Help))
        {
            var button = buttons.FirstOrDefault(b => b.ActionDown == row.Action);
            var label = (button?.HelpLabel ?? row.Action) + (button?.IsHeld == true ? " (hold)" : "");
            rows.Add(new InputHelpRow(label, Keys(row), Pads(row)));
        }

        rows.Add(new InputHelpRow("Help", HelpKeyName, PadsOf(InputActions.Help)));
        return rows;
    }

    /// <summary>The keys and pad buttons of one action, for the button that sends it: "J · X".</summary>
    public static string Hint(string action) =>
        Bindings.Row(action) is { } row ? $"{Keys(row)} \u00B7 {Pads(row)}" : "";

    /// <summary>The keys that send an action: "J", or "W / Up" for one with two.</summary>
    public static string KeysOf(string action) => Bindings.Row(action) is { } row ? Keys(row) : "";

    /// <summary>The pad buttons that send an action.</summary>
    public static string PadsOf(string action) => Bindings.Row(action) is { } row ? Pads(row) : "";

    public static string HelpKeyName => KeysOf(InputActions.Help);

    /// <summary>Walking: the direction keys side by side, the stick and the d-pad.</summary>
    public static InputHelpRow MoveRow()
    {
        var directions = Bindings.Rows.Where(r => InputBindings.IsDirection(r.Action)).ToList();
        var movePads = directions.SelectMany(r => r.Pads).Select(PadName).Prepend(StickName).Distinct();
        return new InputHelpRow("Move", MoveKeys(directions), string.Join(" / ", movePads));
    }

    public static string Keys(ControlBinding row) => row.Keys.Count == 0 ? Unbound : string.Join(" / ", row.Keys.Select(KeyName));

    public static string Pads(ControlBinding row) => row.Pads.Count == 0 ? Unbound : string.Join(" / ", row.Pads.Select(PadName));

    /// <summary>The n-th keys of all directions side by side: "W A S D / arrows".</summary>
    private static string MoveKeys(List<ControlBinding> directions)
    {
        var slots = directions.Select(r => r.Keys.Count).DefaultIfEmpty().Max();
        var groups = Enumerable.Range(0, slots)
            .Select(slot => string.Join(" ", directions.Where(r => slot < r.Keys.Count).Select(r => KeyName(r.Keys[slot])).Distinct()));
        return string.Join(" / ", groups);
    }

    public static string KeyName(Key key) => key switch
    {
        Key.Up or Key.Down or Key.Left or Key.Right => "arrows",
        Key.LeftShift => "Left Shift",
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    public static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.DPadUp or GamepadButton.DPadDown or GamepadButton.DPadLeft or GamepadButton.DPadRight => "d-pad",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftStickClick => "L3",
        GamepadButton.RightStickClick => "R3",
        GamepadButton.RightStickUp => "RS up",
        GamepadButton.RightStickRight => "RS right",
        GamepadButton.RightStickDown => "RS down",
        GamepadButton.RightStickLeft => "RS left",
        _ => button.ToString(),
    };
}
