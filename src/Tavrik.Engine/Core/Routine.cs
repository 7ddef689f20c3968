/*
 * Steps an iterator from one wait to the next. Advance runs the body until it yields something to
 * wait for and records the kind of wait with its time, frame or routine; IsDueInFrame later tests
 * that record against the clock. A yielded iterator runs nested, with its callers kept on a stack.
 */
using System.Collections;

namespace Tavrik.Engine.Core;

/// <summary>A running timed routine (an iterator that yields waits).</summary>
public sealed class Routine
{
    // The iterator running now; the ones it was yielded from wait beneath it (made only when a routine nests).
    private IEnumerator? _current;
    private Stack<IEnumerator>? _outer;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _current = body;
    }

    internal enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        FixedStep,
        OtherRoutine,
    }

    public bool IsFinished { get; private set; }

    internal Component? Owner { get; }

    internal WaitKind Wait { get; private set; }

    internal double WaitUntil { get; private set; }

    internal int WaitFrame { get; private set; }

    internal Routine? WaitFor { get; private set; }

    /// <summary>
    /// Only sets the flag, so it can be called while the runner walks its list.
    /// </summary>
    internal void Stop() => IsFinished = true;

    /// <summary>Runs the body up to its next wait.</summary>
    internal void Advance(Clock clock)
    {
        // Goes round again within the same call when an iterator ends, a nested one begins or the
        // awaited routine has already finished; none of these costs a frame.
        while (!IsFinished)
        {
            if (_current is not { } top)
            {
                IsFinished = true;
                return;
            }

            if (!top.MoveNext())
            {
                // The caller of a finished nested iterator takes over at once. With no caller left
                // this becomes null, and the next pass marks the routine finished.
                _current = _outer is { Count: > 0 } ? _outer.Pop() : null;
                continue;
            }

            switch (top.Current)
            {
                case null:
                    Wait = WaitKind.NextFrame;
                    // A wait recorded in frame 10 is due once the count reaches 11, so a second
                    // check within frame 10 does not resume it.
                    WaitFrame = clock.FrameCount;
                    return;
                case WaitForSeconds wait:
                    Wait = WaitKind.GameTime;
                    WaitUntil = clock.Time + wait.Seconds;
                    return;
                case WaitForSecondsRealtime wait:
                    Wait = WaitKind.RealTime;
                    WaitUntil = clock.RealTime + wait.Seconds;
                    return;
                case WaitForFixedUpdate:
                    Wait = WaitKind.FixedStep;
                    return;
                case Routine other:
                    Wait = WaitKind.OtherRoutine;
                    WaitFor = other;
                    if (other.IsFinished)
                    {
                        continue;
                    }

                    return;
                case IEnumerator nested:
                    (_outer ??= new Stack<IEnumerator>()).Push(top);
                    _current = nested;
                    continue;
                default:
                    // Any other value is a one-frame wait.
                    Wait = WaitKind.NextFrame;
                    WaitFrame = clock.FrameCount;
                    return;
            }
        }
    }

    /// <summary>
    /// The small tolerance absorbs rounding: a wait until 5.5 is already due at 5.4999995.
    /// Fixed-step waits fall to the last arm, because the runner tests them in its physics pass.
    /// </summary>
    internal bool IsDueInFrame(Clock clock) => Wait switch
    {
        WaitKind.NextFrame => clock.FrameCount > WaitFrame,
        WaitKind.GameTime => clock.Time + 1e-6 >= WaitUntil,
        WaitKind.RealTime => clock.RealTime + 1e-6 >= WaitUntil,
        WaitKind.OtherRoutine => WaitFor is null || WaitFor.IsFinished,
        _ => false,
    };
}
