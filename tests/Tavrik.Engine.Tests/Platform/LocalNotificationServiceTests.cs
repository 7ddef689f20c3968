/*
 * Checks the notification schedule: saving and reloading it, recovering from a damaged file, the
 * two kinds of cancelling, and refusal of unknown channels. Open builds a service on the test's
 * own file with a fixed clock, and a second call to it on the same file plays the part of a
 * restart. Changes stay in memory until Flush writes them, so a test must flush before it reads
 * the file or reopens it.
 */
using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Notifications;

namespace Tavrik.Engine.Tests.Platform;

public sealed class LocalNotificationServiceTests : IDisposable
{
    /// <summary>
    /// The two-hour offset is deliberate test data: it shows that a fire time is stored as local
    /// time with its offset, not converted to UTC.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 9, 30, 0, TimeSpan.FromHours(2));
    private static readonly NotificationChannel Channel = new("reminders", "Come back", "Reminders");

    private readonly TempDirectory _dir = new();
    private readonly MemoryLogSink _sink = new();

    private string FilePath => _dir.File("notifications.json");

    [Fact]
    public void The_schedule_survives_a_restart_with_local_fire_times_and_every_option()
    {
        var service = Open();
        service.RegisterNotificationChannel(Channel with { Importance = NotificationImportance.High, VibrationPattern = [0, 250] });
        var reminder = new LocalNotification("Fight! ⚔️", "Demons \"rise\"", Now.AddHours(24))
        {
            SmallIcon = "icon_0",
            LargeIcon = "icon_1",
            Color = "#00FF00FF",
            Group = "reminders",
            RepeatInterval = TimeSpan.FromHours(48),
        };
        service.SendNotification(reminder, "reminders");
        service.SendNotification(new LocalNotification("Once", "Only once", Now.AddHours(72)), "reminders");
        // Registering and sending alone must not touch the disk.
        Assert.False(File.Exists(FilePath));
        service.Flush();

        // Now plus 24 hours keeps the clock time and the offset, giving 09:30 on the next day at
        // +02:00.
        Assert.Contains("\"fireTime\": \"2026-03-02T09:30:00+02:00\"", File.ReadAllText(FilePath), StringComparison.Ordinal);
        var reopened = Open().Schedule;
        var channel = Assert.Single(reopened.Channels);
        Assert.Equal(NotificationImportance.High, channel.Importance);
        Assert.Equal([0, 250], channel.VibrationPattern!);
        Assert.Equal([new ScheduledNotification("reminders", reminder), new ScheduledNotification("reminders", new LocalNotification("Once", "Only once", Now.AddHours(72)))], reopened.Notifications);
        Assert.Empty(_sink.Entries);
    }

    /// <summary>
    /// The rows are an empty file, JSON that breaks off, an array where an object belongs, an entry
    /// that lacks fields, and a full entry whose colour is "green".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"channels\":[")]
    [InlineData("[]")]
    [InlineData("{\"channels\":[],\"notifications\":[{\"channel\":\"reminders\",\"title\":\"t\"}]}")]
    [InlineData("{\"channels\":[],\"notifications\":[{\"channel\":\"c\",\"title\":\"t\",\"text\":\"x\",\"smallIcon\":null,\"largeIcon\":null,\"color\":\"green\",\"group\":null,\"fireTime\":\"2026-03-02T09:30:00+02:00\",\"repeatInterval\":null}]}")]
    public void A_damaged_file_is_replaced_with_one_log_line(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        var service = Open();
        // Nothing was changed after opening, yet Flush must still overwrite the damaged file with
        // an empty schedule that can be read.
        service.Flush();

        var line = Assert.Single(_sink.Entries);
        Assert.Equal(LogLevel.Warn, line.Level);
        Assert.Contains("is damaged", line.Message, StringComparison.Ordinal);
        var (replaced, damage) = NotificationFile.Read(FilePath);
        Assert.Null(damage);
        Assert.Empty(replaced!.Channels);
        Assert.Empty(replaced.Notifications);
    }

    /// <summary>
    /// A one-time notification whose hour has passed counts as displayed. A repeating one with the
    /// same past time still has firings ahead, so it counts as scheduled, like one due in an hour.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "displayed")]
    [InlineData(-1, true, "scheduled")]
    [InlineData(1, false, "scheduled")]
    public void Cancelling_takes_what_is_on_display_or_what_is_still_to_fire(int hoursFromNow, bool repeats, string kind)
    {
        var service = LocalNotificationService.InMemory();
        service.RegisterNotificationChannel(Channel);
        // The in-memory service is given no clock here, so the time is taken from the real one,
        // with an hour's margin either way.
        var fireTime = DateTimeOffset.Now.AddHours(hoursFromNow);
        service.SendNotification(new LocalNotification("t", "x", fireTime) { RepeatInterval = repeats ? TimeSpan.FromHours(24) : null }, Channel.Id);

        // The cancel that should not apply runs first and must leave the entry in place; only the
        // matching one may remove it.
        if (kind == "displayed")
        {
            service.CancelAllScheduledNotifications();
            Assert.Single(service.Schedule.Notifications);
            service.CancelAllDisplayedNotifications();
        }
        else
        {
            service.CancelAllDisplayedNotifications();
            Assert.Single(service.Schedule.Notifications);
            service.CancelAllScheduledNotifications();
        }

        Assert.Empty(service.Schedule.Notifications);
    }

    [Fact]
    public void A_notification_for_a_channel_never_registered_is_refused_with_a_log_line()
    {
        var service = Open();
        service.SendNotification(new LocalNotification("t", "x", Now), "nowhere");

        Assert.Empty(service.Schedule.Notifications);
        Assert.True(_sink.Contains("no channel \"nowhere\""));
    }

    public void Dispose() => _dir.Dispose();

    private LocalNotificationService Open() => new(FilePath, new Log(_sink), () => Now);
}
