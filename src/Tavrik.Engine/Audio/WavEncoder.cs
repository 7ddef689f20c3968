/*
 * Builds a 44-byte header followed by the samples as little-endian 16-bit integers. The array
 * overload allocates the exact size and calls the span overload, which does the writing;
 * EncodedSize sizes a caller's own buffer.
 */
using System.Buffers.Binary;

namespace Tavrik.Engine.Audio;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file image.</summary>
public static class WavEncoder
{
    private const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[HeaderSize + (clip.SampleCount * 2)];
        Encode(clip, bytes);
        return bytes;
    }

    public static int EncodedSize(AudioClip clip) => HeaderSize + (clip.SampleCount * 2);

    /// <summary>Fills a buffer of EncodedSize bytes, so callers can encode straight into native memory.</summary>
    public static void Encode(AudioClip clip, Span<byte> destination)
    {
        var dataSize = clip.SampleCount * 2;
        // Runs before the first write, so a short buffer throws untouched; bytes past the image in
        // a longer one stay as they were.
        ArgumentOutOfRangeException.ThrowIfLessThan(destination.Length, HeaderSize + dataSize);
        "RIFF"u8.CopyTo(destination);
        // The RIFF size leaves out its own tag and size field: 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(destination[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(destination[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(destination[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(destination[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(destination[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(destination[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(destination[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(destination[34..], 16);
        "data"u8.CopyTo(destination[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[40..], dataSize);
        var samples = clip.Samples;
        var data = destination[HeaderSize..];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            // Clamping first keeps the cast in range: 1.5 becomes 32767 and -1 becomes -32767, so
            // -32768 is never written. NaN and infinities become silence.
            var value = float.IsFinite(s) ? (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue) : (short)0;
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], value);
        }
    }
}
