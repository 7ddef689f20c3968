/*
 * Stands in for a sound device in the memory bench: Load books a clip's encoded size under a new
 * id and Unload strikes it off, so the totals follow what is currently loaded. Playback calls do
 * nothing.
 */
using Tavrik.Engine.Audio;

namespace Tavrik.Bench.Sound;

/// <summary>A silent backend that counts the bytes a device backend would hold: one WAV image per loaded clip.</summary>
internal sealed class HeldBytesBackend : IAudioBackend
{
    private readonly Dictionary<int, long> _held = [];
    private int _next;

    public bool IsAvailable => false;

    public float MasterVolume { get; set; } = 1f;

    public long HeldBytes => _held.Values.Sum();

    public int HeldClips => _held.Count;

    public AudioClipHandle Load(AudioClip clip)
    {
        // Ids count up from 1 and aren't reused; loading one clip twice books it twice.
        _held.Add(++_next, WavEncoder.EncodedSize(clip));
        return new AudioClipHandle(_next);
    }

    public void Unload(AudioClipHandle clip) => _held.Remove(clip.Id);

    public AudioVoiceHandle Start(AudioClipHandle clip, VoiceSettings settings, bool loop) => new(clip.Id);

    public void Update(AudioVoiceHandle voice, VoiceSettings settings)
    {
    }

    public void Stop(AudioVoiceHandle voice)
    {
    }

    public void Pump()
    {
    }
}
