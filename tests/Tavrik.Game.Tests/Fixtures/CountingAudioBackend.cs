using Tavrik.Engine.Audio;

namespace Tavrik.Game.Tests.Fixtures;

/// <summary>
/// A silent backend that counts loads per clip name and throws when asked to unload a clip a voice still plays,
/// to start a voice on a clip it does not hold, or to unload one twice.
/// </summary>
public sealed class CountingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, AudioClip> _loaded = [];
    private readonly Dictionary<int, int> _playing = [];
    private readonly Dictionary<string, int> _loads = [];
    private int _nextClip;
    private int _nextVoice;

    public bool IsAvailable => false;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>The names of the clips loaded now, sorted.</summary>
    public IReadOnlyList<string> LoadedNames => [.. _loaded.Values.Select(static c => c.Name).Order(StringComparer.Ordinal)];

    public int LoadsOf(string name) => _loads.GetValueOrDefault(name);

    public AudioClipHandle Load(AudioClip clip)
    {
        _loaded.Add(++_nextClip, clip);
        _loads[clip.Name] = LoadsOf(clip.Name) + 1;
        return new AudioClipHandle(_nextClip);
    }

    public void Unload(AudioClipHandle clip)
    {
        if (!_loaded.TryGetValue(clip.Id, out var loaded))
        {
            throw new InvalidOperationException($"clip {clip.Id} unloaded but not loaded");
        }

        if (_playing.ContainsValue(clip.Id))
        {
            throw new InvalidOperationException($"{loaded.Name} unloaded while a voice plays it");
        }

        _loaded.Remove(clip.Id);
    }

    public AudioVoiceHandle Start(AudioClipHandle clip, VoiceSettings settings, bool loop)
    {
        if (!_loaded.ContainsKey(clip.Id))
        {
            throw new InvalidOperationException($"voice started on clip {clip.Id}, which is not loaded");
        }

        _playing.Add(++_nextVoice, clip.Id);
        return new AudioVoiceHandle(_nextVoice);
    }

    public void Update(AudioVoiceHandle voice, VoiceSettings settings)
    {
    }

    public void Stop(AudioVoiceHandle voice) => _playing.Remove(voice.Id);

    public void Pump()
    {
    }
}
