using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform.Notifications;
using Tavrik.Engine.Rendering;

namespace Tavrik.Game.Services;

/// <summary>
/// Schedules the series of reminder notifications once per run, at start, after cancelling whatever an earlier
/// run left. Titles and texts come in order or at random; a list used in order that is shorter than the series
/// starts again from its first entry.
/// </summary>
public sealed class LocalNotificationsManager : Component
{
    public const string LOCAL_NOTIFICATION_CHANNEL_ID = "notification_channel_id";
    public const string LOCAL_NOTIFICATION_CHANNEL_TITLE = "Get back to the game!";
    public const string LOCAL_NOTIFICATION_CHANNEL_DESCRIPTION = "Notification from Game";
    public const string SmallIconName = "icon_0";
    public const string LargeIconName = "icon_1";

    public static readonly Rgba NotificationColor = new(0, 255, 0, 255);

    public static bool created;

    /// <summary>The manager of this run.</summary>
    public static LocalNotificationsManager? instance;

    public bool randomTitles;

    public List<string> notificationTitles = [.. ReminderTexts.Titles];

    public bool randomText;

    public List<string> notificationMessages = [.. ReminderTexts.Messages];

    /// <summary>The series of delays in hours, one reminder per entry.</summary>
    public int[] notificationDurations = [];

    public bool repeatedNotifications = true;

    public int scheduledNotifications;

    public void InitializeGameChannel() => World.Notifications.RegisterNotificationChannel(
        new NotificationChannel(LOCAL_NOTIFICATION_CHANNEL_ID, LOCAL_NOTIFICATION_CHANNEL_TITLE, LOCAL_NOTIFICATION_CHANNEL_DESCRIPTION)
        {
            Importance = NotificationImportance.Default,
            LockScreenVisibility = LockScreenVisibility.Private,
        });

    /// <summary>
    /// Sends one reminder per duration. The n-th fires the sum of its own and the previous duration after now, not
    /// the sum of all earlier ones; with repeats on, the next-to-last one repeats every its own duration.
    /// </summary>
    public void ScheduleNotification()
    {
        var count = notificationDurations.Length;
        var pickable = Math.Min(notificationTitles.Count, notificationMessages.Count);
        for (var i = 0; scheduledNotifications < count; i++)
        {
            scheduledNotifications++;
            var r = World.Random.Range(0, pickable);
            Log.Info("Random Notifi Num::" + r.ToString(CultureInfo.InvariantCulture));
            var hours = i == 0 ? notificationDurations[0] : notificationDurations[i - 1] + notificationDurations[i];
            var notification = new LocalNotification(
                randomTitles ? notificationTitles[r] : InOrder(notificationTitles, i),
                randomText ? notificationMessages[r] : InOrder(notificationMessages, i),
                World.App.LocalNow.AddHours(hours))
            {
                SmallIcon = SmallIconName,
                LargeIcon = LargeIconName,
                Color = NotificationColor.ToString(),
                Group = LOCAL_NOTIFICATION_CHANNEL_ID,
                RepeatInterval = repeatedNotifications && scheduledNotifications == count - 1
                    ? TimeSpan.FromHours(notificationDurations[i])
                    : null,
            };
            World.Notifications.SendNotification(notification, LOCAL_NOTIFICATION_CHANNEL_ID);
        }
    }

    /// <summary>One reminder with only a title and text; nothing in the game sends it.</summary>
    public void ScheduleLocalNotification(string title, string message, int hours) =>
        World.Notifications.SendNotification(new LocalNotification(title, message, World.App.LocalNow.AddHours(hours)), LOCAL_NOTIFICATION_CHANNEL_ID);

    protected override void Awake()
    {
        if (created)
        {
            Log.Info("a second LocalNotificationsManager removed itself");
            GameObject.SetActive(false);
            World.Destroy(GameObject);
            return;
        }

        World.DontDestroyOnLoad(GameObject);
        created = true;
        instance = this;
    }

    protected override void Start()
    {
        if (notificationDurations.Length == 0)
        {
            return;
        }

        if (notificationTitles.Count == 0 || notificationMessages.Count == 0)
        {
            Log.Error("no reminders scheduled: the title or the text list is empty; earlier notifications stay as they are");
            return;
        }

        WarnIfRepeating(randomTitles, notificationTitles, "titles");
        WarnIfRepeating(randomText, notificationMessages, "texts");
        var service = World.Notifications;
        service.CancelAllDisplayedNotifications();
        service.CancelAllScheduledNotifications();
        InitializeGameChannel();
        ScheduleNotification();
    }

    private static string InOrder(List<string> entries, int i) => entries[i % entries.Count];

    private void WarnIfRepeating(bool random, List<string> entries, string what)
    {
        if (!random && notificationDurations.Length > entries.Count)
        {
            Log.Warn($"{notificationDurations.Length} reminders but {entries.Count} {what}: the {what} start again from the first");
        }
    }
}
