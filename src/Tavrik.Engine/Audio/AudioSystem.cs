using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Audio;

/// <summary>
/// The world's sound: keeps every playing voice, fades and pans 3D voices against the listener each frame,
/// ends one-shots when their clip has played out, and holds the master volume and the music.
/// Voices run on real time, so pausing the game (time scale 0) does not stop or silence them.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly World _world;
    private readonly Dictionary<AudioClip, AudioClipHandle> _handles = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = [];
    private readonly List<AudioListener> _listeners = [];
    private readonly List<PendingClip> _kept = [];
    private readonly List<AudioClip> _unloadWhenSilent = [];
    private readonly Dictionary<PendingClip, Task> _preparing = [];
    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;
    private bool _warnedNoListener;

    private AudioSystem(World world, IAudioBackend backend)
    {
        _world = world;
        Backend = backend;
        backend.MasterVolume = _masterVolume;
    }

    public IAudioBackend Backend { get; }

    /// <summary>0..1 over everything; the game mutes with 0 rather than by stopping voices.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            if (float.IsFinite(value))
            {
                _masterVolume = Math.Clamp(value, 0f, 1f);
                Backend.MasterVolume = _masterVolume;
            }
        }
    }

    /// <summary>0..1 for the track started by PlayMusic and every source marked as music; applies at once.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _musicVolume;
    }

    /// <summary>0..1 for everything that is not music; applies at once.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _effectsVolume;
    }

    public AudioClip? Music { get; private set; }

    /// <summary>The listener heard: the most recently enabled one still enabled.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    public int ActiveVoiceCount => _voices.Count;

    /// <summary>Adds the system with its backend to a world; the host does this once, before any scene is built.</summary>
    public static AudioSystem Install(World world, IAudioBackend backend)
    {
        if (world.GetSystem<AudioSystem>() is not null)
        {
            throw new InvalidOperationException("The world already has an audio system; install the backend before building scenes.");
        }

        var system = new AudioSystem(world, backend);
        world.AddSystem(system);
        return system;
    }

    /// <summary>The world's audio system; a world without one gets a silent one, so headless runs need no setup.</summary>
    public static AudioSystem Of(World world) => world.GetSystem<AudioSystem>() ?? Install(world, new NullAudioBackend());

    /// <summary>Hands the clip to the backend now, so its first play does not pay for the upload.</summary>
    public void Preload(AudioClip clip) => HandleOf(clip);

    /// <summary>
    /// Holds these long clips for the scene and lets go of every other one held before, freeing its backend copy as
    /// soon as no voice plays it; a clip let go of is made again when asked for. Call it when a scene is built.
    /// </summary>
    public void KeepOnly(IReadOnlyList<PendingClip> keep)
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            var held = _kept[i];
            if (!keep.Contains(held))
            {
                _kept.RemoveAt(i);
                if (held.LetGo(this) is { } clip)
                {
                    Unload(clip);
                }
            }
        }

        foreach (var pending in keep)
        {
            Keep(pending);
        }
    }

    /// <summary>
    /// Gets long clips ready for a scene about to show: holds them, has them made and the backend's copy made on
    /// workers, then loads them, so their first play costs a frame nothing. Ask every frame; true once all are ready
    /// (one that failed counts, its player says so). Without a device nothing is heard, so nothing is waited for.
    /// </summary>
    public bool Prepare(IReadOnlyList<PendingClip> clips)
    {
        if (!Backend.IsAvailable)
        {
            return true;
        }

        var ready = true;
        foreach (var pending in clips)
        {
            Keep(pending);
            ready &= IsPrepared(pending);
        }

        return ready;
    }

    /// <summary>Frees the backend's copy of the clip now, or when the last voice playing it stops; a later play loads it again.</summary>
    public void Unload(AudioClip clip)
    {
        if (!_handles.ContainsKey(clip) || _unloadWhenSilent.Contains(clip))
        {
            return;
        }

        if (IsSounding(clip))
        {
            _unloadWhenSilent.Add(clip);
        }
        else
        {
            UnloadNow(clip);
        }
    }

    /// <summary>A flat sound not tied to any object, such as a menu click.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f) =>
        Add(new Voice { Clip = clip, VolumeScale = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f });

    /// <summary>Loops the clip as the music track; the same clip again keeps playing, another one replaces it.</summary>
    public void PlayMusic(AudioClip clip)
    {
        if (ReferenceEquals(Music, clip))
        {
            return;
        }

        StopMusic();
        Music = clip;
        Add(new Voice { Clip = clip, VolumeScale = 1f, Loop = true, IsMusic = true });
    }

    public void StopMusic()
    {
        Music = null;
        RemoveWhere(static (in Voice v, AudioSource? _) => v.IsMusic, null);
    }

    void IEngineSystem.EndOfFrame()
    {
        var frame = _world.Time.FrameCount;
        var elapsed = _world.Time.UnscaledDeltaTime;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            var settings = SettingsOf(voice);
            if (voice.StartFrame < frame)
            {
                voice.Played += elapsed * settings.Pitch;
            }

            if (!voice.Loop && voice.Played >= voice.Clip.LengthSeconds)
            {
                RemoveAt(i);
                continue;
            }

            if (settings != voice.Sent)
            {
                Backend.Update(voice.Handle, settings);
                voice.Sent = settings;
            }

            _voices[i] = voice;
        }

        Backend.Pump();
    }

    internal void StartVoice(AudioSource owner, AudioClip clip, float volumeScale, bool loop, bool isMain)
    {
        if (isMain)
        {
            RemoveWhere(static (in Voice v, AudioSource? o) => v.IsMain && v.Owner == o, owner);
        }

        owner.VoiceCount++;
        Add(new Voice { Owner = owner, Clip = clip, VolumeScale = volumeScale, Loop = loop, IsMain = isMain });
    }

    internal void StopVoices(AudioSource owner) => RemoveWhere(static (in Voice v, AudioSource? o) => v.Owner == o, owner);

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private void Add(Voice voice)
    {
        voice.StartFrame = _world.Time.FrameCount;
        voice.Sent = SettingsOf(voice);
        voice.Handle = Backend.Start(HandleOf(voice.Clip), voice.Sent, voice.Loop);
        _voices.Add(voice);
    }

    private void Keep(PendingClip pending)
    {
        if (!_kept.Contains(pending))
        {
            _kept.Add(pending);
            pending.Hold(this);
        }
    }

    private bool IsPrepared(PendingClip pending)
    {
        if (!pending.TryGet(out var clip))
        {
            return pending.Failed;
        }

        if (_handles.ContainsKey(clip))
        {
            return true;
        }

        if (!_preparing.TryGetValue(pending, out var copy))
        {
            var backend = Backend;
            copy = Task.Run(() => backend.Prepare(clip));
            _preparing.Add(pending, copy);
        }

        if (!copy.IsCompleted)
        {
            return false;
        }

        // A copy that failed is made again by the load itself.
        _preparing.Remove(pending);
        Preload(clip);
        return true;
    }

    private AudioClipHandle HandleOf(AudioClip clip)
    {
        // Wanted again before its last voice ended: it stays.
        if (_unloadWhenSilent.Count > 0)
        {
            _unloadWhenSilent.Remove(clip);
        }

        if (!_handles.TryGetValue(clip, out var handle))
        {
            handle = Backend.Load(clip);
            _handles.Add(clip, handle);
        }

        return handle;
    }

    private void RemoveWhere(VoiceFilter filter, AudioSource? owner)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (filter(_voices[i], owner))
            {
                RemoveAt(i);
            }
        }
    }

    private void RemoveAt(int index)
    {
        var voice = _voices[index];
        Backend.Stop(voice.Handle);
        if (voice.Owner is not null)
        {
            voice.Owner.VoiceCount--;
        }

        _voices[index] = _voices[^1];
        _voices.RemoveAt(_voices.Count - 1);
        if (_unloadWhenSilent.Count > 0 && !IsSounding(voice.Clip) && _unloadWhenSilent.Remove(voice.Clip))
        {
            UnloadNow(voice.Clip);
        }
    }

    private bool IsSounding(AudioClip clip)
    {
        foreach (var voice in _voices)
        {
            if (ReferenceEquals(voice.Clip, clip))
            {
                return true;
            }
        }

        return false;
    }

    private void UnloadNow(AudioClip clip)
    {
        if (_handles.Remove(clip, out var handle))
        {
            Backend.Unload(handle);
        }
    }

    private VoiceSettings SettingsOf(in Voice voice)
    {
        var source = voice.Owner;
        if (source is null)
        {
            return new VoiceSettings(voice.VolumeScale * (voice.IsMusic ? _musicVolume : _effectsVolume), 0f, 1f);
        }

        var volume = source.Volume * voice.VolumeScale * (source.IsMusic ? _musicVolume : _effectsVolume);
        var blend = source.SpatialBlend;
        if (blend <= 0f)
        {
            return new VoiceSettings(volume, 0f, source.Pitch);
        }

        var (ears, right) = ListenerPose();
        var position = source.Transform.Position;
        var gain = AudioSpatial.Gain(source.Rolloff, Vector3.Distance(ears, position), source.MinDistance, source.MaxDistance);
        var pan = AudioSpatial.Pan(ears, right, position);
        return new VoiceSettings(volume * (1f + ((gain - 1f) * blend)), pan * blend, source.Pitch);
    }

    private (Vector3 Position, Vector3 Right) ListenerPose()
    {
        var listener = Listener;
        if (listener is not null)
        {
            return (listener.Transform.Position, listener.Transform.Right);
        }

        if (!_warnedNoListener)
        {
            _warnedNoListener = true;
            _world.Log.Warn("audio: no AudioListener in the scene; 3D sounds are heard from the origin");
        }

        return (Vector3.Zero, Vector3.UnitX);
    }

    private delegate bool VoiceFilter(in Voice voice, AudioSource? owner);

    private struct Voice
    {
        public AudioVoiceHandle Handle;
        public AudioSource? Owner;
        public AudioClip Clip;
        public float VolumeScale;
        public bool Loop;
        public bool IsMain;
        public bool IsMusic;
        public int StartFrame;
        public float Played;
        public VoiceSettings Sent;
    }
}
