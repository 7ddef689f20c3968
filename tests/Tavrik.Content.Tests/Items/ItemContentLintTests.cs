/*
 * Checks the authored items and where the levels place them. The first test walks the item
 * catalogue and resolves every part, sound and drop it refers to; the second walks each level's
 * waves and tests pits, demons and items against the zone's bounds and each other; the third
 * compares whole themes and levels. The first two collect readable problems and assert once at the
 * end, so a single run lists all of them. The item catalogue and the loaded layouts are static and
 * shared by the tests, which only read them.
 */
using Tavrik.Content.Audio;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Content.Enemies;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Content.Items;
using Tavrik.Content.Layouts;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Platform;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;

namespace Tavrik.Content.Tests.Items;

public sealed class ItemContentLintTests
{
    /// <summary>Breakables and weapons lying closer than this stand in each other.</summary>
    private const float Spacing = 0.9f;

    /// <summary>A pit must leave at least this much of the strip's depth to walk past it.</summary>
    private const float WayPast = 2.5f;

    private static readonly ItemDefinitions Items = ItemCatalog.Default;

    /// <summary>
    /// Loaded once on first use, since the level test runs for every level. The outer index is the
    /// theme and the inner one the level's place in it, both from zero.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<IReadOnlyList<LevelLayout?>>> Layouts =
        new(() => [.. Enumerable.Range(0, LevelNumbering.ThemeCount).Select(t => LevelCatalog.Load(t, Log.Discard))]);

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelNumbering.LevelCount)];

    [Fact]
    public void TheItemsAreCompleteAndEveryPartSoundAndDropIsKnown()
    {
        var problems = new List<string>();
        var sounds = SoundRecipes.All.Select(r => r.Name).ToHashSet();
        var written = new NamedColors();
        var palette = ThemePalette.Of(ContentCatalog.Themes[0]);
        // A missing list is reported and then treated as empty, so the check goes on to the other
        // items. Check gives null for a good part, and OfType drops those nulls, leaving only the
        // complaints.
        void Parts(string owner, IReadOnlyList<ShapePart>? parts, NamedColors colors)
        {
            if (parts is not { Count: > 0 })
            {
                problems.Add($"{owner} has no parts");
            }

            problems.AddRange((parts ?? []).Select(p => PartBuilder.Check(p, colors)).OfType<string>().Select(p => $"{owner}: {p}"));
        }

        // A name left out counts as unknown, so every sound slot passed in here has to be filled.
        void Sound(string owner, string? name)
        {
            if (name is null || !sounds.Contains(name))
            {
                problems.Add($"{owner}: no sound '{name}'");
            }
        }

        foreach (var (name, row) in Items.HealthPickups)
        {
            Parts(name, row.Parts, written);
            Sound(name, row.Sound);
            if (row.RestoreHP < 1 || row.Range is <= 0f or > 2f)
            {
                problems.Add($"{name}: heals {row.RestoreHP} within {row.Range} m");
            }
        }

        foreach (var (name, row) in Items.Weapons)
        {
            Parts(name + " in hand", row.Hand, written);
            Parts("broken " + name, row.Remains, written);
            Sound(name, row.UseSound);
            Sound(name, row.BreakSound);
            Sound(name, row.PickupSound);
            Sound(name, row.Attack.HitSfx);
            // The pattern test binds tighter than the comparison, so the last condition below
            // reads as throws != (Projectile is not null): a throwing weapon needs a projectile,
            // and any other must not have one.
            var throws = row.Attack.Trigger == HeroAttackTriggers.WeaponThrow;
            if (row.TimesToUse is < 1 or > Game.Items.Weapon.MaxTimesToUse || row.Attack.Trigger is not (HeroAttackTriggers.WeaponAttack or HeroAttackTriggers.WeaponThrow)
                || throws != row.Projectile is not null)
            {
                problems.Add($"{name}: {row.TimesToUse} uses, trigger {row.Attack.Trigger}, projectile {row.Projectile is not null}");
            }

            if (row.Projectile is { } flight)
            {
                Parts(name + " thrown", flight.Parts, written);
            }
        }

        foreach (var (name, row) in Items.Breakables)
        {
            // Breakables are checked with the first theme's palette, while pickups and weapons
            // above must manage with the plain named colours.
            Parts(name, row.Parts, palette);
            Parts(name + " pieces", row.Pieces, palette);
            Sound(name, row.HitSound);
        }

        var roster = DemonCatalog.Load(Log.Discard);
        foreach (var (kind, drop) in Items.DemonDrops)
        {
            // Both ends must resolve: the kind in the demon roster and the drop among the things
            // that can be dropped.
            if (!roster.Knows(kind) || !Items.CanDrop(drop))
            {
                problems.Add($"a '{kind}' drops '{drop}'");
            }
        }

        // Counts different amounts healed, not pickups, so two pickups restoring the same HP are
        // one size.
        var healing = Items.HealthPickups.Values.Select(h => h.RestoreHP).Distinct().Count();
        var throwing = Items.Weapons.Values.Count(w => w.Projectile is not null);
        if (healing < 2 || Items.Weapons.Count < 3 || throwing != 1 || Items.Breakables.Count < 3 || Items.DemonDrops.Count < 1)
        {
            problems.Add($"{healing} health sizes, {Items.Weapons.Count} weapons ({throwing} thrown), {Items.Breakables.Count} breakables, {Items.DemonDrops.Count} demon drops");
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryPlacementLiesReachableOnTheStage(int levelNumber)
    {
        // Level numbers start at 1 and both indices at 0. With five levels to a theme, level 7
        // gives 6 / 5 = 1 and 6 % 5 = 1, the second level of the second theme.
        var level = Layouts.Value[(levelNumber - 1) / LevelNumbering.LevelsPerTheme][(levelNumber - 1) % LevelNumbering.LevelsPerTheme]!;
        var problems = new List<string>();
        // The wave number is raised by one for the messages only.
        foreach (var (wave, w) in level.Waves.Select((wave, w) => (wave, w + 1)))
        {
            var length = LevelBuilder.ZoneLength(wave);
            var pits = wave.Pits ?? [];
            // The margin widens the pit on all four sides: a pit 2 wide at X 5 with a margin of
            // 0.3 covers everything between 3.7 and 6.3. Both axes must match for a point to be
            // inside.
            bool InPit(float x, float z, float margin) =>
                pits.Any(p => Math.Abs(x - p.X) < (p.Width * 0.5f) + margin && Math.Abs(z - p.Z) < (p.Depth * 0.5f) + margin);

            foreach (var pit in pits)
            {
                // X runs from 0 at the zone's start to its length, while Z is centred on the
                // strip. A pit must lie wholly within both, be at most 4 m wide, and leave WayPast
                // of the full depth, which is twice DepthHalf.
                if (pit.Width is <= 0f or > 4f || pit.Depth <= 0f || (StageBuilder.DepthHalf * 2f) - pit.Depth < WayPast
                    || pit.X - (pit.Width * 0.5f) < 0f || pit.X + (pit.Width * 0.5f) > length || Math.Abs(pit.Z) + (pit.Depth * 0.5f) > StageBuilder.DepthHalf)
                {
                    problems.Add($"wave {w}: a pit {pit.Width} x {pit.Depth} at {pit.X}, {pit.Z} leaves no way past or lies off the stage");
                }
            }

            problems.AddRange(wave.Enemies.Where(e => InPit(e.X, e.Z, 0.3f)).Select(e => $"wave {w}: a '{e.Kind}' waits in a pit"));
            var placed = wave.Items ?? [];
            foreach (var item in placed)
            {
                var where = $"wave {w}: '{item.Template}' at {item.X}, {item.Z}";
                if (!Items.Knows(item.Template))
                {
                    problems.Add(where + " is no known item");
                }

                // Pickups lie where units walk; a prop may stand against the unseen side wall, but not inside it.
                var depthReach = Items.Breakables.ContainsKey(item.Template) ? StageBuilder.DepthHalf - (ItemLibrary.BreakableWidth * 0.5f) : LevelBuilder.DepthReach;
                // Half a metre is kept free at both ends of the zone, so nothing lies across the
                // border to the next one.
                if (item.X < 0.5f || item.X > length - 0.5f || Math.Abs(item.Z) > depthReach)
                {
                    problems.Add(where + " lies off the zone or inside a wall");
                }

                // The margin is wider than the 0.3 used for demons, so an item must keep a little
                // more distance from the edge.
                if (InPit(item.X, item.Z, 0.5f))
                {
                    problems.Add(where + " cannot be reached across a pit");
                }

                // Only breakables may carry a drop, and the chance is a percentage from 0 to 100,
                // not a fraction.
                if (item.Drop is { } drop && (!Items.Breakables.ContainsKey(item.Template) || !Items.CanDrop(drop) || item.Chance is < 0f or > 100f))
                {
                    problems.Add(where + $" drops '{drop}' at {item.Chance}%");
                }
            }

            foreach (var (a, i) in placed.Select((a, i) => (a, i)))
            {
                // Looking only at later items tests each pair once. Both distances must be under
                // Spacing, so two items 0.5 apart in X but 1 apart in Z pass. Items of different
                // waves are not compared.
                if (placed.Skip(i + 1).Any(b => MathF.Abs(a.X - b.X) < Spacing && MathF.Abs(a.Z - b.Z) < Spacing))
                {
                    problems.Add($"wave {w}: '{a.Template}' at {a.X}, {a.Z} stands in another item");
                }
            }
        }

        Assert.True(problems.Count == 0, $"level {levelNumber} '{level.Name}':{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
    }

    [Fact]
    public void EveryThemeHasAPitTheFloorTilesSomewhereAndLaterLevelsHoldMoreToUse()
    {
        // An item counts once if it is a weapon, a health pickup or holds a drop; a breakable with
        // nothing in it does not count.
        int Useful(LevelLayout level) =>
            level.Waves.Sum(w => (w.Items ?? []).Count(i => Items.Weapons.ContainsKey(i.Template) || Items.HealthPickups.ContainsKey(i.Template) || i.Drop is not null));

        // Flattening keeps theme and place order, so the first entry is level 1 and the last is
        // the final level.
        var all = Layouts.Value.SelectMany(t => t).Select(l => l!).ToList();
        Assert.All(Layouts.Value, (theme, t) => Assert.True(theme.Any(l => l!.Waves.Any(w => w.Pits is { Count: > 0 })), $"theme {t + 1} has a pit"));
        Assert.Contains(all, l => l.TilingFloor);
        Assert.True(Useful(all[^1]) > Useful(all[0]), "the last level holds more to pick up than the first");
    }
}
