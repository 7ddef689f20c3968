namespace Tavrik.Engine.Core;

/// <summary>Timed calls on the game clock (or the real clock when asked), run after the frame update.</summary>
public sealed class Scheduler
{
    private readonly Clock _clock;
    private readonly Action<string, Exception> _report;
    private readonly List<ScheduledCall> _calls = [];

    internal Scheduler(Clock clock, Action<string, Exception> report)
    {
        _clock = clock;
        _report = report;
    }

    public int PendingCount => _calls.Count;

    /// <summary>Schedules a call; a negative repeat means once.</summary>
    public ScheduledCall Schedule(Component? owner, Action action, float delaySeconds, float repeatSeconds)
    {
        var call = new ScheduledCall(owner, action, _clock.Time + Math.Max(0f, delaySeconds), repeatSeconds, realTime: false);
        _calls.Add(call);
        return call;
    }

    /// <summary>Schedules a call on the real clock, which keeps running while the game is paused.</summary>
    public ScheduledCall ScheduleRealtime(Component? owner, Action action, float delaySeconds)
    {
        var call = new ScheduledCall(owner, action, _clock.RealTime + Math.Max(0f, delaySeconds), -1f, realTime: true);
        _calls.Add(call);
        return call;
    }

    public void CancelAll(Component owner)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner)
            {
                call.Cancel();
            }
        }
    }

    public bool HasAny(Component owner)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && !call.IsCancelled)
            {
                return true;
            }
        }

        return false;
    }

    internal void RunDue()
    {
        // Calls scheduled by a running call wait for the next pass.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.IsCancelled || (call.Owner is not null && call.Owner.IsDestroyed))
            {
                call.Cancel();
                continue;
            }

            var now = call.RealTime ? _clock.RealTime : _clock.Time;
            if (now + 1e-6 < call.DueTime)
            {
                continue;
            }

            if (call.RepeatSeconds > 0f)
            {
                call.DueTime += call.RepeatSeconds;
            }
            else
            {
                call.Cancel();
            }

            try
            {
                call.Action();
            }
            catch (Exception error)
            {
                _report(call.Owner?.GameObject.Name ?? "scheduled call", error);
            }
        }

        _calls.RemoveAll(static c => c.IsCancelled);
    }
}
