namespace Tavrik.Engine.Audio;

/// <summary>Silent output for headless runs; remembers what would be sounding so tests can look.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, AudioClip> _clips = [];
    private readonly Dictionary<int, Voice> _playing = [];
    private readonly List<Voice> _started = [];
    private int _nextClip;
    private int _nextVoice;

    public bool IsAvailable => false;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>The clips loaded and not unloaded since.</summary>
    public IReadOnlyCollection<AudioClip> Loaded => _clips.Values;

    /// <summary>Voices started and not yet stopped, by handle id.</summary>
    public IReadOnlyDictionary<int, Voice> Playing => _playing;

    /// <summary>Every voice ever started, in order, as it was set at its start.</summary>
    public IReadOnlyList<Voice> Started => _started;

    public AudioClipHandle Load(AudioClip clip)
    {
        _clips.Add(++_nextClip, clip);
        return new AudioClipHandle(_nextClip);
    }

    /// <summary>Lets go of the clip, so a headless run does not keep every long piece it ever played.</summary>
    public void Unload(AudioClipHandle clip)
    {
        if (_clips.TryGetValue(clip.Id, out var loaded) && !IsPlaying(loaded))
        {
            _clips.Remove(clip.Id);
        }
    }

    public AudioVoiceHandle Start(AudioClipHandle clip, VoiceSettings settings, bool loop)
    {
        var voice = new Voice(_clips[clip.Id], loop, settings);
        _started.Add(voice);
        _playing.Add(++_nextVoice, voice);
        return new AudioVoiceHandle(_nextVoice);
    }

    public void Update(AudioVoiceHandle voice, VoiceSettings settings)
    {
        if (_playing.TryGetValue(voice.Id, out var playing))
        {
            _playing[voice.Id] = playing with { Settings = settings };
        }
    }

    public void Stop(AudioVoiceHandle voice) => _playing.Remove(voice.Id);

    public void Pump()
    {
    }

    private bool IsPlaying(AudioClip clip)
    {
        foreach (var voice in _playing.Values)
        {
            if (ReferenceEquals(voice.Clip, clip))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A voice and what it sounds like (now, in <see cref="Playing"/>; at its start, in <see cref="Started"/>), before the master volume.</summary>
    public readonly record struct Voice(AudioClip Clip, bool Loop, VoiceSettings Settings);
}
