/*
 * Turns the text of the demon file into a roster. Load reads the text and passes it to Parse,
 * which deserialises it and runs each entry through the matching Usable overload. A kind that
 * fails is dropped, while a theme that fails leaves a null in its place, because themes are looked
 * up by position.
 */
using System.Text.Json;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Platform;

namespace Tavrik.Content.Enemies;

/// <summary>Reads the demon file; a damaged one is logged and leaves the levels without demons rather than stopping the game.</summary>
public static class DemonCatalog
{
    public const string FileName = "demons.json";
    public const string NamesFileName = "EnemyNames.txt";

    public static DemonRoster Load(Log log) => Parse(ContentCatalog.ReadText(FileName), log);

    public static DemonRoster Parse(string json, Log log)
    {
        try
        {
            var file = ContentCatalog.Parse<DemonFile>(json, FileName, log);
            // The index is the entry's place in the file, counted before filtering, so a logged
            // number points at the right entry. The query is lazy: checks and log lines run once,
            // when the roster's lists are filled.
            var kinds = (file.Kinds ?? []).Where((k, i) => Usable(k, i, log)).Select(k => k!);
            // A failed entry becomes null instead of being removed: [A, bad, C] gives [A, null,
            // C], so index 2 still means C.
            var themes = (file.Themes ?? []).Select((t, i) => Usable(t, i, log) ? t : null);
            var roster = new DemonRoster([.. kinds], [.. themes]);
            if (roster.Themes.Count != ContentCatalog.Themes.Count)
            {
                log.Error($"{FileName}: {roster.Themes.Count} theme entries for {ContentCatalog.Themes.Count} themes; themes without one have no demons");
            }

            return roster;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotSupportedException)
        {
            log.Error($"{FileName} is damaged ({e.Message}); the levels have no demons");
            return new DemonRoster([], []);
        }
    }

    // Missing members of a record read from JSON arrive as nulls; such an entry is logged and set aside.
    private static bool Usable(DemonKind? kind, int index, Log log)
    {
        // Null is tested first because the later tests read the entry's members. The chain stops
        // at the first gap, so an entry logs one line. An empty hits list passes; the roster then
        // counts one blow.
        var missing = kind is null ? "everything"
            : string.IsNullOrEmpty(kind.Kind) ? "its name"
            : kind.Hits is null ? "hits"
            : kind.Ai is null ? "ai"
            : kind.Attacks is null || kind.Attacks.Any(a => a is null) ? "attacks"
            : kind.Parts is null ? "parts"
            : null;
        if (missing is not null)
        {
            log.Error($"{FileName}: kind {index + 1} is missing {missing}; it is left out");
        }

        return missing is null;
    }

    private static bool Usable(DemonTheme? theme, int index, Log log)
    {
        var missing = theme is null ? "everything"
            : theme.Colors is null ? "colors"
            : theme.Boss is null || string.IsNullOrEmpty(theme.Boss.Name) || string.IsNullOrEmpty(theme.Boss.Base) ? "a boss with a name and a base kind"
            : null;
        if (missing is not null)
        {
            log.Error($"{FileName}: theme entry {index + 1} is missing {missing}; that theme has no demons");
        }

        return missing is null;
    }

    private sealed record DemonFile(IReadOnlyList<DemonKind?>? Kinds, IReadOnlyList<DemonTheme?>? Themes);
}
