/*
 * Encodes one clip of edge-case samples and reads the bytes back at fixed offsets to check header
 * and sample values.
 */
using System.Buffers.Binary;
using Tavrik.Engine.Audio;

namespace Tavrik.Engine.Tests.Audio;

public sealed class WavEncoderTests
{
    [Fact]
    public void SamplesBecomeClamped16BitValuesAfterACanonicalHeader()
    {
        var clip = new AudioClip("edge", 22050, [0f, 1f, -1f, 0.5f, 3f, -3f, float.NaN, float.PositiveInfinity]);

        var bytes = WavEncoder.Encode(clip);

        Assert.Equal(WavEncoder.EncodedSize(clip), bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Samples follow the 44-byte header, two bytes each. 0.5 becomes 16384 (0.5 * 32767
        // rounded), 3 is clamped to 32767, and NaN and infinity become 0.
        var samples = Enumerable.Range(0, clip.SampleCount).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (2 * i))));
        Assert.Equal([0, 32767, -32767, 16384, 32767, -32767, 0, 0], samples.Select(s => (int)s));
    }
}
