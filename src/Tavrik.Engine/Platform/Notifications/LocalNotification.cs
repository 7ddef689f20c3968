namespace Tavrik.Engine.Platform.Notifications;

/// <summary>One notification as the game hands it over: what it says, how it looks and when it fires.</summary>
public sealed record LocalNotification(string Title, string Text, DateTimeOffset FireTime)
{
    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    /// <summary>The accent colour as "#RRGGBBAA", kept as given: the service only stores it.</summary>
    public string? Color { get; init; }

    public string? Group { get; init; }

    /// <summary>Fires again this long after each firing; null fires once.</summary>
    public TimeSpan? RepeatInterval { get; init; }
}
