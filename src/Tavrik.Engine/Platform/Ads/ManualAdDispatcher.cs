namespace Tavrik.Engine.Platform.Ads;

/// <summary>Completes only when told to: tests move its clock on, so ads arrive exactly when a test says.</summary>
public sealed class ManualAdDispatcher : IAdDispatcher
{
    private readonly Lock _gate = new();
    private readonly List<(double Due, long Order, Action Action)> _pending = [];
    private double _now;
    private long _order;

    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _pending.Count;
            }
        }
    }

    public void After(double seconds, Action action)
    {
        lock (_gate)
        {
            _pending.Add((_now + Math.Max(0, seconds), _order++, action));
        }
    }

    /// <summary>Moves its clock on and runs what fell due, in order, on the calling thread.</summary>
    public void Advance(double seconds)
    {
        double until;
        lock (_gate)
        {
            until = _now + seconds;
        }

        while (TakeNextDue(until) is { } action)
        {
            action();
        }

        lock (_gate)
        {
            _now = until;
        }
    }

    /// <summary>Like <see cref="Advance"/>, but the completions run on a thread of their own, as a real service's do.</summary>
    public void AdvanceOnWorkerThread(double seconds)
    {
        var worker = new Thread(() => Advance(seconds)) { IsBackground = true, Name = "ad service" };
        worker.Start();
        worker.Join();
    }

    private Action? TakeNextDue(double until)
    {
        lock (_gate)
        {
            var best = -1;
            for (var i = 0; i < _pending.Count; i++)
            {
                if (_pending[i].Due <= until && (best < 0 || (_pending[i].Due, _pending[i].Order).CompareTo((_pending[best].Due, _pending[best].Order)) < 0))
                {
                    best = i;
                }
            }

            if (best < 0)
            {
                return null;
            }

            var next = _pending[best];
            _pending.RemoveAt(best);
            _now = Math.Max(_now, next.Due);
            return next.Action;
        }
    }
}
