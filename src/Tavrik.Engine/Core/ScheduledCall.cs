/*
 * Holds one timed action and its due time for Scheduler, and serves as the caller's handle. Cancel
 * just sets a flag, which RunDue checks before it drops the call.
 */
namespace Tavrik.Engine.Core;

/// <summary>A pending timed call; cancel it to keep it from running.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Component? owner, Action action, double dueTime, float repeatSeconds, bool realTime)
    {
        Owner = owner;
        Action = action;
        DueTime = dueTime;
        RepeatSeconds = repeatSeconds;
        RealTime = realTime;
    }

    internal Component? Owner { get; }

    internal Action Action { get; }

    internal double DueTime { get; set; }

    internal float RepeatSeconds { get; }

    internal bool RealTime { get; }

    /// <summary>
    /// Also turns true when a one-shot call runs.
    /// </summary>
    public bool IsCancelled { get; private set; }

    public void Cancel() => IsCancelled = true;
}
