/*
 * Checks the sound levels worked out by AudioSystem and the state it keeps: master volume,
 * listeners, music and loaded clips. The volume of a voice combines its source volume with
 * distance gain and spatial blend, while the master volume goes to the backend separately. Tests
 * place a source relative to the listener and read the settings of the resulting voice. A new
 * voice gets its settings as it starts; changes made after that need a Step before they are heard.
 */
using System.Numerics;
using Tavrik.Engine.Audio;

namespace Tavrik.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0.3f)]
    public void MasterVolumeIsClampedAndScalesTheOutput(float requested, float expected)
    {
        var audio = new AudioWorld();
        // A known earlier value for the NaN case, which must be ignored and leave 0.3 in place.
        // Numbers out of range are clamped to 0 or 1 instead.
        audio.System.MasterVolume = 0.3f;
        audio.System.MasterVolume = requested;

        Assert.Equal(expected, audio.System.MasterVolume);
        Assert.Equal(expected, audio.Backend.MasterVolume);
    }

    [Fact]
    public void MutingThroughTheMasterVolumeLeavesSoundsRunning()
    {
        var audio = new AudioWorld();
        var music = audio.Source(AudioWorld.Clip(8f), loop: true);
        music.Volume = 0.7f;
        audio.World.Time.BaseTimeScale = 0f;
        audio.System.MasterVolume = 0f;
        audio.Step(20);
        audio.System.MasterVolume = 1f;
        audio.Step();

        Assert.Equal(1f, audio.Backend.MasterVolume);
        // The master volume is not multiplied into the voice, so the voice still has 0.7 and
        // muting does not lose it.
        Assert.Equal(0.7f, audio.OnlyVoice().Settings.Volume);
        Assert.Single(audio.Backend.Started);
    }

    /// <summary>
    /// Inverse gain is the minimum divided by the distance, with the distance held between 4 and
    /// 20: 4/8 = 0.5, and 100 counts as 20, giving 4/20 = 0.2. Linear gain falls evenly from 1 to 0
    /// over that range: (20 - 12) / 16 = 0.5. So Inverse stays audible beyond the maximum and
    /// Linear goes silent.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Inverse, 1f, 1f)]
    [InlineData(AudioRolloff.Inverse, 4f, 1f)]
    [InlineData(AudioRolloff.Inverse, 8f, 0.5f)]
    [InlineData(AudioRolloff.Inverse, 20f, 0.2f)]
    [InlineData(AudioRolloff.Inverse, 100f, 0.2f)]
    [InlineData(AudioRolloff.Linear, 4f, 1f)]
    [InlineData(AudioRolloff.Linear, 12f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 20f, 0f)]
    [InlineData(AudioRolloff.Linear, 100f, 0f)]
    public void A3DSoundFadesBetweenItsMinimumAndMaximumDistance(AudioRolloff rolloff, float distance, float gain)
    {
        var audio = new AudioWorld();
        var source = audio.Source(null, new Vector3(0f, 0f, distance), spatialBlend: 1f);
        source.MinDistance = 4f;
        source.MaxDistance = 20f;
        source.Rolloff = rolloff;
        source.Volume = 0.8f;
        // Played after the distances are set, so its first settings already use them and no frame
        // is needed.
        source.PlayOneShot(AudioWorld.Clip(5f));

        Assert.Equal(0.8f * gain, audio.OnlyVoice().Settings.Volume, 4);
    }

    /// <summary>
    /// At distance 8 with a minimum of 4 the placed gain is 0.5. The blend mixes it with a flat
    /// gain of 1: at 0.5 that is 0.6 x (0.5 + 0.25) = 0.45. Pan is scaled by the blend in the same
    /// way.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f, 0f)]
    [InlineData(0.5f, 0.45f, 0.5f)]
    [InlineData(1f, 0.3f, 1f)]
    public void SpatialBlendMixesFlatAndPlacedSound(float blend, float volume, float pan)
    {
        var audio = new AudioWorld();
        var source = audio.Source(AudioWorld.Clip(5f), new Vector3(8f, 0f, 0f), spatialBlend: blend);
        source.MinDistance = 4f;
        source.Volume = 0.6f;
        // The source was already playing when its distance and volume changed, so a frame has to
        // pass before the voice follows.
        audio.Step();

        var settings = audio.OnlyVoice().Settings;

        Assert.Equal(volume, settings.Volume, 4);
        Assert.Equal(pan, settings.Pan, 4);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(180f, -1f)]
    [InlineData(90f, 0f)]
    public void PanFollowsTheListenersRightHand(float listenerYawDegrees, float expectedPan)
    {
        var audio = new AudioWorld();
        // Turning the listener, not the source, shows that pan is measured along the listener's
        // own right axis. At 90 degrees the source lies on its forward axis and the pan is
        // centred.
        audio.Listener.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(listenerYawDegrees));
        audio.Source(AudioWorld.Clip(5f), new Vector3(3f, 0f, 0f), spatialBlend: 1f);

        Assert.Equal(expectedPan, audio.OnlyVoice().Settings.Pan, 4);
    }

    [Fact]
    public void TheLatestEnabledListenerIsHeardAndTheOldOneTakesOverWhenItGoes()
    {
        var audio = new AudioWorld();
        var second = audio.World.CreateObject("Second camera");
        second.Transform.Position = new Vector3(0f, 0f, 40f);
        second.AddComponent<AudioListener>();
        var source = audio.Source(AudioWorld.Clip(5f), new Vector3(0f, 0f, 38f), loop: true, spatialBlend: 1f);
        // Heard from the second listener at 40, the source at 38 is 2 units away, so the gain is
        // 1/2. From the first listener it is 38 units away, giving the 1/38 expected below.
        Assert.Equal(0.5f, audio.OnlyVoice().Settings.Volume, 4);

        second.SetActive(false);
        audio.Step();

        Assert.Same(audio.Listener, audio.System.Listener);
        Assert.Equal(1f / 38f, audio.OnlyVoice().Settings.Volume, 4);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void WithoutAListener3DSoundsAreHeardFromTheOriginAndOneLineSaysSo()
    {
        var audio = new AudioWorld();
        audio.Listener.Enabled = false;
        audio.Source(AudioWorld.Clip(5f), new Vector3(0f, 0f, 2f), spatialBlend: 1f);
        audio.Source(AudioWorld.Clip(5f), new Vector3(0f, 0f, 2f), spatialBlend: 1f);
        audio.Step();

        // A distance of 2 from the origin gives 1/2 for both sources, and the two of them share
        // one log line.
        Assert.All(audio.Backend.Playing.Values, v => Assert.Equal(0.5f, v.Settings.Volume, 4));
        Assert.Single(audio.LogLines.Entries, e => e.Message.Contains("no AudioListener", StringComparison.Ordinal));
    }

    [Fact]
    public void MusicKeepsItsTrackLoopingAndFollowsTheMusicVolume()
    {
        var audio = new AudioWorld();
        var theme = AudioWorld.Clip(8f, "theme");
        audio.System.PlayMusic(theme);
        audio.Step(200);
        // Asking for the track that is already playing must leave it running, so a scene can
        // request its music again without a restart. The single entry in Started checks this.
        audio.System.PlayMusic(theme);
        audio.System.MusicVolume = 0.7f;
        audio.Step();

        var voice = audio.OnlyVoice();
        Assert.Equal(("theme", true, 0.7f), (voice.Clip.Name, voice.Loop, voice.Settings.Volume));
        Assert.Single(audio.Backend.Started);

        audio.System.PlayMusic(AudioWorld.Clip(8f, "boss"));
        // A different clip replaces the old one; OnlyVoice would not hold if the two overlapped.
        Assert.Equal("boss", audio.OnlyVoice().Clip.Name);
        audio.System.StopMusic();
        Assert.Empty(audio.Backend.Playing);
    }

    [Fact]
    public void EachClipIsLoadedIntoTheBackendOnce()
    {
        var audio = new AudioWorld();
        var clip = AudioWorld.Clip(0.2f);
        audio.System.Preload(clip);
        audio.System.PlayOneShot(clip);
        // Third route to the same clip, after Preload and the system's own one-shot. Play on awake
        // is off so that the source adds one start and not two.
        audio.Source(clip, playOnAwake: false).PlayOneShot(clip);

        Assert.Equal(2, audio.Backend.Started.Count);
        Assert.Same(clip, Assert.Single(audio.Backend.Loaded));
    }
}
