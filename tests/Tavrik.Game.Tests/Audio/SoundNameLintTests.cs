/*
 * Holds the sound names used by the game against the table that AudioPlayerTemplate.Items builds
 * from GameSetup.SoundTable. Two tests check the table and the mix entries themselves. The others
 * collect names from a fixed list, from the text of the game's source, and from the fields of
 * built scenes and templates, and look each one up in TableNames. The last of these relies on
 * SoundFieldWalker, which keeps its findings while the test loads one scene after another.
 */
using System.Text.RegularExpressions;
using BrawlerCore;
using Tavrik.Content.Audio;
using Tavrik.Content.Setup;
using Tavrik.Game.Audio;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Audio;

/// <summary>Every sound name the game asks for, in code or in content, is one the audio player's table holds.</summary>
[Collection(StaticStateCollection.Name)]
public sealed partial class SoundNameLintTests
{
    /// <summary>
    /// Built on first use and then shared by the tests of this class, so no test may change its
    /// items.
    /// </summary>
    private static readonly Lazy<AudioItem[]> Table = new(() => AudioPlayerTemplate.Items(GameSetup.SoundTable));

    /// <summary>
    /// A set hides repeated names; the sequence comparison in the table test is what would show
    /// them.
    /// </summary>
    private static HashSet<string> TableNames => [.. Table.Value.Select(i => i.name)];

    [Fact]
    public void The_table_holds_every_sound_with_its_variants_and_a_looping_track_per_theme_its_boss_and_the_menu()
    {
        var sounds = GameSetup.SoundTable;
        // Gives the theme loop and then its boss loop for each theme, counting from 1, with the
        // menu loop last.
        var music = Enumerable.Range(1, sounds.Music.ThemeCount).SelectMany(t => new[] { $"Music_Theme{t}", $"Music_Theme{t}{AudioPlayer.BossMusicSuffix}" })
            .Append(AudioPlayerTemplate.MenuMusicName);

        // Compares two sequences, so a wrong order or a repeated name fails as well as a missing
        // one.
        Assert.Equal(sounds.Names.Concat(music), Table.Value.Select(i => i.name));
        // An item either has a clip still to be loaded or already holds at least one clip, none of
        // them empty. The count is tested because All is true for an empty list.
        Assert.All(Table.Value, item => Assert.True(item.pending is not null || (item.clip.Count > 0 && item.clip.All(c => c.SampleCount > 0)), item.name));
        Assert.All(Table.Value.Where(i => i.name.StartsWith("Music_", StringComparison.Ordinal)), i => Assert.NotNull(i.pending));
        Assert.All(Table.Value.Where(i => i.name.StartsWith("Music_", StringComparison.Ordinal)), i => Assert.True(i.loop, i.name));
        // Sorted before comparing, so the place of these two loops in the table does not matter.
        Assert.Equal(["Birds", "Laugh"], Table.Value.Where(i => i.loop && !i.name.StartsWith("Music_", StringComparison.Ordinal)).Select(i => i.name).Order());
        Assert.Equal(sounds.Get(SoundNames.PunchHit).Count, Table.Value.Single(i => i.name == SoundNames.PunchHit).clip.Count);
    }

    [Fact]
    public void Every_mix_entry_names_a_sound_once_with_a_volume_and_a_hold_in_range()
    {
        var mix = SoundMixCatalog.Mixes;

        Assert.All(mix, m => Assert.True(GameSetup.SoundTable.Contains(m.Name), $"mix names unknown sound {m.Name}"));
        Assert.Equal(mix.Count, mix.Select(m => m.Name).Distinct().Count());
        Assert.All(mix, m => Assert.InRange(m.Volume, 0.05f, 1f));
        Assert.All(mix, m => Assert.InRange(m.MinTimeBetweenCall, 0f, 1f));
        // Shows that a hold time from the mix reaches the table's item unchanged.
        Assert.Equal(0.12f, Table.Value.Single(i => i.name == SoundNames.FootStep).MinTimeBetweenCall);
    }

    [Theory]
    [InlineData("EnemyDeath")]
    [InlineData("DefendHit")]
    [InlineData("EnemyGroundPunchHit")]
    [InlineData("Drop")]
    [InlineData("ButtonStart")]
    [InlineData("FootStep")]
    public void The_names_the_rules_play_are_in_the_table(string name) => Assert.Contains(name, TableNames);

    [Fact]
    public void Every_name_the_code_plays_by_literal_is_in_the_table()
    {
        // Works on source text, so it sees only literals: PlaySFX("ButtonStart") yields
        // ButtonStart, while a name passed as a constant or variable does not match.
        var used = SourceTree.Files("Tavrik.Game")
            .SelectMany(file => SoundCall().Matches(file.Text).Select(m => (File: Path.GetFileName(file.Path), Name: m.Groups["name"].Value)))
            .ToList();

        // Assert.All passes on an empty list, so one known name proves that the search found files
        // and that the pattern still matches.
        Assert.Contains(used, u => u.Name == "ButtonStart");
        Assert.All(used, u => Assert.True(TableNames.Contains(u.Name), $"{u.File} plays '{u.Name}', which the table lacks"));
    }

    [Fact]
    public void Every_name_authored_in_templates_and_scenes_is_in_the_table()
    {
        var game = new GameFixture();
        var walker = new SoundFieldWalker(game.World);
        walker.WalkWorld();
        // One walker serves all the scenes, so objects and templates met in an earlier scene are
        // not reported twice.
        foreach (var scene in game.World.Scenes.Definitions.Where(d => d.BuildIndex > 0).ToList())
        {
            game.World.Scenes.LoadSceneNow(scene.Name);
            walker.WalkWorld();
        }

        // This and the three checks after it guard against a walk that reaches too little, since
        // the final check would pass with nothing found.
        Assert.True(walker.ComponentsWalked > 100, $"walked only {walker.ComponentsWalked} components");
        Assert.Contains(walker.Found, f => f.Name == "Music_Theme11");
        Assert.Contains(walker.Found, f => f.Field.EndsWith(".hitSFX", StringComparison.Ordinal));
        Assert.Contains(walker.Found, f => f.Field.EndsWith(".jumpLandVoice", StringComparison.Ordinal));
        Assert.All(walker.Found, f => Assert.True(TableNames.Contains(f.Name), $"{f.Field} names '{f.Name}', which the table lacks"));
    }

    // A literal name handed straight to one of the ways code plays a sound.
    [GeneratedRegex(@"(?:PlaySFX|PlaySFXAtPosition|playSFX|playSFXAtPosition|PlayMusic|CombatSounds\.Play|MenuSounds\.Play)\((?:World,\s*)?""(?<name>[^""]*)""")]
    private static partial Regex SoundCall();
}
