using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tavrik.Desktop.Audio;

/// <summary>A clip's WAV image and, once it has played as a one-shot, its sound and aliases.</summary>
internal sealed unsafe class RaylibClip(string name)
{
    public const int VoicesPerClip = 6;

    /// <summary>The file type raylib's loaders want, with its dot and a terminating zero.</summary>
    public static readonly byte[] WavType = ".wav\0"u8.ToArray();

    private readonly long[] _startOrder = new long[VoicesPerClip];
    private Sound _sound;
    private bool _hasSound;
    private int _aliasCount;
    private long _starts;

    public string Name { get; } = name;

    public byte* Wav { get; set; }

    public int WavLength { get; set; }

    public Sound[] Aliases { get; } = new Sound[VoicesPerClip];

    /// <summary>The voice each alias plays for; 0 = free. A stolen alias drops its old voice.</summary>
    public int[] AliasOwners { get; } = new int[VoicesPerClip];

    public bool EnsureSound()
    {
        if (_hasSound)
        {
            return true;
        }

        fixed (byte* type = WavType)
        {
            var wave = LoadWaveFromMemory((sbyte*)type, Wav, WavLength);
            if (!IsWaveValid(wave))
            {
                return false;
            }

            _sound = LoadSoundFromWave(wave);
            UnloadWave(wave);
        }

        _hasSound = IsSoundValid(_sound);
        return _hasSound;
    }

    /// <summary>An alias that is silent, a new one while the pool has room, else the one started longest ago.</summary>
    public int FreeSlot()
    {
        var slot = PickSlot();
        _startOrder[slot] = ++_starts;
        return slot;
    }

    public void Release()
    {
        for (var i = 0; i < _aliasCount; i++)
        {
            UnloadSoundAlias(Aliases[i]);
        }

        if (_hasSound)
        {
            UnloadSound(_sound);
        }

        if (Wav is not null)
        {
            NativeMemory.Free(Wav);
            Wav = null;
        }
    }

    private int PickSlot()
    {
        for (var i = 0; i < _aliasCount; i++)
        {
            if (!IsSoundPlaying(Aliases[i]))
            {
                return i;
            }
        }

        if (_aliasCount < VoicesPerClip)
        {
            Aliases[_aliasCount] = LoadSoundAlias(_sound);
            return _aliasCount++;
        }

        var oldest = 0;
        for (var i = 1; i < VoicesPerClip; i++)
        {
            if (_startOrder[i] < _startOrder[oldest])
            {
                oldest = i;
            }
        }

        StopSound(Aliases[oldest]);
        return oldest;
    }
}
