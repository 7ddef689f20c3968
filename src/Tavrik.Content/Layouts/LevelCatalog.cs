using System.Globalization;
using System.Text.Json;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Platform;

namespace Tavrik.Content.Layouts;

/// <summary>Reads a theme's level file; a damaged or missing one is logged and that theme's levels are left without templates.</summary>
public static class LevelCatalog
{
    public static string FileName(int themeIndex) => "levels-theme" + (themeIndex + 1).ToString("00", CultureInfo.InvariantCulture) + ".json";

    /// <summary>The theme's levels in order; null entries for levels that could not be read.</summary>
    public static IReadOnlyList<LevelLayout?> Load(int themeIndex, Log log)
    {
        var file = FileName(themeIndex);
        string text;
        try
        {
            text = ContentCatalog.ReadText(file);
        }
        catch (InvalidOperationException)
        {
            log.Error($"{file} is missing; theme {themeIndex + 1} has no levels");
            return [];
        }

        return Parse(text, file, log);
    }

    public static IReadOnlyList<LevelLayout?> Parse(string json, string file, Log log)
    {
        try
        {
            var levels = ContentCatalog.Parse<LevelFile>(json, file, log).Levels ?? [];
            return [.. levels.Select((level, i) => Usable(level, file, i, log) ? level : null)];
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotSupportedException)
        {
            log.Error($"{file} is damaged ({e.Message}); its levels have no templates");
            return [];
        }
    }

    // Missing members of a record read from JSON arrive as nulls; such a level is logged and left out.
    private static bool Usable(LevelLayout? level, string file, int index, Log log)
    {
        var missing = level is null ? "everything"
            : level.Waves is not { Count: > 0 } ? "its waves"
            : level.Waves.Any(w => w is null || w.Enemies is null || w.Enemies.Any(e => e is null || e.Kind is null)) ? "a wave's enemies"
            : null;
        if (missing is not null)
        {
            log.Error($"{file}: level {index + 1} is missing {missing}; it has no template");
        }

        return missing is null;
    }

    private sealed record LevelFile(string? Theme, IReadOnlyList<LevelLayout?>? Levels);
}
