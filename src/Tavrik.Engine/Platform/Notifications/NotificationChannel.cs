namespace Tavrik.Engine.Platform.Notifications;

/// <summary>A group of notifications the player can switch off as one; every option is off unless set.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public string? Group { get; init; }

    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;

    public bool CanBypassDnd { get; init; }

    public bool CanShowBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    public IReadOnlyList<long>? VibrationPattern { get; init; }

    public LockScreenVisibility LockScreenVisibility { get; init; } = LockScreenVisibility.Private;
}
