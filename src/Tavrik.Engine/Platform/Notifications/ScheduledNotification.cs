namespace Tavrik.Engine.Platform.Notifications;

/// <summary>A notification the service holds, with the channel it was sent on.</summary>
public sealed record ScheduledNotification(string ChannelId, LocalNotification Notification);
