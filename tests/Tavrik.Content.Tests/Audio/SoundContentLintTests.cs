/*
 * Lints the sounds and music of the shared BuiltSounds render. AssertClean checks a clip's level
 * and then its edges or its loop seam; the tests around it add the length allowed per kind, names,
 * variants and whether a second build gives equal samples. The number of themes, 11, is written
 * out in two of the tests, so they must change with the theme list.
 */
using System.Reflection;
using Tavrik.Content.Audio;
using Tavrik.Content.Audio.Music;
using Tavrik.Engine.Audio;

namespace Tavrik.Content.Tests.Audio;

public sealed class SoundContentLintTests(BuiltSounds sounds) : IClassFixture<BuiltSounds>
{
    private const float MaxPeak = 0.89f;
    /// <summary>
    /// A sound that plays once must start and end this close to zero, or the sudden step is heard
    /// as a click.
    /// </summary>
    private const float EdgeLimit = 0.01f;
    /// <summary>
    /// For loops the step from the last sample back to the first counts, not how near zero either
    /// one is.
    /// </summary>
    private const float SeamLimit = 0.05f;

    public static TheoryData<SoundKind, float, float> LengthRanges => new()
    {
        { SoundKind.Impact, 0.08f, 0.8f },
        { SoundKind.Swing, 0.15f, 0.6f },
        { SoundKind.Foley, 0.05f, 0.6f },
        { SoundKind.Voice, 0.1f, 1.5f },
        { SoundKind.Item, 0.15f, 1f },
        { SoundKind.Interface, 0.05f, 0.8f },
        { SoundKind.Ambient, 2f, 8f },
    };

    [Theory]
    [MemberData(nameof(LengthRanges))]
    public void EverySoundIsCleanAndAsLongAsItsKindAllows(SoundKind kind, float minSeconds, float maxSeconds)
    {
        var recipes = sounds.Table.Recipes.Where(r => r.Kind == kind).ToList();
        // With no recipe of the kind, the loop below would pass without having checked anything.
        Assert.NotEmpty(recipes);
        foreach (var recipe in recipes)
        {
            var clips = sounds.Table.Get(recipe.Name);
            Assert.Equal(recipe.Variants, clips.Count);
            foreach (var clip in clips)
            {
                // A LoopSeconds above 0 marks a looping sound, which is held to the seam limit
                // instead of the edge limit.
                AssertClean(clip, loops: recipe.LoopSeconds > 0f);
                Assert.InRange(clip.LengthSeconds, minSeconds, maxSeconds);
            }
        }
    }

    [Fact]
    public void EveryMusicLoopIsCleanSeamlessCentredAndNamedOnce()
    {
        // A world loop and a boss loop per theme, plus the menu's: 11 themes give 23.
        Assert.Equal((MusicThemes.Themes.Count * 2) + 1, sounds.Music.Count);
        Assert.Equal(11, sounds.Table.Music.ThemeCount);
        foreach (var clip in sounds.Music)
        {
            AssertClean(clip, loops: true);
            var mean = 0.0;
            foreach (var s in clip.Samples)
            {
                mean += s;
            }

            // A constant offset shows up as a mean away from zero. The sum is a double, so that
            // rounding over a long clip does not blur so small a limit.
            Assert.True(Math.Abs(mean / clip.SampleCount) < 1e-4, $"{clip.Name} sits off the centre line");
        }

        Assert.Equal(sounds.Music.Count, sounds.Music.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void EveryNameTheGameUsesIsInTheTableOnce()
    {
        // Reads the names by reflection, so a new constant without a sound fails here, and so does
        // a sound without a constant. GetRawConstantValue throws for a field that is not const, so
        // SoundNames may hold only constants as public static fields.
        var used = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetRawConstantValue()!).ToList();

        Assert.Equal(used.Order(), sounds.Table.Names.Order());
        // The comparison above would accept a name doubled on both sides; counting the distinct
        // names rules that out.
        Assert.Equal(used.Count, sounds.Table.Names.Distinct().Count());
    }

    [Fact]
    public void VariantsOfASoundDifferFromEachOther()
    {
        foreach (var name in sounds.Table.Names)
        {
            var clips = sounds.Table.Get(name);
            // Starts at 1 because the first variant is what the others are compared with; a sound
            // with a single variant has nothing to compare.
            for (var i = 1; i < clips.Count; i++)
            {
                Assert.False(clips[0].Samples.SequenceEqual(clips[i].Samples), $"{clips[i].Name} repeats {clips[0].Name}");
            }
        }
    }

    [Fact]
    public void BuildingTwiceGivesTheSameSamples()
    {
        var again = SoundTable.Build();
        foreach (var name in sounds.Table.Names)
        {
            Assert.All(sounds.Table.Get(name).Zip(again.Get(name)), pair => Assert.True(pair.First.Samples.SequenceEqual(pair.Second.Samples), pair.First.Name));
        }

        // Music begins with the world loops in theme order, so its entry 4 is the world loop of
        // theme 4. The new table makes this loop afresh instead of handing back the fixture's.
        var theme = new MusicTable().Theme(4)!.Wait();
        Assert.True(theme.Samples.SequenceEqual(sounds.Music[4].Samples));
    }

    /// <summary>
    /// Valid indexes run from 0 to 10; these two are the nearest ones outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    public void AThemeOutsideTheTableHasNoMusic(int index) => Assert.Null(sounds.Table.Music.Theme(index));

    [Fact]
    public void AMissingNameHasNoVariants() => Assert.Empty(sounds.Table.Get("NoSuchSound"));

    private static void AssertClean(AudioClip clip, bool loops)
    {
        var samples = clip.Samples;
        Assert.True(samples.Length > 0, clip.Name);
        var peak = 0f;
        foreach (var s in samples)
        {
            Assert.True(float.IsFinite(s), clip.Name);
            peak = Math.Max(peak, MathF.Abs(s));
        }

        // The lower bound refuses a clip that is silent or almost so, the upper one a clip without
        // headroom below full scale.
        Assert.InRange(peak, 0.05f, MaxPeak);
        if (loops)
        {
            Assert.True(MathF.Abs(samples[0] - samples[^1]) < SeamLimit, $"{clip.Name} jumps at its loop point");
        }
        else
        {
            Assert.True(MathF.Abs(samples[0]) < EdgeLimit && MathF.Abs(samples[^1]) < EdgeLimit, $"{clip.Name} starts or ends on a click");
        }
    }
}
