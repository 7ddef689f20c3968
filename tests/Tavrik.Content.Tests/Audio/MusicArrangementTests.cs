/*
 * Checks the rendered music through its section marks: how long a loop is, which kinds of part it
 * has, whether the parts tile the clip on bar lines, and how loud one kind is against another. The
 * theme tests take their renders from the shared BuiltSounds fixture, so a loop is not rendered
 * again for each case. AssertTiled walks the marks in order, and Loudness pools the samples of the
 * parts of one kind.
 */
using Tavrik.Content.Audio.Music;

namespace Tavrik.Content.Tests.Audio;

/// <summary>The world loops are long and in parts that sound as designed; the boss arrangement drives harder.</summary>
public sealed class MusicArrangementTests(BuiltSounds sounds) : IClassFixture<BuiltSounds>
{
    public static TheoryData<int> Themes => [.. Enumerable.Range(0, MusicThemes.Themes.Count)];

    [Theory]
    [MemberData(nameof(Themes))]
    public void AWorldLoopRunsAMinuteOrMoreInWholeBarsOfEveryKindOfPart(int theme)
    {
        var world = sounds.Worlds[theme];
        // A float, because a bar need not be a whole number of samples; AssertTiled allows for the
        // rounding.
        var barSamples = MusicThemes.Themes[theme].BarSeconds * world.Clip.SampleRate;

        Assert.InRange(world.Clip.LengthSeconds, 60f, 120f);
        // Order() sorts by enum value, so the expected kinds stand in the order of their values
        // and not in playing order.
        Assert.Equal([MusicSection.A, MusicSection.B, MusicSection.Fill, MusicSection.Break], world.Sections.Select(s => s.Section).Distinct().Order());
        AssertTiled(world, barSamples);
        AssertTiled(sounds.Bosses[theme], barSamples);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void TheBreakDropsTheBAnswersAndTheBossPartDrivesHarderThanTheWorld(int theme)
    {
        var world = sounds.Worlds[theme];
        var boss = sounds.Bosses[theme];
        var a = Loudness(world, MusicSection.A);

        // The limits are ratios to the world's own A part: with A at 0.200, the break must stay
        // under 0.150, B must reach 0.196 and the boss part must exceed 0.240.
        Assert.True(Loudness(world, MusicSection.Break) < 0.75f * a, $"break {Loudness(world, MusicSection.Break):F3} against A {a:F3}");
        Assert.True(Loudness(world, MusicSection.B) >= 0.98f * a, $"B {Loudness(world, MusicSection.B):F3} against A {a:F3}");
        Assert.True(Loudness(boss, MusicSection.Boss) > 1.2f * a, $"boss {Loudness(boss, MusicSection.Boss):F3} against A {a:F3}");
        Assert.Equal(MusicSection.Fill, boss.Sections[0].Section);
    }

    [Fact]
    public void AnArrangementWithAnUnknownPartIsRefused()
    {
        var theme = MusicThemes.Themes[0] with { Arrangement = "A Q" };

        Assert.Contains("\"Q\"", Assert.Throws<FormatException>(() => MusicRenderer.Render(theme)).Message, StringComparison.Ordinal);
    }

    /// <summary>The parts follow one another from the first sample to the last, each starting on a bar line.</summary>
    private static void AssertTiled(MusicRender render, float barSamples)
    {
        var next = 0;
        foreach (var mark in render.Sections)
        {
            Assert.Equal(next, mark.Start);
            var bars = mark.Start / barSamples;
            // Turns the distance to the nearest bar line back into samples and allows one for
            // rounding. With bars of 1000.4 samples, a start at 2001 lies 0.2 samples off the
            // second line and passes.
            Assert.True(MathF.Abs(bars - MathF.Round(bars)) * barSamples <= 1f, $"{render.Clip.Name}: {mark.Section} starts off the bar at {mark.Start}");
            next = mark.Start + mark.Length;
        }

        // Closes the chain: without this, a stretch after the last part that belongs to no part
        // would go unnoticed.
        Assert.Equal(render.Clip.SampleCount, next);
    }

    /// <summary>RMS over every part of a kind.</summary>
    private static float Loudness(MusicRender render, MusicSection section)
    {
        var sum = 0.0;
        var count = 0;
        foreach (var mark in render.Sections.Where(s => s.Section == section))
        {
            foreach (var s in render.Clip.Samples.Slice(mark.Start, mark.Length))
            {
                sum += s * s;
            }

            count += mark.Length;
        }

        // If the render has no part of this kind, 0.0 / 0 gives NaN, every comparison with it is
        // false, and the calling assertion fails.
        return (float)Math.Sqrt(sum / count);
    }
}
