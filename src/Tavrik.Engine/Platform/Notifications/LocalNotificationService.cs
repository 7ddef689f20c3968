using System.Buffers;
using Tavrik.Engine.Storage;

namespace Tavrik.Engine.Platform.Notifications;

/// <summary>
/// The device's local-notification service stand-in: channels and the notifications sent to them, kept in
/// notifications.json. Changes are written at the end of the frame they happen in, crash-safely like the
/// preferences. A notification that fired once and has no repeat counts as on display. Main thread only.
/// </summary>
public sealed class LocalNotificationService
{
    private readonly string? _path;
    private readonly Log _log;
    private readonly Func<DateTimeOffset> _now;
    private readonly List<NotificationChannel> _channels = [];
    private readonly List<ScheduledNotification> _notifications = [];
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private bool _dirty;
    private bool _saveFailing;

    /// <summary>Opens the schedule at <paramref name="path"/>; a damaged file is replaced at the next write.</summary>
    public LocalNotificationService(string path, Log log, Func<DateTimeOffset>? now = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _path = path;
        _log = log;
        _now = now ?? SystemTime.Provider.GetLocalNow;
        var (schedule, damage) = NotificationFile.Read(path);
        if (schedule is not null)
        {
            _channels.AddRange(schedule.Channels);
            _notifications.AddRange(schedule.Notifications);
        }
        else if (damage is not null)
        {
            _log.Warn($"{path} is damaged ({damage}); starting with no notifications and replacing it");
            _dirty = true;
        }
    }

    private LocalNotificationService(Func<DateTimeOffset>? now)
    {
        _log = Log.Discard;
        _now = now ?? SystemTime.Provider.GetLocalNow;
    }

    /// <summary>A service with no file behind it; <paramref name="now"/> decides which notifications have fired.</summary>
    public static LocalNotificationService InMemory(Func<DateTimeOffset>? now = null) => new(now);

    public NotificationSchedule Schedule => new([.. _channels], [.. _notifications]);

    public void CancelAllDisplayedNotifications()
    {
        var now = _now();
        Changed(_notifications.RemoveAll(n => n.Notification.RepeatInterval is null && n.Notification.FireTime <= now) > 0);
    }

    public void CancelAllScheduledNotifications()
    {
        var now = _now();
        Changed(_notifications.RemoveAll(n => n.Notification.RepeatInterval is not null || n.Notification.FireTime > now) > 0);
    }

    /// <summary>Adds the channel, or replaces the one with its identifier.</summary>
    public void RegisterNotificationChannel(NotificationChannel channel)
    {
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
        Changed(true);
    }

    /// <summary>Schedules the notification on a registered channel; anything else is refused with a log line.</summary>
    public void SendNotification(LocalNotification notification, string channelId)
    {
        if (!_channels.Exists(c => c.Id == channelId))
        {
            _log.Warn($"notification \"{notification.Title}\" not scheduled: no channel \"{channelId}\" is registered");
            return;
        }

        if (notification.RepeatInterval is { } repeat && repeat <= TimeSpan.Zero)
        {
            _log.Warn($"notification \"{notification.Title}\": a repeat interval of {repeat} cannot repeat; it fires once");
            notification = notification with { RepeatInterval = null };
        }

        _notifications.Add(new ScheduledNotification(channelId, notification));
        Changed(true);
    }

    /// <summary>Writes the schedule if it changed since the last successful write. Never throws on I/O failure.</summary>
    public void Flush()
    {
        if (!_dirty)
        {
            return;
        }

        try
        {
            _buffer.ResetWrittenCount();
            NotificationFile.Write(Schedule, _buffer);
            PreferenceFile.Replace(_path!, _buffer.WrittenSpan, currentIsGood: true);
            _dirty = false;
            if (_saveFailing)
            {
                _saveFailing = false;
                _log.Info($"notifications saved to {_path} again");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing)
            {
                _saveFailing = true;
                _log.Error($"could not save notifications to {_path}, keeping them in memory and retrying: {ex.Message}");
            }
        }
    }

    private void Changed(bool changed) => _dirty |= changed && _path is not null;
}
