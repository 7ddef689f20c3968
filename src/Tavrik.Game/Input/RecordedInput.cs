using System.Numerics;

namespace Tavrik.Game.Input;

/// <summary>One event of an input record: an action (when <see cref="Action"/> is set) or a direction, at a frame.</summary>
public readonly record struct RecordedInput(int Frame, string? Action, BUTTONSTATE State, Vector2 Direction, bool DoubleTapActive)
{
    public static RecordedInput ForAction(int frame, string action, BUTTONSTATE state) => new(frame, action, state, default, false);

    public static RecordedInput ForDirection(int frame, Vector2 direction, bool doubleTapActive) => new(frame, null, default, direction, doubleTapActive);
}
