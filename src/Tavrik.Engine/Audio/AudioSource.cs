using Tavrik.Engine.Core;

namespace Tavrik.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: one main sound (Play, optionally looping) plus any number of one-shots.
/// Enabling it plays the clip when PlayOnAwake is set; disabling or destroying it stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    public const float SmallestDistance = 0.01f;

    private AudioSystem? _system;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; applies at once to everything the source is playing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Sanitize(value, 0f, 1f, _volume);
    }

    /// <summary>Playback rate, 0.1..3; applies at once.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Sanitize(value, 0.1f, 3f, _pitch);
    }

    /// <summary>Music follows the system's music volume, everything else its effects volume.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Read when Play starts the main sound; one-shots never loop.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 = flat (no distance fade, centred), 1 = fully placed in the world.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Sanitize(value, 0f, 1f, _spatialBlend);
    }

    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Sanitize(value, SmallestDistance, float.MaxValue, _minDistance);
    }

    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Sanitize(value, SmallestDistance, float.MaxValue, _maxDistance);
    }

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Inverse;

    /// <summary>True while the main sound or any one-shot of this source is still sounding.</summary>
    public bool IsPlaying => VoiceCount > 0;

    internal int VoiceCount { get; set; }

    private AudioSystem System => _system ??= AudioSystem.Of(World);

    /// <summary>Starts the clip from the beginning, replacing the main sound if it is playing.</summary>
    public void Play()
    {
        if (CanPlay(Clip, nameof(Play)))
        {
            System.StartVoice(this, Clip!, 1f, Loop, isMain: true);
        }
    }

    /// <summary>Plays the clip once on top of whatever the source is playing, at Volume x volumeScale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (CanPlay(clip, nameof(PlayOneShot)))
        {
            System.StartVoice(this, clip!, Sanitize(volumeScale, 0f, 1f, 1f), loop: false, isMain: false);
        }
    }

    public void Stop()
    {
        if (VoiceCount > 0)
        {
            System.StopVoices(this);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    private static float Sanitize(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;

    private bool CanPlay(AudioClip? clip, string call)
    {
        if (clip is null)
        {
            Log.Warn($"AudioSource {GameObject.Name}: {call} without a clip");
            return false;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warn($"AudioSource {GameObject.Name}: {call} of {clip.Name} on a disabled source");
            return false;
        }

        return true;
    }
}
