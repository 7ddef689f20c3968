/*
 * Checks the series of local notifications that LocalNotificationsManager schedules from a list of
 * delays in hours. Most tests go through ReminderRun, which builds a world holding just that
 * manager, sets its options, runs one frame and exposes the resulting schedule. Handing the same
 * notification service to two runs imitates starting the game twice on one device. The clock is
 * fixed, so fire times can be compared exactly.
 */
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Notifications;
using Tavrik.Game.Menus;
using Tavrik.Game.Services;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Services;

[Collection(StaticStateCollection.Name)]
public sealed class ReminderScheduleTests
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 18, 0, 0, TimeSpan.FromHours(1));

    /// <summary>
    /// A reminder fires at its own delay plus the one before it: 24, 48, 72 gives 24, 24 + 48 = 72
    /// and 48 + 72 = 120. With repeats on, the next to last also repeats at its own delay, hence
    /// 72/48. A single reminder has no next to last, so it does not repeat.
    /// </summary>
    public static TheoryData<int[], bool, string> Series => new()
    {
        // durations, repeats on -> "hours after start[/repeat hours]" per notification
        { [24, 48, 72], true, "24 72/48 120" },
        { [24, 48, 72], false, "24 72 120" },
        { [24, 48], true, "24/24 72" },
        { [24], true, "24" },
        { [24, 24, 48, 72, 96], true, "24 48 72 120/72 168" },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void Each_reminder_fires_its_own_and_the_previous_delay_after_start_and_the_next_to_last_repeats(int[] durations, bool repeats, string expected)
    {
        var run = new ReminderRun(durations, repeats: repeats);

        var fired = run.Notifications.Select(n =>
            $"{(n.FireTime - Start).TotalHours}{(n.RepeatInterval is { } every ? $"/{every.TotalHours}" : "")}");
        Assert.Equal(expected, string.Join(' ', fired));
        Assert.All(run.Notifications, n => Assert.Equal(
            ("icon_0", "icon_1", "notification_channel_id", "#00FF00FF"),
            (n.SmallIcon, n.LargeIcon, n.Group, n.Color)));
        // One such line is logged per reminder, even though random titles and texts are off in
        // this run.
        Assert.Equal(durations.Length, run.Log.Entries.Count(e => e.Message.StartsWith("Random Notifi Num::", StringComparison.Ordinal)));
        var channel = Assert.Single(run.Service.Schedule.Channels);
        // The vibration pattern is blanked on the copy, which leaves it out of the comparison.
        Assert.Equal(
            new NotificationChannel("notification_channel_id", "Get back to the game!", "Notification from Game"),
            channel with { VibrationPattern = null });
        Assert.All(run.Service.Schedule.Notifications, n => Assert.Equal("notification_channel_id", n.ChannelId));
    }

    [Fact]
    public void In_order_titles_and_texts_follow_the_series_and_start_again_when_the_series_is_longer()
    {
        // There are 19 titles and 18 texts, so the two lists wrap at different points: the 19th
        // reminder has the last title with the first text, and the 20th the first title with the
        // second text.
        var run = new ReminderRun([.. Enumerable.Repeat(24, 20)]);

        Assert.Equal([.. ReminderTexts.Titles, ReminderTexts.Titles[0]], run.Notifications.Select(n => n.Title));
        Assert.Equal([.. ReminderTexts.Messages, .. ReminderTexts.Messages.Take(2)], run.Notifications.Select(n => n.Text));
        Assert.True(run.Log.Contains("20 reminders but 18 texts"));
    }

    [Fact]
    public void Random_reminders_pair_title_and_text_of_one_entry_and_never_use_the_last_title()
    {
        // 300 reminders are enough that each of the 18 usable entries can be expected to turn up
        // at least once.
        var run = new ReminderRun([.. Enumerable.Repeat(24, 300)], randomTitles: true, randomText: true);

        var entries = run.Notifications.Select(n => ReminderTexts.Titles.ToList().IndexOf(n.Title)).ToList();
        // Indexes 0 to 17 must all occur. The 19th title has no text to pair with, so index 18
        // must stay out, and a title missing from the list would show up as -1.
        Assert.Equal(Enumerable.Range(0, 18), entries.Distinct().Order());
        Assert.Equal(entries.Select(e => ReminderTexts.Messages[e]), run.Notifications.Select(n => n.Text));
        Assert.DoesNotContain(run.Notifications, n => n.Title == "Victory Awaits! 🏆💪");
    }

    [Fact]
    public void Starting_again_cancels_the_whole_series_and_schedules_it_anew_from_the_new_start()
    {
        var now = Start;
        var service = LocalNotificationService.InMemory(() => now);
        new ReminderRun([24, 48, 72], service: service);

        // The service reads this variable through its lambda, so the assignment moves its clock;
        // the second run gets the same time as its start. At this point the 24-hour reminder of
        // the first run is already due and the other two are still ahead.
        now = Start.AddDays(2);
        var later = new ReminderRun([24, 48], service: service, start: now);

        // Two entries in total prove that nothing of the first series is left. They count from the
        // new start: 24 and 24 + 48 = 72 hours.
        Assert.Equal([Start.AddDays(2).AddHours(24), Start.AddDays(2).AddHours(72)], later.Notifications.Select(n => n.FireTime));
        Assert.Single(service.Schedule.Channels);
    }

    [Fact]
    public void An_empty_series_leaves_what_an_earlier_run_scheduled()
    {
        var service = LocalNotificationService.InMemory();
        new ReminderRun([24, 48], service: service);

        // With no delays the manager does not cancel either, so both earlier reminders remain.
        var later = new ReminderRun([], service: service);

        Assert.Equal(2, later.Notifications.Count);
    }

    [Fact]
    public void A_second_manager_removes_itself_at_once_and_schedules_nothing()
    {
        var run = new ReminderRun([24, 48, 72]);
        var second = run.World.CreateObject("LocalNotificationsManager");
        // A delay of its own would show up as a fourth notification if this manager scheduled
        // anything.
        second.AddComponent<LocalNotificationsManager>().notificationDurations = [1];
        run.Host.RunFrames(2);

        Assert.True(second.IsDestroyed);
        Assert.Equal(3, run.Notifications.Count);
    }

    [Fact]
    public void The_menu_scene_schedules_the_authored_series_once_per_run()
    {
        var authored = ContentCatalog.Reminders;
        Assert.NotEmpty(authored.Durations);
        // The upper bound is one year in hours, 8760.
        Assert.All(authored.Durations, hours => Assert.InRange(hours, 1, 24 * 365));
        var game = new GameFixture();
        var first = game.World.Notifications.Schedule.Notifications;

        // Loading the menu scene again within the same run must leave the schedule exactly as it
        // was after start-up.
        game.World.Scenes.LoadScene(MenuScenes.MenuSceneName);
        game.Host.RunFrames(3);

        Assert.Equal(authored.Durations.Count, first.Count);
        Assert.Equal(first, game.World.Notifications.Schedule.Notifications);
    }

    /// <summary>One start of the game with only the reminder manager in its world.</summary>
    private sealed class ReminderRun
    {
        /// <summary>
        /// Starts the manager the way a fresh launch would. A passed service keeps its own clock
        /// and whatever it already holds; start then sets only the clock of the application
        /// services.
        /// </summary>
        public ReminderRun(int[] durations, bool repeats = true, bool randomTitles = false, bool randomText = false, LocalNotificationService? service = null, DateTimeOffset? start = null)
        {
            // A new run of the program: no manager exists yet.
            ClassValues.Reset();
            Log = new MemoryLogSink();
            var log = new Log(Log);
            Service = service ?? LocalNotificationService.InMemory(() => start ?? Start);
            World = new World(new WorldOptions
            {
                Log = log,
                Notifications = Service,
                App = new ApplicationServices(log, new DryRunProcessLauncher(log), () => true, () => start ?? Start),
                RethrowComponentErrors = true,
            });
            // The options are assigned after AddComponent, so the build scope is kept open around
            // them and the manager starts with these values and not with its defaults.
            using (World.BeginBuild())
            {
                var manager = World.CreateObject("LocalNotificationsManager").AddComponent<LocalNotificationsManager>();
                manager.notificationDurations = durations;
                manager.repeatedNotifications = repeats;
                manager.randomTitles = randomTitles;
                manager.randomText = randomText;
            }

            Host = new HeadlessHost(World);
            // The schedule is complete after this one frame, so tests can read it as soon as the
            // constructor returns.
            Host.RunFrames(1);
        }

        public World World { get; }

        public HeadlessHost Host { get; }

        public MemoryLogSink Log { get; }

        public LocalNotificationService Service { get; }

        /// <summary>
        /// Read from the service on each access, so it also shows reminders left by an earlier run
        /// on the same service.
        /// </summary>
        public IReadOnlyList<LocalNotification> Notifications => [.. Service.Schedule.Notifications.Select(n => n.Notification)];
    }
}
