namespace Tavrik.Engine.Audio;

/// <summary>
/// The sound output of a host. Every looping voice must loop without a gap; a one-shot voice ends by itself.
/// A backend without a device keeps accepting calls and stays silent.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when no sound can be heard (no device, or a headless run).</summary>
    bool IsAvailable { get; }

    /// <summary>0..1, applied on top of every voice.</summary>
    float MasterVolume { get; set; }

    AudioClipHandle Load(AudioClip clip);

    /// <summary>
    /// Makes the backend's own copy of a clip ahead of its <see cref="Load"/>, on any thread, so the load on the main
    /// thread is quick. A backend without such a copy does nothing.
    /// </summary>
    void Prepare(AudioClip clip)
    {
    }

    /// <summary>
    /// Frees the backend's copy of a loaded clip; the handle means nothing afterwards. Callers never unload a clip a
    /// voice still plays; a backend that is asked to anyway keeps the clip.
    /// </summary>
    void Unload(AudioClipHandle clip);

    AudioVoiceHandle Start(AudioClipHandle clip, VoiceSettings settings, bool loop);

    void Update(AudioVoiceHandle voice, VoiceSettings settings);

    void Stop(AudioVoiceHandle voice);

    /// <summary>Once per frame: lets streaming voices refill their buffers.</summary>
    void Pump();
}
