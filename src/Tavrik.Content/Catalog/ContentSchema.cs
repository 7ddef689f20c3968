using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tavrik.Content.Catalog;

/// <summary>
/// Holds authored JSON to the records it is read into: a key that names no member is a misspelling, and a member
/// without a default must be written. Read alone, the one would be dropped and the other defaulted without a word.
/// </summary>
internal static class ContentSchema
{
    private static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Every such problem of the text, each naming the file, the key, where it sits and its line.</summary>
    public static List<string> Problems(byte[] utf8, JsonTypeInfo shape, string file)
    {
        var found = new Findings(utf8, file);
        var reader = new Utf8JsonReader(utf8, ReaderOptions);
        if (reader.Read())
        {
            Walk(ref reader, shape, "", found);
        }

        return found.Problems;
    }

    private static void Walk(ref Utf8JsonReader reader, JsonTypeInfo shape, string path, Findings found)
    {
        switch (shape.Kind)
        {
            case JsonTypeInfoKind.Object when reader.TokenType == JsonTokenType.StartObject:
                Members(ref reader, shape, path, found);
                break;
            case JsonTypeInfoKind.Enumerable when reader.TokenType == JsonTokenType.StartArray:
                var element = shape.Options.GetTypeInfo(shape.ElementType!);
                for (var i = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; i++)
                {
                    Walk(ref reader, element, $"{path}[{i}]", found);
                }

                break;
            case JsonTypeInfoKind.Dictionary when reader.TokenType == JsonTokenType.StartObject:
                var value = shape.Options.GetTypeInfo(shape.ElementType!);
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var key = reader.GetString()!;
                    reader.Read();
                    Walk(ref reader, value, Join(path, key), found);
                }

                break;
            default:
                // Plain values, and values of the wrong kind, are the serializer's to judge.
                reader.Skip();
                break;
        }
    }

    private static void Members(ref Utf8JsonReader reader, JsonTypeInfo shape, string path, Findings found)
    {
        var objectLine = found.Line(reader.TokenStartIndex);
        var written = new HashSet<JsonPropertyInfo>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            var keyLine = found.Line(reader.TokenStartIndex);
            reader.Read();
            var member = shape.Properties.FirstOrDefault(p => string.Equals(p.Name, key, StringComparison.OrdinalIgnoreCase));
            if (member is null)
            {
                found.Add($"unknown key \"{key}\"", path, keyLine);
                reader.Skip();
                continue;
            }

            written.Add(member);
            Walk(ref reader, shape.Options.GetTypeInfo(member.PropertyType), Join(path, key), found);
        }

        foreach (var member in shape.Properties.Where(p => IsRequired(p) && !written.Contains(p)))
        {
            found.Add($"missing key \"{char.ToLowerInvariant(member.Name[0])}{member.Name[1..]}\"", path, objectLine);
        }
    }

    // A record's constructor parameter without a default value must be written, as must a member marked required.
    private static bool IsRequired(JsonPropertyInfo member) => member.IsRequired || member.AssociatedParameter is { HasDefaultValue: false };

    private static string Join(string path, string key) => path.Length == 0 ? key : path + "." + key;

    private sealed class Findings(byte[] utf8, string file)
    {
        public List<string> Problems { get; } = [];

        public int Line(long offset) => utf8.AsSpan(0, (int)offset).Count((byte)'\n') + 1;

        public void Add(string problem, string path, int line) =>
            Problems.Add(path.Length == 0 ? $"{file}: {problem} (line {line})" : $"{file}: {problem} in {path} (line {line})");
    }
}
