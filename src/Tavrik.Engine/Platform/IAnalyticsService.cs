namespace Tavrik.Engine.Platform;

/// <summary>The analytics SDK as the game sees it: a start-up check, a collection switch and events by name.</summary>
public interface IAnalyticsService
{
    /// <summary>Starts the SDK's dependency check; the task completes once, faulted when the SDK cannot work.</summary>
    Task CheckDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Records an event by name. Never throws; events sent before the check completes are kept.</summary>
    void LogEvent(string name);
}
