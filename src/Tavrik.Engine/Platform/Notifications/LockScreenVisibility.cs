namespace Tavrik.Engine.Platform.Notifications;

/// <summary>What a channel's notifications show on a locked screen, on the device's own scale.</summary>
public enum LockScreenVisibility
{
    Secret = -1,
    Private = 0,
    Public = 1,
}
