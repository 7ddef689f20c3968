/*
 * Turns an AnalyticsRecord into one line of JSON and back. Format leaves the line break to its
 * caller. TryParse needs the same three fields as strings, in any order, and ignores extra ones.
 * Both share TimeFormat, so times keep only milliseconds.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tavrik.Engine.Platform;

/// <summary>The analytics.jsonl format: one JSON object per line, {"time":"...Z","event":"...","run":"..."}.</summary>
public static class AnalyticsLine
{
    /// <summary>
    /// The quoted Z is a literal written whatever the DateTime's kind, so Format must be given UTC.
    /// Finer digits are cut: 5.1239 seconds becomes 05.123.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    // The file is read by people and tools, never embedded in a web page: no HTML-safe escapes.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Format(AnalyticsRecord record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so the text is read only after this
        // block.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", record.UtcTime.ToString(TimeFormat, CultureInfo.InvariantCulture));
            writer.WriteString("event", record.Event);
            writer.WriteString("run", record.Run);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads one line; false for anything that is not a complete record.</summary>
    public static bool TryParse(string line, out AnalyticsRecord record)
    {
        record = default;
        try
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            // The object check comes first because TryGetProperty throws InvalidOperationException
            // on other kinds, such as [1], which the catch does not cover. An empty run passes; an
            // empty event name does not. AssumeUniversal is needed since the literal Z tells the
            // parser no zone.
            if (root.ValueKind != JsonValueKind.Object
                || !TryString(root, "time", out var time)
                || !TryString(root, "event", out var name)
                || !TryString(root, "run", out var run)
                || name.Length == 0
                || !DateTime.TryParseExact(time, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc))
            {
                return false;
            }

            record = new AnalyticsRecord(utc, name, run);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryString(JsonElement root, string name, out string value)
    {
        // A null or number counts as missing; of repeated names, the last is used.
        if (root.TryGetProperty(name, out var element) && element.ValueKind == JsonValueKind.String)
        {
            value = element.GetString()!;
            return true;
        }

        value = "";
        return false;
    }
}
