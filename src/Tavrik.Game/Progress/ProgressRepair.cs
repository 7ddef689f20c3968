using System.Globalization;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

namespace Tavrik.Game.Progress;

/// <summary>
/// Brings stored values that no play could have produced (an edited or damaged file) back into their ranges when
/// the store is bound, with one log line naming every change. Keys that are absent stay absent.
/// </summary>
public static class ProgressRepair
{
    /// <summary>The heroes whose rewarded-video counters are stored ("Char{0}AdViews").</summary>
    private static readonly int[] AdViewHeroes = [3, 4];

    public static void Apply(PreferenceStore store, Log log)
    {
        var changes = new List<string>();
        ClampInt(store, "coins", 0, int.MaxValue, changes);
        ClampInt(store, "latestunlockedtheme", 0, GameEnums.ThemeCount - 1, changes);
        for (var theme = 0; theme < GameEnums.ThemeCount; theme++)
        {
            ClampInt(store, GameEnums.ThemeLevelsKey(theme), 1, LevelNumbering.LevelsPerTheme, changes);
        }

        foreach (var hero in AdViewHeroes)
        {
            ClampInt(store, GameEnums.AdViewsKey(hero), 0, int.MaxValue, changes);
        }

        // Hero indices stay below the default length; the eleventh theme may add one position.
        RepairFlags(store, "characters", GameEnums.DefaultFlags.Length, changes);
        RepairFlags(store, "themesUnlocked", GameEnums.ThemeCount, changes);
        if (changes.Count > 0)
        {
            log.Warn($"stored progress out of range, brought back: {string.Join(", ", changes)}");
        }
    }

    private static void ClampInt(PreferenceStore store, string key, int min, int max, List<string> changes)
    {
        if (!store.HasKey(key))
        {
            return;
        }

        var value = store.GetInt(key, min);
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value)
        {
            store.SetInt(key, clamped);
            changes.Add(string.Create(CultureInfo.InvariantCulture, $"{key} {value} -> {clamped}"));
        }
    }

    private static void RepairFlags(PreferenceStore store, string key, int maxLength, List<string> changes)
    {
        if (!store.HasKey(key))
        {
            return;
        }

        var flags = store.GetString(key, GameEnums.DefaultFlags);
        var repaired = FlagString.Repair(flags, GameEnums.DefaultFlags.Length, maxLength);
        if (!string.Equals(repaired, flags, StringComparison.Ordinal))
        {
            store.SetString(key, repaired);
            changes.Add($"{key} \"{flags}\" -> \"{repaired}\"");
        }
    }
}
