using Tavrik.Engine.Platform.Notifications;

namespace Tavrik.Engine.Core;

/// <summary>Writes the notification schedule at the end of a frame that changed it, so the platform service needs no frame hook of its own.</summary>
internal sealed class NotificationFlush(LocalNotificationService notifications) : IEngineSystem
{
    void IEngineSystem.EndOfFrame() => notifications.Flush();
}
