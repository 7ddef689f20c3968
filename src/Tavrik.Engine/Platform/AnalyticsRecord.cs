namespace Tavrik.Engine.Platform;

/// <summary>One recorded analytics event: when (UTC), its name, and the run of the game that sent it.</summary>
public readonly record struct AnalyticsRecord(DateTime UtcTime, string Event, string Run);
