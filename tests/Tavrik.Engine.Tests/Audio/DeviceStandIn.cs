using Tavrik.Engine.Audio;

namespace Tavrik.Engine.Tests.Audio;

/// <summary>A silent backend that says a device is there, and notes which clips it was asked to prepare and on what thread.</summary>
internal sealed class DeviceStandIn : IAudioBackend
{
    private readonly NullAudioBackend _silent = new();

    public bool IsAvailable => true;

    public float MasterVolume { get; set; } = 1f;

    public IReadOnlyCollection<AudioClip> Loaded => _silent.Loaded;

    public List<(AudioClip Clip, int Thread)> Prepared { get; } = [];

    public AudioClipHandle Load(AudioClip clip) => _silent.Load(clip);

    public void Prepare(AudioClip clip)
    {
        lock (Prepared)
        {
            Prepared.Add((clip, Environment.CurrentManagedThreadId));
        }
    }

    public void Unload(AudioClipHandle clip) => _silent.Unload(clip);

    public AudioVoiceHandle Start(AudioClipHandle clip, VoiceSettings settings, bool loop) => _silent.Start(clip, settings, loop);

    public void Update(AudioVoiceHandle voice, VoiceSettings settings) => _silent.Update(voice, settings);

    public void Stop(AudioVoiceHandle voice) => _silent.Stop(voice);

    public void Pump() => _silent.Pump();
}
