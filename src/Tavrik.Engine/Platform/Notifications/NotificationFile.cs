/*
 * Converts a NotificationSchedule to JSON bytes and back, for LocalNotificationService to load at
 * start-up and save from its Flush. Write only fills the caller's buffer; putting the bytes on
 * disk is the caller's job. Read takes the file whole or not at all: the private readers throw on
 * the first bad field, and Read turns that into a damage reason, so one broken entry rejects the
 * complete schedule. Both directions must agree on field names and formats, and the readers expect
 * every field to be present, which is why empty options are written as null.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Xml;

namespace Tavrik.Engine.Platform.Notifications;

/// <summary>
/// The notifications.json format: {"channels":[...],"notifications":[...]}, fire times as local ISO 8601 with their
/// offset, repeat intervals as ISO 8601 durations, colours as "#RRGGBBAA".
/// </summary>
public static class NotificationFile
{
    /// <summary>
    /// Shared by writing and parsing, so changing it makes existing files read as damaged. It holds
    /// whole seconds: 18:30:05.700 at +02:00 is stored as 18:30:05+02:00 and comes back without the
    /// fraction.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:sszzz";

    public static void Write(NotificationSchedule schedule, IBufferWriter<byte> output)
    {
        // Disposing the writer flushes its last bytes into the output, so the buffer is complete
        // only after this method returns. The relaxed encoder keeps non-ASCII titles readable and
        // leaves the plus sign of an offset such as +02:00 as it is, where the default one would
        // write an escape.
        using var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        writer.WriteStartObject();
        writer.WriteStartArray("channels");
        foreach (var channel in schedule.Channels)
        {
            WriteChannel(writer, channel);
        }

        writer.WriteEndArray();
        writer.WriteStartArray("notifications");
        foreach (var scheduled in schedule.Notifications)
        {
            WriteNotification(writer, scheduled);
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>Null schedule with a null reason: no file. Null schedule with a reason: the file is damaged or unreadable.</summary>
    public static (NotificationSchedule? Schedule, string? DamageReason) Read(string path)
    {
        byte[] bytes;
        try
        {
            // A missing file or folder is the normal first start and gives no reason. Both
            // exceptions derive from IOException, so their handler has to stand before the general
            // one, or a first start would be reported as damage.
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, $"could not be read: {ex.Message}");
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            // ToList runs the lazy readers here, while the document is still open and inside the
            // try. Left lazy, they would run after disposal, and their exceptions would escape the
            // handlers below.
            var channels = Array(root, "channels").Select(ReadChannel).ToList();
            var notifications = Array(root, "notifications").Select(ReadNotification).ToList();
            return (new NotificationSchedule(channels, notifications), null);
        }
        catch (JsonException ex)
        {
            return (null, $"not valid JSON: {ex.Message}");
        }
        catch (Exception ex) when (ex is InvalidDataException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Gathers what the field readers throw: a missing property, a value of the wrong JSON
            // kind, a number or time that does not parse, and the checks made in this class.
            return (null, ex.Message);
        }
    }

    private static void WriteChannel(Utf8JsonWriter writer, NotificationChannel channel)
    {
        writer.WriteStartObject();
        writer.WriteString("id", channel.Id);
        writer.WriteString("name", channel.Name);
        writer.WriteString("description", channel.Description);
        WriteOptional(writer, "group", channel.Group);
        // Stored as the enum's number, High as 4, and cast back on reading, so renumbering the
        // enum changes what saved files mean.
        writer.WriteNumber("importance", (int)channel.Importance);
        writer.WriteBoolean("canBypassDnd", channel.CanBypassDnd);
        writer.WriteBoolean("canShowBadge", channel.CanShowBadge);
        writer.WriteBoolean("enableLights", channel.EnableLights);
        writer.WriteBoolean("enableVibration", channel.EnableVibration);
        // Null and an empty pattern stay distinct: the first is written as null, the second as an
        // empty list, and ReadChannel restores each as it was.
        if (channel.VibrationPattern is { } pattern)
        {
            writer.WriteStartArray("vibrationPattern");
            foreach (var step in pattern)
            {
                writer.WriteNumberValue(step);
            }

            writer.WriteEndArray();
        }
        else
        {
            writer.WriteNull("vibrationPattern");
        }

        writer.WriteNumber("lockScreenVisibility", (int)channel.LockScreenVisibility);
        writer.WriteEndObject();
    }

    private static void WriteNotification(Utf8JsonWriter writer, ScheduledNotification scheduled)
    {
        var notification = scheduled.Notification;
        writer.WriteStartObject();
        writer.WriteString("channel", scheduled.ChannelId);
        writer.WriteString("title", notification.Title);
        writer.WriteString("text", notification.Text);
        WriteOptional(writer, "smallIcon", notification.SmallIcon);
        WriteOptional(writer, "largeIcon", notification.LargeIcon);
        WriteOptional(writer, "color", notification.Color);
        WriteOptional(writer, "group", notification.Group);
        writer.WriteString("fireTime", notification.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture));
        // An ISO 8601 duration: 90 minutes becomes PT1H30M and one day P1D. Null means the
        // notification fires once.
        WriteOptional(writer, "repeatInterval", notification.RepeatInterval is { } repeat ? XmlConvert.ToString(repeat) : null);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Writes the name even without a value, because OptionalText throws when the property is
    /// absent.
    /// </summary>
    private static void WriteOptional(Utf8JsonWriter writer, string name, string? value)
    {
        if (value is null)
        {
            writer.WriteNull(name);
        }
        else
        {
            writer.WriteString(name, value);
        }
    }

    /// <summary>
    /// Every property must exist, though a vibration pattern of any kind other than a list is taken
    /// as null. The enum casts accept any integer, including ones without a name.
    /// </summary>
    private static NotificationChannel ReadChannel(JsonElement element) =>
        new(Text(element, "id"), Text(element, "name"), Text(element, "description"))
        {
            Group = OptionalText(element, "group"),
            Importance = (NotificationImportance)element.GetProperty("importance").GetInt32(),
            CanBypassDnd = element.GetProperty("canBypassDnd").GetBoolean(),
            CanShowBadge = element.GetProperty("canShowBadge").GetBoolean(),
            EnableLights = element.GetProperty("enableLights").GetBoolean(),
            EnableVibration = element.GetProperty("enableVibration").GetBoolean(),
            VibrationPattern = element.GetProperty("vibrationPattern") is { ValueKind: JsonValueKind.Array } pattern
                ? [.. pattern.EnumerateArray().Select(step => step.GetInt64())]
                : null,
            LockScreenVisibility = (LockScreenVisibility)element.GetProperty("lockScreenVisibility").GetInt32(),
        };

    /// <summary>
    /// Undoes WriteNotification. The colour is checked only here, not on writing: "#FF8800CC"
    /// passes with its nine characters, while "#FF8800" makes the whole file count as damaged.
    /// </summary>
    private static ScheduledNotification ReadNotification(JsonElement element)
    {
        // The offset is parsed with the time, so the result names the same instant even if the
        // device's time zone has changed since.
        var fireTime = DateTimeOffset.ParseExact(Text(element, "fireTime"), TimeFormat, CultureInfo.InvariantCulture);
        var notification = new LocalNotification(Text(element, "title"), Text(element, "text"), fireTime)
        {
            SmallIcon = OptionalText(element, "smallIcon"),
            LargeIcon = OptionalText(element, "largeIcon"),
            Color = OptionalText(element, "color") is { } color ? CheckedColor(color) : null,
            Group = OptionalText(element, "group"),
            RepeatInterval = OptionalText(element, "repeatInterval") is { } repeat ? XmlConvert.ToTimeSpan(repeat) : null,
        };
        return new ScheduledNotification(Text(element, "channel"), notification);
    }

    /// <summary>
    /// The kind of the root is tested first because TryGetProperty throws on anything but an
    /// object; this way a file holding just [] still gets a reason that names the list.
    /// </summary>
    private static JsonElement.ArrayEnumerator Array(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array
            ? list.EnumerateArray()
            : throw new InvalidDataException($"\"{name}\" is missing or not a list");

    // The colour stays text, but only in the form a colour is written: "#RRGGBBAA".
    private static string CheckedColor(string color) =>
        color.Length == 9 && color[0] == '#' && uint.TryParse(color.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)
            ? color
            : throw new InvalidDataException($"the colour \"{color}\" is not #RRGGBBAA");

    /// <summary>
    /// Rejects a JSON null but lets an empty string through; an absent property has already thrown
    /// in OptionalText.
    /// </summary>
    private static string Text(JsonElement element, string name) =>
        OptionalText(element, name) ?? throw new InvalidDataException($"an entry has no \"{name}\"");

    // GetProperty and GetString throw on a missing or mistyped field; Read turns that into a damage reason.
    private static string? OptionalText(JsonElement element, string name) => element.GetProperty(name).GetString();
}
