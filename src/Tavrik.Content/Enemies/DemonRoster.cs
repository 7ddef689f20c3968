/*
 * Combines an authored kind with a theme, and for a boss with its overrides, into the blueprint a
 * demon is built from. Blueprint checks the theme, finds the base kind, works out the multipliers
 * and then hands attacks to Scaled and colours to Colors. The authored records are only read, so
 * one kind can serve several themes and bosses.
 */
using Tavrik.Content.Catalog;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Enemies;

namespace Tavrik.Content.Enemies;

/// <summary>The demons as authored: the kinds and, per theme, their colours, pace and boss.</summary>
public sealed class DemonRoster(IReadOnlyList<DemonKind> kinds, IReadOnlyList<DemonTheme?> themes)
{
    /// <summary>The name a layout uses for its theme's boss.</summary>
    public const string BossKind = "Boss";

    public IReadOnlyList<DemonKind> Kinds { get; } = kinds;

    /// <summary>In theme order; an entry that could not be read is null.</summary>
    public IReadOnlyList<DemonTheme?> Themes { get; } = themes;

    /// <summary>
    /// Case is ignored, and the first entry wins when two share a name.
    /// </summary>
    public DemonKind? FindKind(string name) => Kinds.FirstOrDefault(k => string.Equals(k.Kind, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether a layout may name this kind: one of the kinds, or the boss.</summary>
    public bool Knows(string kind) => string.Equals(kind, BossKind, StringComparison.OrdinalIgnoreCase) || FindKind(kind) is not null;

    /// <summary>The demon of that kind (or the boss) as it fights in that theme; null, with a log line, when there is none.</summary>
    public DemonBlueprint? Blueprint(int themeIndex, string kind, Log log)
    {
        // The index must fit both lists, since Colors later uses it on the catalog's themes as
        // well. The pattern also turns away an entry left null on reading.
        if (themeIndex < 0 || themeIndex >= Themes.Count || themeIndex >= ContentCatalog.Themes.Count || Themes[themeIndex] is not { } theme)
        {
            log.Error($"demons: no demons are authored for theme {themeIndex + 1}");
            return null;
        }

        var boss = string.Equals(kind, BossKind, StringComparison.OrdinalIgnoreCase);
        var baseKind = FindKind(boss ? theme.Boss.Base : kind);
        if (baseKind is null)
        {
            log.Error($"demons: no demon kind '{(boss ? theme.Boss.Base : kind)}' (theme {themeIndex + 1}); it is left out");
            return null;
        }

        var type = boss ? EnemyActions.EnemyType.BossEnemy : EnemyActions.EnemyType.NormalEnemy;
        // A ratio, so the boss ends at exactly its own Scale while radius and reach grow in step:
        // kind 1.2 and boss 1.8 give 1.5, and a radius of 0.4 becomes 0.6.
        var size = boss ? theme.Boss.Scale / baseKind.Scale : 1f;
        var might = theme.Might * (boss ? theme.Boss.Might : 1f);
        // A kind with fewer entries than themes repeats its last one: [3, 4, 5] at index 4 gives
        // 5, and an empty list gives 1.
        var hits = boss ? theme.Boss.Hits : baseKind.Hits.Count > themeIndex ? baseKind.Hits[themeIndex] : baseKind.Hits.LastOrDefault(1);
        var ai = baseKind.Ai.Over(boss ? theme.Boss.Ai : null);
        // Copied to a new list, so a boss's parts are not added to the kind itself. A bone named
        // by both appears twice, and both sets are put on it.
        var parts = baseKind.Parts.ToList();
        if (boss && theme.Boss.Parts is { } extra)
        {
            parts.AddRange(extra);
        }

        // Health is the blow count, at least 1, times the table's damage for this theme and type:
        // 4 blows at 10 give 40.
        return new DemonBlueprint(
            baseKind.Kind,
            boss ? theme.Boss.Name : "",
            type,
            baseKind.Scale * size,
            baseKind.Radius * size,
            Math.Max(1, hits) * EnemyDamageTable.For(themeIndex, type),
            (boss ? ai.Scaled(size) : ai).InTheme(theme.Pace, theme.Guard),
            [.. baseKind.Attacks.Select(a => Scaled(a, might, size))],
            parts,
            Colors(themeIndex, theme.Colors.Over(boss ? theme.Boss.Colors : null), boss ? null : baseKind, log));
    }

    /// <summary>
    /// Works on a copy. Halves round to the even number: at might 1.5, damage 5 gives 7.5 and
    /// becomes 8, but 3 gives 4.5 and becomes 4.
    /// </summary>
    private static AttackTuning Scaled(AttackTuning attack, float might, float size) => attack with
    {
        Damage = (int)MathF.Round(attack.Damage * might),
        CollSize = attack.CollSize * size,
        CollDistance = attack.CollDistance * size,
        CollHeight = attack.CollHeight * size,
    };

    private static NamedColors Colors(int themeIndex, DemonColors colors, DemonKind? tinted, Log log)
    {
        var named = ThemePalette.Of(ContentCatalog.Themes[themeIndex]);
        // Stays null for a boss, a kind without a tint or a name that does not resolve; the
        // colours are then used unblended.
        var tint = tinted?.Tint is { } tintName ? named.Resolve(tintName) : null;
        foreach (var (name, value) in colors.All())
        {
            var color = value is null ? null : named.Resolve(value);
            if (color is null)
            {
                log.Error($"demons: theme {themeIndex + 1} has no usable {name} colour ('{value}'); grey is used");
            }

            var shade = color ?? new Rgba(128, 128, 128);
            if (tint is { } toward && name is "skin" or "belly")
            {
                shade = Rgba.Lerp(shade, toward, tinted!.TintAmount);
            }

            named.With(name, shade);
        }

        return named;
    }
}
