/*
 * Converts a PreferenceData to UTF-8 JSON and back, with one JSON object per value type. Write
 * walks the three dictionaries and streams them into the caller's buffer. Parse strips a
 * byte-order mark, checks the outer shape and hands each section to ReadSection with the reader
 * for its type. Damage to the structure throws and rejects the whole file, while an entry of the
 * wrong type is only listed in Skipped.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tavrik.Engine.Storage;

/// <summary>The prefs.json format: {"int":{...},"float":{...},"string":{...}}.</summary>
internal static class PreferenceJson
{
    /// <summary>
    /// Write and Parse share these names, matched case-sensitively, so renaming one makes existing
    /// files fail as missing that section.
    /// </summary>
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static void Write(PreferenceData data, IBufferWriter<byte> output)
    {
        // Disposal flushes the writer's last bytes, so the output is complete only once this
        // method has returned.
        using var writer = new Utf8JsonWriter(output);
        writer.WriteStartObject();

        writer.WriteStartObject(IntSection);
        foreach (var (key, value) in data.Ints)
        {
            writer.WriteNumber(key, value);
        }

        writer.WriteEndObject();

        writer.WriteStartObject(FloatSection);
        foreach (var (key, value) in data.Floats)
        {
            // JSON has no NaN or infinity; they go as their names so a stray one cannot block every save.
            if (float.IsFinite(value))
            {
                writer.WriteNumber(key, value);
            }
            else
            {
                // Gives NaN, Infinity or -Infinity as a string, which ReadFloat accepts back.
                writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
            }
        }

        writer.WriteEndObject();

        writer.WriteStartObject(StringSection);
        foreach (var (key, value) in data.Strings)
        {
            writer.WriteString(key, value);
        }

        writer.WriteEndObject();

        writer.WriteEndObject();
    }

    /// <summary>Reads a whole file; a file that is not in the format throws <see cref="InvalidDataException"/> with the reason.</summary>
    public static PreferenceData Parse(byte[] bytes)
    {
        // Editors on some systems start a UTF-8 file with a byte-order mark; the content is still ours.
        var content = bytes.AsMemory();
        // JsonDocument.Parse rejects the mark, so it is sliced off first. A file of only those
        // three bytes becomes empty and is caught below.
        if (content.Span.StartsWith(Utf8ByteOrderMark))
        {
            content = content[Utf8ByteOrderMark.Length..];
        }

        if (content.IsEmpty)
        {
            throw new InvalidDataException("the file is empty");
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"not valid JSON: {ex.Message}", ex);
        }

        // Elements are unusable once their document is disposed, so everything is copied into data
        // inside this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"the top level is {Describe(root.ValueKind)}, not an object");
            }

            var data = new PreferenceData();
            // The order decides a key found in several sections, because Put removes it from the
            // others: with "a" as 1 under int and as "x" under string, only the string remains.
            ReadSection(root, IntSection, "a 32-bit integer", data, data.Ints, ReadInt);
            ReadSection(root, FloatSection, "a finite number", data, data.Floats, ReadFloat);
            ReadSection(root, StringSection, "a string", data, data.Strings, ReadString);
            return data;
        }
    }

    private static void ReadSection<T>(
        JsonElement root, string name, string expected, PreferenceData data, Dictionary<string, T> section, Func<JsonElement, (bool Ok, T Value)> read)
    {
        // Every file the store writes has all three; one without is not ours, and saving over it would lose it.
        if (!root.TryGetProperty(name, out var element))
        {
            throw new InvalidDataException($"section \"{name}\" is missing");
        }

        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"section \"{name}\" is {Describe(element.ValueKind)}, not an object");
        }

        foreach (var entry in element.EnumerateObject())
        {
            var (ok, value) = read(entry.Value);
            if (ok)
            {
                // A key repeated within the section ends with its last valid value.
                data.Put(section, entry.Name, value);
            }
            else
            {
                // Write sees only the dictionaries, so the next save leaves this entry out.
                data.Skipped.Add($"\"{name}\" entry \"{entry.Name}\" is not {expected}: {Shorten(entry.Value.GetRawText())}");
            }
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number. 1.5 and
    /// 3000000000 give false, so they are skipped rather than rounded or wrapped.
    /// </summary>
    private static (bool, int) ReadInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var result) ? (true, result) : (false, 0);

    /// <summary>
    /// GetString throws on text that is not valid Unicode; that leaves Parse and rejects the file
    /// instead of skipping the entry.
    /// </summary>
    private static (bool, string) ReadString(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? (true, value.GetString()!) : (false, "");

    /// <summary>
    /// The finite test works in opposite directions: a number too large for a float is refused,
    /// while a string passes only when it parses as non-finite, so "NaN" loads and "1.5" is
    /// skipped.
    /// </summary>
    private static (bool, float) ReadFloat(JsonElement value)
    {
        var result = 0f;
        var ok = value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetSingle(out result) && float.IsFinite(result),
            // Only the names the writer uses for NaN and the infinities; numbers belong in numbers.
            JsonValueKind.String => float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out result)
                && !float.IsFinite(result),
            _ => false,
        };
        return (ok, result);
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };

    /// <summary>
    /// Keeps a long value from flooding the log: 41 characters become the first 40 plus three dots.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 40), "...");
}
