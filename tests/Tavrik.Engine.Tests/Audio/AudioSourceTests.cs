/*
 * Checks when an AudioSource starts, updates and stops voices in the backend. AudioWorld supplies
 * the world, a listener and a recording backend: Playing holds the voices that sound now, Started
 * every voice begun, and OnlyVoice the single one expected. Starting a sound reaches the backend
 * at once, while later changes to a source are checked after a Step. Comparing Started with
 * Playing shows whether a sound kept running or was stopped and begun again.
 */
using System.Numerics;
using Tavrik.Engine.Audio;

namespace Tavrik.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    public static TheoryData<string> SwitchOffs => ["disable component", "deactivate object", "deactivate parent", "destroy object"];

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void SwitchingTheSourceOffStopsEverythingItPlays(string switchOff)
    {
        var audio = new AudioWorld();
        var parent = audio.World.CreateObject("Menu");
        var source = audio.Source(AudioWorld.Clip(2f), loop: true);
        source.Transform.SetParent(parent.Transform);
        // Adds a one-shot to the loop that started by itself, so both kinds of voice have to stop.
        source.PlayOneShot(AudioWorld.Clip(2f));
        audio.Step();
        Assert.Equal(2, audio.Backend.Playing.Count);

        switch (switchOff)
        {
            case "disable component": source.Enabled = false; break;
            case "deactivate object": source.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            default: audio.World.Destroy(source.GameObject); break;
        }

        audio.Step();
        Assert.Empty(audio.Backend.Playing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ReEnablingAPlayOnAwakeSourceStartsItsLoopAgain()
    {
        var audio = new AudioWorld();
        var music = audio.Source(AudioWorld.Clip(8f, "menu"), loop: true);
        audio.Step();
        music.Enabled = false;
        audio.Step();
        music.Enabled = true;
        audio.Step();

        Assert.Equal("menu", audio.OnlyVoice().Clip.Name);
        // Two starts but one voice: the loop was stopped on disabling and begun anew, not left
        // running beside a second copy.
        Assert.Equal(2, audio.Backend.Started.Count);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void PlayOnAwakeDecidesWhetherABuiltSourceStartsByItself(bool playOnAwake, int expectedVoices)
    {
        var audio = new AudioWorld();
        var obj = audio.World.CreateObject("Ambient");
        // No frame is stepped, so the sound has to start by the time this scope closes, using the
        // clip and flag set inside it.
        using (audio.World.BeginBuild())
        {
            var source = obj.AddComponent<AudioSource>();
            source.Clip = AudioWorld.Clip(1f);
            source.PlayOnAwake = playOnAwake;
        }

        Assert.Equal(expectedVoices, audio.Backend.Playing.Count);
    }

    [Fact]
    public void PlayRestartsTheMainSoundWhileOneShotsOverlap()
    {
        var audio = new AudioWorld();
        var source = audio.Source(AudioWorld.Clip(1f, "main"));
        source.Play();
        source.Play();
        source.PlayOneShot(AudioWorld.Clip(1f, "shot"));
        source.PlayOneShot(AudioWorld.Clip(1f, "shot"));

        // Sorted because the voices come from a keyed collection whose order is not part of the
        // check. The repeated Play leaves one "main", while the two shots sound side by side.
        var names = audio.Backend.Playing.Values.Select(v => v.Clip.Name).Order();
        Assert.Equal(["main", "shot", "shot"], names);
    }

    [Fact]
    public void LoopingSoundsAreNeverTimedOutEvenWhilePaused()
    {
        var audio = new AudioWorld();
        var source = audio.Source(AudioWorld.Clip(0.5f), loop: true);
        // Fifty frames run far beyond the 0.5 s clip, so a voice ended by its clip length would be
        // gone. The next fifty do the same with the game time stopped.
        audio.Step(50);
        audio.World.Time.BaseTimeScale = 0f;
        audio.Step(50);

        Assert.True(source.IsPlaying);
        Assert.True(audio.OnlyVoice().Loop);
        // A loop that ended and was quietly restarted would also be playing; the single start
        // rules that out.
        Assert.Single(audio.Backend.Started);
    }

    /// <summary>
    /// Frames are a tenth of a second, so a 1 s clip takes 10. Pitch divides the length: 2 gives 5
    /// frames and 0.5 gives 20. A time scale of 0 still gives 10, since sounds run on real time and
    /// finish while the game is paused.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 10)]
    [InlineData(2f, 1f, 5)]
    [InlineData(0.5f, 1f, 20)]
    [InlineData(1f, 0f, 10)]
    public void AOneShotEndsWhenItsClipHasPlayedOutInRealTime(float pitch, float timeScale, int expectedFrames)
    {
        var audio = new AudioWorld();
        var source = audio.Source(null);
        source.Pitch = pitch;
        audio.World.Time.BaseTimeScale = timeScale;
        source.PlayOneShot(AudioWorld.Clip(1f));

        // maxFrames ends the test if the voice is not released.
        var frames = audio.StepUntil(() => !source.IsPlaying, maxFrames: 100);

        Assert.Equal(expectedFrames, frames);
        Assert.Empty(audio.Backend.Playing);
    }

    [Fact]
    public void VolumeAndPitchChangesReachSoundsAlreadyPlaying()
    {
        var audio = new AudioWorld();
        var source = audio.Source(null);
        source.PlayOneShot(AudioWorld.Clip(5f), volumeScale: 0.5f);
        source.Volume = 0.8f;
        source.Pitch = 1.5f;
        audio.Step();

        // Volume is the source volume times the scale given to the one-shot, 0.8 x 0.5 = 0.4. The
        // scale must be remembered for the voice, or the later volume change would overwrite it.
        Assert.Equal(new VoiceSettings(0.4f, 0f, 1.5f), audio.OnlyVoice().Settings);
    }

    [Theory]
    [InlineData(false, true, "without a clip")]
    [InlineData(true, false, "on a disabled source")]
    public void PlayingWhatCannotPlayWritesALineAndPlaysNothing(bool hasClip, bool enabled, string line)
    {
        var audio = new AudioWorld();
        var source = audio.Source(hasClip ? AudioWorld.Clip(1f) : null, playOnAwake: false);
        source.Enabled = enabled;

        source.Play();
        // In the case without a clip this passes null, so both ways of playing have to cope with
        // it.
        source.PlayOneShot(source.Clip);

        Assert.Empty(audio.Backend.Playing);
        Assert.True(audio.LogLines.Contains(line));
    }

    [Fact]
    public void AMovingSourceIsReheardEveryFrame()
    {
        var audio = new AudioWorld();
        var source = audio.Source(AudioWorld.Clip(5f), new Vector3(0f, 0f, 1f), loop: true, spatialBlend: 1f);
        audio.Step();
        Assert.Equal(1f, audio.OnlyVoice().Settings.Volume, 4);

        source.Transform.Position = new Vector3(4f, 0f, 0f);
        audio.Step();

        // The source is now 4 units to the right of the listener: the volume falls to 1/4 and the
        // pan is fully right. Nothing but the position changed, so the settings must be worked out
        // again during the frame.
        Assert.Equal(new VoiceSettings(0.25f, 1f, 1f), audio.OnlyVoice().Settings);
    }
}
