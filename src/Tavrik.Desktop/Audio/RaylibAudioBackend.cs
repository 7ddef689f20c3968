/*
 * Implements the engine's audio backend on raylib, handing out integer handles for clips and
 * voices. Load stores a clip's WAV image in a slot, Start plays it as a looping stream or a pooled
 * alias, and Update and Stop find the voice again by its id. Pump has to run regularly while
 * streams play, since it refills their buffers. Voices refer to clips by slot index, so a slot
 * must not be emptied while a voice in the table still names it.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Tavrik.Desktop.Audio;

/// <summary>
/// Sound through raylib. One-shots play on a small pool of aliases per clip (so the same hit can overlap itself);
/// looping voices are streams over the clip's WAV image, which loop without a gap. The WAV images live in native
/// memory because a stream keeps reading its buffer for as long as it plays. Without a device every call is silent.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames per stream half-buffer: about 90 ms, so a slow frame does not starve a loop.</summary>
    private const int StreamBufferFrames = 4096;

    private readonly Log _log;
    private readonly List<RaylibClip?> _clips = [];
    /// <summary>
    /// Indexes of emptied entries in _clips. Slots are reused and never removed, because a clip
    /// handle is an index into that list.
    /// </summary>
    private readonly Stack<int> _freeClipSlots = [];
    /// <summary>
    /// Voices by id, from Start until Stop or Dispose. A one-shot that has run out keeps its entry
    /// until it is stopped.
    /// </summary>
    private readonly Dictionary<int, Voice> _voices = [];
    /// <summary>
    /// WAV images encoded ahead of Load, keyed by clip instance. This table owns the native memory
    /// until Load takes it or Dispose frees it.
    /// </summary>
    private readonly ConcurrentDictionary<AudioClip, nint> _prepared = new(ReferenceEqualityComparer.Instance);
    private float _masterVolume = 1f;
    /// <summary>
    /// Raised before use, so the first id is 1 and 0 stays free to mean "no owner" in AliasOwners.
    /// </summary>
    private int _nextVoice;
    private bool _disposed;

    public RaylibAudioBackend(Log log)
    {
        _log = log;
        InitAudioDevice();
        IsAvailable = IsAudioDeviceReady();
        if (IsAvailable)
        {
            SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        }
        else
        {
            log.Warn("audio: no sound device could be opened; playing silently");
        }
    }

    public bool IsAvailable { get; }

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            if (IsAvailable)
            {
                SetMasterVolume(_masterVolume);
            }
        }
    }

    /// <summary>
    /// Returns a usable handle even without a device; the clip then simply has no WAV image.
    /// </summary>
    public AudioClipHandle Load(AudioClip clip)
    {
        var data = new RaylibClip(clip.Name);
        if (IsAvailable && !_disposed)
        {
            data.WavLength = WavEncoder.EncodedSize(clip);
            // TryRemove passes ownership of a prepared image to the clip, whose Release frees it.
            // Without one, the clip is encoded here, on the calling thread.
            data.Wav = _prepared.TryRemove(clip, out var prepared) ? (byte*)prepared : Encode(clip);
        }

        if (_freeClipSlots.TryPop(out var slot))
        {
            _clips[slot] = data;
            return new AudioClipHandle(slot);
        }

        _clips.Add(data);
        return new AudioClipHandle(_clips.Count - 1);
    }

    /// <summary>Encodes the clip's WAV image on the calling thread, for its load to take.</summary>
    public void Prepare(AudioClip clip)
    {
        if (!IsAvailable || _disposed || _prepared.ContainsKey(clip))
        {
            return;
        }

        // Another thread may have got there first.
        var wav = Encode(clip);
        // Only one image per clip can enter the table, so the thread that loses the race frees its
        // own copy instead of leaking it.
        if (!_prepared.TryAdd(clip, (nint)wav))
        {
            NativeMemory.Free(wav);
        }
    }

    public void Unload(AudioClipHandle clip)
    {
        // The unsigned cast rejects negative ids with the same test as those past the end: -1
        // becomes 4294967295.
        if ((uint)clip.Id >= (uint)_clips.Count || _clips[clip.Id] is not { } data)
        {
            return;
        }

        // A stream reads the WAV image for as long as it plays, so a clip still sounding stays.
        foreach (var voice in _voices.Values)
        {
            if (voice.Clip == clip.Id)
            {
                _log.Warn($"audio: {data.Name} is still playing; it stays loaded");
                return;
            }
        }

        data.Release();
        _clips[clip.Id] = null;
        _freeClipSlots.Push(clip.Id);
    }

    public AudioVoiceHandle Start(AudioClipHandle clip, VoiceSettings settings, bool loop)
    {
        // The id is used up even when nothing will sound. Later Update and Stop calls on it find
        // no voice and do nothing.
        var id = ++_nextVoice;
        if (!IsAvailable || _disposed || (uint)clip.Id >= (uint)_clips.Count)
        {
            return new AudioVoiceHandle(id);
        }

        if (_clips[clip.Id] is not { } data)
        {
            return new AudioVoiceHandle(id);
        }

        var voice = loop ? StartStream(data, clip.Id, settings) : StartAlias(data, clip.Id, id, settings);
        if (voice is { } started)
        {
            _voices.Add(id, started);
        }

        return new AudioVoiceHandle(id);
    }

    public void Update(AudioVoiceHandle voice, VoiceSettings settings)
    {
        if (!_voices.TryGetValue(voice.Id, out var playing))
        {
            return;
        }

        if (playing.IsStream)
        {
            Apply(playing.Stream, settings);
        }
        else if (OwnsAlias(playing, voice.Id, out var alias))
        {
            Apply(alias, settings);
        }
    }

    public void Stop(AudioVoiceHandle voice)
    {
        // Removing the entry first makes a second Stop for the same voice harmless.
        if (!_voices.Remove(voice.Id, out var playing))
        {
            return;
        }

        if (playing.IsStream)
        {
            StopMusicStream(playing.Stream);
            UnloadMusicStream(playing.Stream);
        }
        else if (OwnsAlias(playing, voice.Id, out var alias))
        {
            StopSound(alias);
            // Clearing the owner marks the alias as belonging to nobody; FreeSlot itself picks by
            // whether the alias is still playing.
            _clips[playing.Clip]!.AliasOwners[playing.Slot] = 0;
        }
    }

    /// <summary>
    /// Streams decode a buffer at a time, so a loop runs dry if this is not called often enough.
    /// Aliases play from a fully loaded sound and need no refill.
    /// </summary>
    public void Pump()
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.IsStream)
            {
                UpdateMusicStream(voice.Stream);
            }
        }
    }

    /// <summary>
    /// Order matters: streams are unloaded before the clips release the WAV memory they read from,
    /// and the device closes last, after every raylib sound is gone. A second call returns at once.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var voice in _voices.Values)
        {
            if (voice.IsStream)
            {
                UnloadMusicStream(voice.Stream);
            }
        }

        _voices.Clear();
        foreach (var clip in _clips)
        {
            clip?.Release();
        }

        _clips.Clear();
        _freeClipSlots.Clear();
        // Images that were prepared but never loaded have no clip to free them.
        foreach (var wav in _prepared.Values)
        {
            NativeMemory.Free((byte*)wav);
        }

        _prepared.Clear();
        if (IsAvailable)
        {
            CloseAudioDevice();
        }
    }

    /// <summary>
    /// The caller owns the returned native block and must free it with NativeMemory.Free.
    /// </summary>
    private static byte* Encode(AudioClip clip)
    {
        var length = WavEncoder.EncodedSize(clip);
        var wav = (byte*)NativeMemory.Alloc((nuint)length);
        WavEncoder.Encode(clip, new Span<byte>(wav, length));
        return wav;
    }

    /// <summary>Our pan runs -1 (left) to 1 (right); raylib's runs 1 (left) to 0 (right) around 0.5.</summary>
    private static float RaylibPan(float pan) => 0.5f - (0.5f * Math.Clamp(pan, -1f, 1f));

    private static void Apply(Sound sound, VoiceSettings settings)
    {
        SetSoundVolume(sound, settings.Volume);
        SetSoundPan(sound, RaylibPan(settings.Pan));
        SetSoundPitch(sound, settings.Pitch);
    }

    private static void Apply(Music stream, VoiceSettings settings)
    {
        SetMusicVolume(stream, settings.Volume);
        SetMusicPan(stream, RaylibPan(settings.Pan));
        SetMusicPitch(stream, settings.Pitch);
    }

    private Voice? StartStream(RaylibClip data, int clipIndex, VoiceSettings settings)
    {
        Music stream;
        fixed (byte* type = RaylibClip.WavType)
        {
            stream = LoadMusicStreamFromMemory((sbyte*)type, data.Wav, data.WavLength);
        }

        if (!IsMusicValid(stream))
        {
            _log.Warn($"audio: cannot stream {data.Name}");
            return null;
        }

        // Music is a struct, so looping has to be set before the value is copied into the Voice
        // that Pump updates.
        stream.Looping = true;
        Apply(stream, settings);
        PlayMusicStream(stream);
        return Voice.ForStream(stream, clipIndex);
    }

    private Voice? StartAlias(RaylibClip data, int clipIndex, int voiceId, VoiceSettings settings)
    {
        if (!data.EnsureSound())
        {
            _log.Warn($"audio: cannot load {data.Name}");
            return null;
        }

        // FreeSlot may return an alias that still belongs to an older voice. Writing the new id
        // over the old one is what takes it away.
        var slot = data.FreeSlot();
        data.AliasOwners[slot] = voiceId;
        var alias = data.Aliases[slot];
        Apply(alias, settings);
        PlaySound(alias);
        return Voice.ForAlias(clipIndex, slot);
    }

    /// <summary>
    /// True while the alias still plays for this voice. If voice 3 started in slot 0 and voice 9
    /// later took that slot, the owner is 9, so stopping or updating voice 3 leaves the newer sound
    /// alone.
    /// </summary>
    private bool OwnsAlias(Voice voice, int voiceId, out Sound alias)
    {
        var clip = _clips[voice.Clip]!;
        alias = clip.Aliases[voice.Slot];
        return clip.AliasOwners[voice.Slot] == voiceId;
    }

    /// <summary>
    /// Stream is meaningful only when IsStream is set, and Slot only when it is not; a stream's
    /// slot is -1.
    /// </summary>
    private readonly record struct Voice(bool IsStream, Music Stream, int Clip, int Slot)
    {
        public static Voice ForStream(Music stream, int clip) => new(true, stream, clip, -1);

        public static Voice ForAlias(int clip, int slot) => new(false, default, clip, slot);
    }
}
