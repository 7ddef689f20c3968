using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Game.Services;

namespace Tavrik.Content.Services;

/// <summary>The analytics and reminder objects the menu scene brings; the first of each lives for the run.</summary>
public static class ServiceObjects
{
    /// <summary>Called while a scene builds, so the settings are in place before the objects wake.</summary>
    public static void Build(World world)
    {
        world.CreateObject("FirebaseInit").AddComponent<FirebaseInit>();
        var reminders = ContentCatalog.Reminders;
        var manager = world.CreateObject("LocalNotificationsManager").AddComponent<LocalNotificationsManager>();
        manager.notificationDurations = [.. reminders.Durations];
        manager.randomTitles = reminders.RandomTitles;
        manager.randomText = reminders.RandomText;
        manager.repeatedNotifications = reminders.RepeatedNotifications;
    }
}
