using System.Collections.Concurrent;

namespace Tavrik.Game.Services;

/// <summary>Carries work posted from any thread to the main thread, which drains it once a frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    public void Post(Action action) => _work.Enqueue(action);

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    public void Drain()
    {
        for (var left = _work.Count; left > 0 && _work.TryDequeue(out var action); left--)
        {
            action();
        }
    }
}
