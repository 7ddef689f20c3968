namespace Tavrik.Engine.Platform.Notifications;

/// <summary>How much a channel's notifications may interrupt, on the device's own scale.</summary>
public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
