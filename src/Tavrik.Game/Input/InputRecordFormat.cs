using System.Globalization;
using System.Numerics;

namespace Tavrik.Game.Input;

/// <summary>
/// The text form of an input record, one event a line, fields split by single spaces:
/// <c>FRAME A ACTION STATE</c> (e.g. "12 A Punch PRESS") and <c>FRAME D X Y DOUBLETAP</c> (e.g. "15 D 1 0 0", the
/// flag 0 or 1). Frames are the world's frame count and never go back; numbers use the invariant culture and round-trip.
/// Blank lines and lines starting with '#' are skipped.
/// </summary>
public static class InputRecordFormat
{
    public const string Header = "# tavrik input record: FRAME A ACTION STATE | FRAME D X Y DOUBLETAP";

    /// <summary>Longest line a reader takes; an event line is a few dozen characters.</summary>
    public const int MaxLineLength = 256;

    /// <summary>Most events one frame can carry: every action pressed and released and a direction, with room to spare.</summary>
    public const int MaxEventsPerFrame = 64;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Action names are single words, so a line splits back into its fields.</summary>
    public static bool IsRecordable(string action)
    {
        if (action.Length == 0)
        {
            return false;
        }

        foreach (var c in action)
        {
            if (char.IsWhiteSpace(c))
            {
                return false;
            }
        }

        return true;
    }

    public static string Format(in RecordedInput input) => input.Action is { } action
        ? string.Create(Invariant, $"{input.Frame} A {action} {input.State}")
        : string.Create(Invariant, $"{input.Frame} D {input.Direction.X:R} {input.Direction.Y:R} {(input.DoubleTapActive ? 1 : 0)}");

    /// <summary>True for a line that holds no event (blank or a comment).</summary>
    public static bool IsSkippable(string line)
    {
        var trimmed = line.AsSpan().Trim();
        return trimmed.Length == 0 || trimmed[0] == '#';
    }

    /// <summary>Reads one event line; on failure <paramref name="error"/> says what is wrong with it.</summary>
    public static bool TryParse(string line, out RecordedInput input, out string error)
    {
        input = default;
        var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 2 || !int.TryParse(fields[0], NumberStyles.None, Invariant, out var frame))
        {
            error = "no frame number";
            return false;
        }

        switch (fields[1])
        {
            case "A" when fields.Length == 4:
                if (!TryParseState(fields[3], out var state))
                {
                    error = $"unknown button state {fields[3]}";
                    return false;
                }

                input = RecordedInput.ForAction(frame, fields[2], state);
                error = "";
                return true;
            case "D" when fields.Length == 5:
                if (!TryParseFloat(fields[2], out var x) || !TryParseFloat(fields[3], out var y))
                {
                    error = "direction is not two finite numbers";
                    return false;
                }

                if (fields[4] is not ("0" or "1"))
                {
                    error = "double-tap flag is not 0 or 1";
                    return false;
                }

                input = RecordedInput.ForDirection(frame, new Vector2(x, y), fields[4] == "1");
                error = "";
                return true;
            default:
                error = "expected FRAME A ACTION STATE or FRAME D X Y DOUBLETAP";
                return false;
        }
    }

    private static bool TryParseState(string text, out BUTTONSTATE state)
    {
        foreach (var value in Enum.GetValues<BUTTONSTATE>())
        {
            if (text == value.ToString())
            {
                state = value;
                return true;
            }
        }

        state = default;
        return false;
    }

    private static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out value) && float.IsFinite(value);
}
