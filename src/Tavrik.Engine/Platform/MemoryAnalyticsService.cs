namespace Tavrik.Engine.Platform;

/// <summary>Keeps events in a list; its start-up check succeeds, fails or waits as the test says.</summary>
public sealed class MemoryAnalyticsService : IAnalyticsService
{
    private readonly TaskCompletionSource _check = new();
    private readonly List<string> _events = [];

    /// <summary>A service whose check has already succeeded (the default for headless worlds).</summary>
    public MemoryAnalyticsService() => _check.SetResult();

    private MemoryAnalyticsService(string? fault)
    {
        if (fault is not null)
        {
            _check.SetException(new InvalidOperationException(fault));
        }
    }

    /// <summary>A service whose check fails with the given description.</summary>
    public static MemoryAnalyticsService Failing(string fault) => new(fault);

    /// <summary>A service whose check completes only when <see cref="CompleteCheck"/> is called.</summary>
    public static MemoryAnalyticsService Pending() => new(null);

    public IReadOnlyList<string> Events => _events;

    /// <summary>Off until the game switches it on, so a test sees the switch.</summary>
    public bool CollectionEnabled { get; private set; }

    public Task CheckDependenciesAsync() => _check.Task;

    public void CompleteCheck() => _check.TrySetResult();

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name) => _events.Add(name);
}
