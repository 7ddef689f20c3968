/*
 * Tests sound effects and music through the static GlobalAudioPlayer calls, on a world without
 * real audio output. Each test builds an AudioRig with its own items, makes the calls, runs frames
 * where time must pass, and then checks what the recording backend started, which objects are in
 * play and what was logged. Effects come in two forms, plain and placed at a position, and some
 * tests run the same case through both. The player is reached through static state, so every test
 * starts by building its rig, which resets that state.
 */
using System.Numerics;
using BrawlerCore;
using Tavrik.Engine.Audio;
using Tavrik.Game.Audio;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Audio;

/// <summary>
/// Tests of one xUnit collection never run in parallel with each other, which the shared static
/// state requires.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class AudioPlayerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_items_with_one_name_both_play(bool placed)
    {
        var rig = new AudioRig(AudioRig.Item("Hit", AudioRig.Clip("HitA")), AudioRig.Item("Miss", AudioRig.Clip("MissA")), AudioRig.Item("Hit", AudioRig.Clip("HitB")));

        Play(placed, "Hit");

        // Both items named Hit must start, in list order, and the Miss between them must not.
        Assert.Equal(["HitA", "HitB"], rig.StartedClips);
        Assert.False(rig.Log.Contains(AudioPlayer.MissingSfxLine));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_name_writes_a_line_and_plays_nothing(bool placed)
    {
        var rig = new AudioRig(AudioRig.Item("Hit", AudioRig.Clip("HitA")));

        Play(placed, "Nope");

        Assert.Empty(rig.Backend.Started);
        Assert.True(rig.Log.Contains("no sfx found with name: Nope"));
    }

    [Fact]
    public void Volumes_scale_the_items_and_a_new_sfx_volume_reaches_only_new_placed_sounds()
    {
        var item = AudioRig.Item("Hit", AudioRig.Clip("HitA", 5f));
        item.volume = 0.8f;
        var rig = new AudioRig(item);
        rig.Player.sfxVolume = 0.5f;

        GlobalAudioPlayer.PlaySFX("Hit");
        // The item's 0.8 times the player's 0.5 gives 0.4.
        Assert.Equal(0.4f, rig.Player.source!.Volume, 5);
        GlobalAudioPlayer.PlaySFXAtPosition("Hit", new Vector3(2f, 1f, 0f));
        rig.Player.sfxVolume = 1f;
        GlobalAudioPlayer.PlaySFXAtPosition("Hit", new Vector3(3f, 1f, 0f));

        // The plain call isn't in this list, as it plays on the player's own source. The clip
        // lasts 5 seconds, so both placed sounds are still in play: the first keeps 0.8 × 0.5 =
        // 0.4 after the player's volume rises, the second gets 0.8 × 1 = 0.8.
        var placed = rig.ObjectsNamed("Hit").Select(o => o.GetComponent<AudioSource>()!).ToList();
        Assert.Equal([0.4f, 0.8f], placed.Select(s => s.Volume));
        Assert.All(placed, s => Assert.Equal((1f, AudioPlayer.PositionalMinDistance, rig.Player.Transform), (s.SpatialBlend, s.MinDistance, s.Transform.Parent)));
        Assert.Equal(new Vector3(2f, 1f, 0f), placed[0].Transform.Position);
    }

    /// <summary>
    /// The minimum is 0.5 seconds: a second call after 0.3 (18 frames) is refused, one after 0.55
    /// (33 frames) plays.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.55f, 2)]
    public void A_placed_sound_is_held_back_silently_within_its_minimum_time(float gapSeconds, int plays)
    {
        var item = AudioRig.Item("FootStep", AudioRig.Clip("Step"));
        item.MinTimeBetweenCall = 0.5f;
        var rig = new AudioRig(item);

        // The first call of the run plays even though the run is younger than the minimum time.
        GlobalAudioPlayer.PlaySFXAtPosition("FootStep", Vector3.Zero);
        rig.RunSeconds(gapSeconds);
        GlobalAudioPlayer.PlaySFXAtPosition("FootStep", Vector3.Zero);

        Assert.Equal(plays, rig.Backend.Started.Count);
        // A refused call must leave no log line with the item's name, unlike a call for a missing
        // name.
        Assert.DoesNotContain(rig.Log.Entries, e => e.Message.Contains("FootStep", StringComparison.Ordinal));
    }

    [Fact]
    public void A_placed_sound_lasts_as_long_as_its_clip_and_a_looping_one_until_its_parent_goes()
    {
        var loop = AudioRig.Item("Birds", AudioRig.Clip("BirdsLoop", 0.5f));
        loop.loop = true;
        var rig = new AudioRig(AudioRig.Item("Hit", AudioRig.Clip("HitA", 0.5f)), loop);
        var parent = rig.World.CreateObject("Tree");

        GlobalAudioPlayer.PlaySFXAtPosition("Hit", Vector3.Zero);
        GlobalAudioPlayer.PlaySFXAtPosition("Birds", Vector3.Zero, parent.Transform);
        // At 0.4 seconds the 0.5-second clip is still running, so its object must exist; only then
        // is its end awaited.
        rig.RunSeconds(0.4f);
        Assert.Single(rig.ObjectsNamed("Hit"));
        rig.Host.StepUntil(() => rig.ObjectsNamed("Hit").Count == 0, 12, "the hit to remove itself");

        // Thirty seconds is 60 times the length of the loop's clip, so a source that didn't loop
        // would be long finished.
        rig.RunSeconds(30f);
        var birds = Assert.Single(rig.ObjectsNamed("Birds"));
        Assert.True(birds.GetComponent<AudioSource>()!.IsPlaying);
        // The sound hangs under the tree, so destroying the tree must take it along and stop its
        // voice in the backend.
        rig.World.Destroy(parent);
        rig.Host.RunFrames(1);
        Assert.Empty(rig.ObjectsNamed("Birds"));
        Assert.Empty(rig.Backend.Playing);
    }

    [Fact]
    public void A_sound_after_an_ended_one_plays_on_its_switched_off_voice_with_its_own_name_place_and_parent()
    {
        var rig = new AudioRig(AudioRig.Item("Hit", AudioRig.Clip("HitA", 0.25f)), AudioRig.Item("Drop", AudioRig.Clip("DropA", 5f)));
        var crate = rig.World.CreateObject("Crate");
        GlobalAudioPlayer.PlaySFXAtPosition("Hit", Vector3.Zero);
        rig.RunSeconds(0.5f);
        // Counted after the 0.25-second hit has ended, with its switched-off object still in the
        // world. An equal count after the next sound shows that no new object was made for it.
        var objects = rig.World.Objects.Count;

        GlobalAudioPlayer.PlaySFXAtPosition("Drop", new Vector3(4f, 0f, 2f), crate.Transform);
        rig.Host.RunFrames(1);

        Assert.Equal(objects, rig.World.Objects.Count);
        Assert.Empty(rig.ObjectsNamed("Hit"));
        var drop = Assert.Single(rig.ObjectsNamed("Drop"));
        Assert.Equal((crate.Transform, new Vector3(4f, 0f, 2f)), (drop.Transform.Parent, drop.Transform.Position));
        Assert.Equal(["HitA", "DropA"], rig.StartedClips);
        Assert.Equal(["DropA"], rig.Backend.Playing.Values.Select(v => v.Clip.Name));
    }

    [Fact]
    public void Each_music_call_starts_a_looping_object_of_its_own()
    {
        // With two clips in the item, the test expects the first to play, so "Unused" must not
        // show up below.
        var theme = AudioRig.Item("Music_Theme1", AudioRig.Clip("Theme1"), AudioRig.Clip("Unused"));
        theme.volume = 0.5f;
        var rig = new AudioRig(theme, AudioRig.Item("Music_Menu", AudioRig.Clip("Menu")));
        rig.Player.musicVolume = 0.8f;

        GlobalAudioPlayer.PlayMusic("Music_Theme1");
        GlobalAudioPlayer.PlayMusic("Music_Menu");
        GlobalAudioPlayer.PlayMusic("Music_Nope");
        rig.Host.RunFrames(1);

        var music = rig.ObjectsNamed(AudioPlayer.MusicObjectName).Select(o => o.GetComponent<AudioSource>()!).ToList();
        // The unknown name still makes a music object, but one without a clip: three objects, and
        // only two voices playing.
        Assert.Equal(["Theme1", "Menu", null], music.Select(s => s.Clip?.Name));
        Assert.Equal(0.4f, music[0].Volume, 5);
        Assert.Equal([("Theme1", true), ("Menu", true)], rig.Backend.Playing.Values.Select(v => (v.Clip.Name, v.Loop)));
        Assert.True(rig.Log.Contains("no music found with name: Music_Nope"));
    }

    [Fact]
    public void Calls_without_a_player_or_without_a_name_do_nothing()
    {
        var rig = new AudioRig(AudioRig.Item("", AudioRig.Clip("Empty")));

        GlobalAudioPlayer.PlaySFX("");
        GlobalAudioPlayer.PlaySFXAtPosition("", Vector3.Zero);
        // From here the calls must be harmless in two further states: after the player was
        // destroyed, and after the static state was reset as well.
        rig.World.Destroy(rig.Player.GameObject);
        rig.Host.RunFrames(1);
        GlobalAudioPlayer.PlaySFX("Hit");
        GlobalAudioPlayer.PlayMusic("Music");
        ClassValues.Reset();
        GlobalAudioPlayer.PlaySFX("Hit");

        Assert.Empty(rig.Backend.Started);
        // The prefix covers both lines the player writes for unknown names, "no sfx found" and "no
        // music found".
        Assert.DoesNotContain(rig.Log.Entries, e => e.Message.StartsWith("no ", StringComparison.Ordinal));
    }

    [Fact]
    public void Play_sfx_on_start_plays_at_its_object_as_a_child_of_it()
    {
        var rig = new AudioRig(AudioRig.Item("Drop", AudioRig.Clip("DropA")));
        var crate = rig.World.CreateObject("Crate");
        crate.Transform.Position = new Vector3(5f, 0f, 1f);

        // The name is set after AddComponent returns but still inside the build scope. No frame is
        // run before the checks, so the sound must have started by the time the scope closes.
        using (rig.World.BeginBuild())
        {
            crate.AddComponent<PlaySFXOnStart>().sfx = "Drop";
        }

        var sound = Assert.Single(rig.ObjectsNamed("Drop"));
        Assert.Equal((crate.Transform, new Vector3(5f, 0f, 1f)), (sound.Transform.Parent, sound.Transform.Position));
        Assert.Equal(["DropA"], rig.StartedClips);
    }

    /// <summary>
    /// Lets one theory cover both calls; the placed one plays at the origin with no parent.
    /// </summary>
    private static void Play(bool placed, string name)
    {
        if (placed)
        {
            GlobalAudioPlayer.PlaySFXAtPosition(name, Vector3.Zero);
        }
        else
        {
            GlobalAudioPlayer.PlaySFX(name);
        }
    }
}
