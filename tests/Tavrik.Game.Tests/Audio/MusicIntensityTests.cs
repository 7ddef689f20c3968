/*
 * Tests how the music changes between a theme's normal and boss arrangement when the intensity is
 * set. Two tests use an AudioRig with made-up clips and look for the item whose name adds "_Boss"
 * to the theme's. The last one loads a real level and starts its boss wave, so it also covers the
 * way from the wave system to the music. A change is checked only after a frame has run.
 */
using BrawlerCore;
using Tavrik.Content.Setup;
using Tavrik.Engine.Audio;
using Tavrik.Game.Audio;
using Tavrik.Game.Flow;
using Tavrik.Game.Level;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Audio;

/// <summary>
/// Shares a collection with the other tests that use static game state, so they don't run at the
/// same time.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MusicIntensityTests
{
    [Theory]
    [InlineData(true, false, "Boss1")]
    [InlineData(true, true, "Boss1")]
    [InlineData(false, false, "Theme1")]
    public void ABossWaveSwitchesToTheBossArrangementAndTheNextWaveSwitchesBack(bool hasBoss, bool bossBeforeMusic, string atBoss)
    {
        AudioItem[] items = hasBoss
            ? [AudioRig.Item("Music_Theme1", AudioRig.Clip("Theme1")), AudioRig.Item("Music_Theme1_Boss", AudioRig.Clip("Boss1"))]
            : [AudioRig.Item("Music_Theme1", AudioRig.Clip("Theme1"))];
        var rig = new AudioRig(items);
        rig.Host.RunFrames(1);

        // Covers both orders: an intensity set before any music plays must still apply to the
        // music started later.
        if (bossBeforeMusic)
        {
            GlobalAudioPlayer.SetMusicIntensity(MusicIntensity.Boss);
            GlobalAudioPlayer.PlayMusic("Music_Theme1");
        }
        else
        {
            GlobalAudioPlayer.PlayMusic("Music_Theme1");
            rig.Host.RunFrames(1);
            GlobalAudioPlayer.SetMusicIntensity(MusicIntensity.Boss);
        }

        rig.Host.RunFrames(1);
        Assert.Equal(atBoss, Playing(rig));
        // The missing line is expected exactly when the list has no boss item; the normal theme
        // then plays on.
        Assert.Equal(!hasBoss, rig.Log.Contains("no music found with name: Music_Theme1_Boss"));

        GlobalAudioPlayer.SetMusicIntensity(MusicIntensity.Normal);
        rig.Host.RunFrames(1);
        Assert.Equal("Theme1", Playing(rig));
    }

    [Fact]
    public void AClipStillBeingMadeLeavesTheOldMusicPlayingUntilItIsReady()
    {
        using var gate = new ManualResetEventSlim();
        // The clip can't be finished before the gate opens, so the three frames below surely run
        // while it is pending.
        var boss = new PendingClip("Boss1", () =>
        {
            gate.Wait();
            return AudioRig.Clip("Boss1");
        });
        var rig = new AudioRig(AudioRig.Item("Music_Theme1", AudioRig.Clip("Theme1")), new AudioItem { name = "Music_Theme1_Boss", pending = boss });
        GlobalAudioPlayer.PlayMusic("Music_Theme1");
        rig.Host.RunFrames(1);

        GlobalAudioPlayer.SetMusicIntensity(MusicIntensity.Boss);
        rig.Host.RunFrames(3);
        Assert.Equal("Theme1", Playing(rig));

        gate.Set();
        // Opening the gate only lets the work go on. Waiting for its end, then running one frame,
        // makes the switch certain and not a matter of timing.
        boss.Wait();
        rig.Host.RunFrames(1);
        Assert.Equal("Boss1", Playing(rig));
    }

    [Fact]
    public void TheBossWaveOfALevelPlaysItsThemesBossArrangement()
    {
        var game = new GameFixture();
        // Picks the last level of the first theme, the one that ends with the boss.
        LevelSelection.currentLevelNumber = LevelNumbering.LevelsPerTheme;
        game.World.Scenes.LoadScene(LevelNumbering.ThemeSceneNumber(0));
        game.Host.StepUntil(() => game.World.FindObjectOfType<EnemyWaveSystem>() is not null, 5, "the level to load");
        var waves = game.World.FindObjectOfType<EnemyWaveSystem>()!;
        var music = GameSetup.SoundTable.Music;
        // The clip may still be in the making; without the wait, the check after one frame would
        // depend on how fast that goes.
        music.Theme(0)!.Wait();
        game.Host.RunFrames(1);
        Assert.Equal("ThemeMusic0", MusicClip(game));

        // FindIndex gives -1 when no wave has a boss, and 0 would mean no normal wave comes first;
        // the check below rejects both.
        waves.currentWave = Array.FindIndex(waves.EnemyWaves, w => w.HasBoss());
        Assert.True(waves.currentWave > 0, "the theme's fifth level ends with its boss");
        waves.StartNewWave();
        music.Boss(0)!.Wait();
        game.Host.RunFrames(1);

        Assert.Equal("ThemeMusic0_Boss", MusicClip(game));
    }

    /// <summary>
    /// Single also fails the test when a switch leaves two music objects in play. A source that has
    /// stopped gives null, so a name means it is really playing.
    /// </summary>
    private static string? Playing(AudioRig rig)
    {
        var music = rig.ObjectsNamed(AudioPlayer.MusicObjectName).Single().GetComponent<AudioSource>()!;
        return music.IsPlaying ? music.Clip?.Name : null;
    }

    private static string? MusicClip(GameFixture game) => game.Find(AudioPlayer.MusicObjectName).GetComponent<AudioSource>()!.Clip?.Name;
}
