/*
 * Holds a sound as its own copy of the caller's samples, so the buffer passed in can be reused
 * afterwards.
 */
namespace Tavrik.Engine.Audio;

/// <summary>A named mono sound: float samples in -1..1 at a sample rate. Immutable once made.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Also keeps LengthSeconds from dividing by zero.
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        Name = name;
        SampleRate = sampleRate;
        _samples = samples.ToArray();
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount => _samples.Length;

    /// <summary>
    /// Float division: 500 samples at a rate of 1000 give 0.5, not 0.
    /// </summary>
    public float LengthSeconds => (float)_samples.Length / SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    public override string ToString() => Name;
}
