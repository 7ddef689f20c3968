/*
 * Measures authored colours against each other with ColorDifference, so that fighters stay
 * readable in each theme. Two of the theories run once per theme index and look the theme up in
 * the catalogue. The body colour theory gathers close pairs into a list and asserts once at the
 * end, so a single run reports the whole theme. The last theory pins the measure itself to known
 * results, since the threshold of 15 only means something on that scale.
 */
using Tavrik.Content.Catalog;
using Tavrik.Content.Enemies;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests;

namespace Tavrik.Content.Tests.Scenes.Scenery;

/// <summary>In every world, under its light, each demon's body colours stand apart from every hero's and from the ground.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UnitColorLintTests
{
    /// <summary>CIEDE2000 below which two colours read as one at a glance, in the middle of a fight.</summary>
    private const double MinDifference = 15;

    /// <summary>A rim fainter than this does not show on a figure a few hundred pixels tall.</summary>
    private const byte MinRimStrength = 0x60;

    /// <summary>
    /// Part names looked up in a demon's own colours; a blueprint lacking either one stops the test
    /// with an exception at the lookup.
    /// </summary>
    private static readonly string[] BodyColors = ["skin", "belly"];

    public static TheoryData<int> Themes => [.. Enumerable.Range(0, LevelNumbering.ThemeCount)];

    [Theory]
    [MemberData(nameof(Themes))]
    public void EveryDemonStandsApartFromEveryHeroAndFromTheGroundItFightsOn(int themeIndex)
    {
        var theme = ContentCatalog.Themes[themeIndex];
        var light = Rgba.FromHex(theme.Light);
        var palette = ThemePalette.Of(theme);
        // The ground entries may be names, so they go through the theme's palette, while hero
        // colours below are parsed directly as hex.
        var ground = new[] { ("ground", theme.Ground), ("path", theme.Scenery.Path) }
            .Select(g => (g.Item1, Color: palette.Resolve(g.Item2)!.Value)).ToList();
        var heroes = ContentCatalog.Heroes
            .SelectMany(h => new[] { ($"{h.Name}'s body", h.Body), ($"{h.Name}'s trim", h.Trim), ($"{h.Name}'s skin", h.Skin) })
            .Select(h => (h.Item1, Color: Rgba.FromHex(h.Item2))).ToList();
        var roster = DemonCatalog.Load(Log.Discard);
        var problems = new List<string>();
        foreach (var kind in roster.Kinds.Select(k => k.Kind).Append(DemonRoster.BossKind))
        {
            // The blueprint depends on theme and kind together, so a boss or kind can pass in one
            // theme and fail in another.
            var demon = roster.Blueprint(themeIndex, kind, Log.Discard)!;
            foreach (var part in BodyColors)
            {
                var color = demon.Colors.Resolve(part)!.Value;
                foreach (var (what, other) in heroes.Concat(ground))
                {
                    // Both colours are scaled by the light before measuring, because a tinted
                    // light can pull them together: a channel of 200 under a light channel of 128
                    // becomes 100.
                    var difference = ColorDifference.Between(ColorDifference.Lit(color, light), ColorDifference.Lit(other, light));
                    if (difference < MinDifference)
                    {
                        problems.Add($"{kind} {part} {color} and {what} {other}: {difference:0.0}");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, $"{theme.Name}, under its light:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void EveryWorldEdgesItsHeroAndItsDemonsInRimsOfTheirOwn(int themeIndex)
    {
        var theme = ContentCatalog.Themes[themeIndex];
        var rims = new[] { theme.Lighting.HeroRim, theme.Lighting.DemonRim };
        // Eight hex digits are required, so the alpha is always written out; a missing rim fails
        // here, before the parsing below relies on it.
        Assert.All(rims, r => Assert.Matches("^#[0-9A-Fa-f]{8}$", r ?? ""));
        var (hero, demon) = (Rgba.FromHex(rims[0]!), Rgba.FromHex(rims[1]!));

        Assert.True(hero.A >= MinRimStrength && demon.A >= MinRimStrength, $"{theme.Name}: rims {hero} and {demon} are too faint to see");
        // Only red, green and blue enter the difference, which is why alpha is checked separately
        // above. The rims are compared as authored, without the theme's light.
        Assert.True(ColorDifference.Between(hero, demon) >= MinDifference, $"{theme.Name}: the hero's rim {hero} and the demons' {demon} look alike");
    }

    /// <summary>
    /// Compared to one decimal. Black and white have a mean lightness of 50, where the lightness
    /// weight is 1, so their difference is the full 100.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", 100)]
    [InlineData("#2E86C1", "#2E86C1", 0)]
    [InlineData("#FF0000", "#0000FF", 52.9)]
    public void TheDifferenceIsCiede2000(string first, string second, double expected) =>
        Assert.Equal(expected, ColorDifference.Between(Rgba.FromHex(first), Rgba.FromHex(second)), 1);
}
