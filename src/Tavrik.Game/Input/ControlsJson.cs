using System.Text;
using System.Text.Json;
using Tavrik.Engine.Input;

namespace Tavrik.Game.Input;

/// <summary>
/// controls.json: one entry per action with its key and pad button names, readable and editable by hand. Reading takes
/// what is sound and fills in the defaults for everything missing, misspelt or already taken by an earlier action.
/// </summary>
public static class ControlsJson
{
    private const string KeysField = "keys";
    private const string PadsField = "pads";

    public static string Write(ControlBindings bindings)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var row in bindings.Rows)
            {
                json.WriteStartObject(row.Action);
                WriteNames(json, KeysField, row.Keys);
                WriteNames(json, PadsField, row.Pads);
                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>The bindings the text describes over the defaults; the problem names what came from the defaults, else null.</summary>
    public static (ControlBindings Bindings, string? Problem) Read(string? text, ControlBindings defaults)
    {
        if (text is null)
        {
            return (defaults.Copy(), null);
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            return (defaults.Copy(), $"is not JSON ({ex.Message}): all defaults used");
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return (defaults.Copy(), "holds no object of actions: all defaults used");
            }

            var fallbacks = new List<string>();
            var rows = new List<ControlBinding>();
            foreach (var fallback in defaults.Rows)
            {
                var found = document.RootElement.TryGetProperty(fallback.Action, out var entry) && entry.ValueKind == JsonValueKind.Object;
                var keys = Names<Key>(found, entry, KeysField, fallback.Keys, rows.SelectMany(r => r.Keys), Key.None);
                var pads = Names<GamepadButton>(found, entry, PadsField, fallback.Pads, rows.SelectMany(r => r.Pads), null);
                if (!keys.Sound || !pads.Sound)
                {
                    fallbacks.Add(fallback.Action);
                }

                rows.Add(new ControlBinding(fallback.Action, keys.Values, pads.Values));
            }

            return (new ControlBindings(rows), fallbacks.Count == 0 ? null : $"defaults used for {string.Join(", ", fallbacks)}");
        }
    }

    private static void WriteNames<T>(Utf8JsonWriter json, string field, List<T> values)
        where T : struct, Enum
    {
        json.WriteStartArray(field);
        foreach (var value in values)
        {
            json.WriteStringValue(value.ToString());
        }

        json.WriteEndArray();
    }

    /// <summary>The entry's names when every one is known and free; else the defaults that are still free.</summary>
    private static (List<T> Values, bool Sound) Names<T>(bool found, JsonElement entry, string field, List<T> fallback, IEnumerable<T> taken, T? never)
        where T : struct, Enum
    {
        var used = taken.ToHashSet();
        if (found && entry.TryGetProperty(field, out var array) && array.ValueKind == JsonValueKind.Array)
        {
            var values = new List<T>();
            foreach (var item in array.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.String || !Enum.TryParse<T>(item.GetString(), ignoreCase: false, out var value)
                    || !Enum.IsDefined(value) || used.Contains(value) || Equals(value, never) || values.Contains(value))
                {
                    values = null;
                    break;
                }

                values.Add(value);
            }

            // An empty list is sound only for an action that has nothing by default (the help has no pad button).
            if (values is not null && (values.Count > 0 || fallback.Count == 0))
            {
                return (values, true);
            }
        }

        return ([.. fallback.Where(v => !used.Contains(v))], false);
    }
}
