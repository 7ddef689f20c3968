namespace Tavrik.Engine.Platform.Notifications;

/// <summary>What the notification service holds: its channels and the notifications sent to them, in order.</summary>
public sealed record NotificationSchedule(IReadOnlyList<NotificationChannel> Channels, IReadOnlyList<ScheduledNotification> Notifications)
{
    public static NotificationSchedule Empty { get; } = new([], []);
}
