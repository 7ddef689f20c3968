/*
 * Builds a plain-text listing of a notification schedule, with times given both as dates and
 * relative to a moment the caller passes in. Format writes the channels first, then the numbered
 * notifications, and the small helpers turn spans and flags into words. Numbers and dates use the
 * invariant culture, so the same input reads alike on every machine.
 */
using System.Globalization;
using System.Text;
using Tavrik.Engine.Platform.Notifications;

namespace Tavrik.Game.Services;

/// <summary>The notification schedule as text for a terminal: channels, then each notification with when it fires.</summary>
public static class NotificationReport
{
    public static string Format(NotificationSchedule schedule, string source, DateTimeOffset now)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Notifications in {source}");
        foreach (var channel in schedule.Channels)
        {
            text.AppendLine(CultureInfo.InvariantCulture,
                $"Channel {channel.Id}: \"{channel.Name}\" ({channel.Description}), importance {channel.Importance}, lock screen {channel.LockScreenVisibility}, "
                + $"badge {OnOff(channel.CanShowBadge)}, lights {OnOff(channel.EnableLights)}, vibration {OnOff(channel.EnableVibration)}, do-not-disturb bypass {OnOff(channel.CanBypassDnd)}");
        }

        if (schedule.Channels.Count == 0)
        {
            text.AppendLine("No channel registered.");
        }

        text.AppendLine();
        // An empty schedule ends the report here, after the channel part has been written.
        if (schedule.Notifications.Count == 0)
        {
            text.AppendLine("Nothing scheduled.");
            return text.ToString();
        }

        text.AppendLine(CultureInfo.InvariantCulture, $"{schedule.Notifications.Count} scheduled:");
        for (var i = 0; i < schedule.Notifications.Count; i++)
        {
            var (channelId, n) = schedule.Notifications[i];
            // A null interval means the notification fires a single time; an interval of 24 hours
            // adds ", then every 24 h".
            var repeat = n.RepeatInterval is { } interval ? $", then every {Hours(interval)}" : ", once";
            // The number is padded to three places and followed by ". ", five characters that the
            // indent of the detail lines matches.
            text.AppendLine(CultureInfo.InvariantCulture,
                $"{i + 1,3}. {n.FireTime.ToString("yyyy-MM-dd HH:mm zzz", CultureInfo.InvariantCulture)} ({When(n.FireTime - now)}){repeat}");
            text.AppendLine(CultureInfo.InvariantCulture, $"     {n.Title}");
            text.AppendLine(CultureInfo.InvariantCulture, $"     {n.Text}");
            text.AppendLine(CultureInfo.InvariantCulture,
                $"     channel {channelId}, group {n.Group ?? "none"}, icons {n.SmallIcon ?? "none"} / {n.LargeIcon ?? "none"}, colour {n.Color ?? "none"}");
        }

        return text.ToString();
    }

    /// <summary>
    /// A past time is negated so that Hours gets a positive span; a time equal to now reads "0 h
    /// ago".
    /// </summary>
    private static string When(TimeSpan fromNow) => fromNow > TimeSpan.Zero ? $"in {Hours(fromNow)}" : $"{Hours(-fromNow)} ago";

    /// <summary>
    /// At most one decimal is kept: 90 minutes gives "1.5 h", and two minutes give "0 h".
    /// </summary>
    private static string Hours(TimeSpan span) => span.TotalHours.ToString("0.#", CultureInfo.InvariantCulture) + " h";

    private static string OnOff(bool on) => on ? "on" : "off";
}
