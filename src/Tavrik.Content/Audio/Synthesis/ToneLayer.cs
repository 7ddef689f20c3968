namespace Tavrik.Content.Audio.Synthesis;

/// <summary>
/// One voice of a sound: an oscillator or noise with a pitch sweep, an envelope held for Hold seconds,
/// optional filters (with their own sweep), vowel formants, vibrato, tremolo and repeats.
/// Sounds and instruments are lists of these.
/// </summary>
public sealed record ToneLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public float Hz { get; init; } = 440f;

    /// <summary>Where the pitch sweeps to (exponentially); 0 keeps it steady.</summary>
    public float EndHz { get; init; }

    /// <summary>How long the pitch and filter sweeps take; 0 spreads them over the whole layer.</summary>
    public float SweepSeconds { get; init; }

    public float Delay { get; init; }

    public float Hold { get; init; } = 0.1f;

    public Envelope Envelope { get; init; } = Envelope.Percussive(0.1f);

    public float Gain { get; init; } = 1f;

    /// <summary>0 = no low-pass.</summary>
    public float LowPassHz { get; init; }

    /// <summary>Where the low-pass sweeps to; 0 keeps it steady.</summary>
    public float LowPassEndHz { get; init; }

    /// <summary>0 = no high-pass.</summary>
    public float HighPassHz { get; init; }

    public float Resonance { get; init; } = 0.707f;

    /// <summary>Shapes the tone into a vowel (and glides to VowelEnd when given).</summary>
    public Vowel? Vowel { get; init; }

    public Vowel? VowelEnd { get; init; }

    /// <summary>Noise mixed into the tone before the formants: breath in a voice.</summary>
    public float Breath { get; init; }

    /// <summary>Random pitch wander as a fraction of the pitch: roughness in a voice.</summary>
    public float Jitter { get; init; }

    public float VibratoHz { get; init; }

    public float VibratoDepth { get; init; }

    public float TremoloHz { get; init; }

    public float TremoloDepth { get; init; }

    /// <summary>A second oscillator this many cents above, for a wider tone; 0 = none.</summary>
    public float DetuneCents { get; init; }

    public int Repeats { get; init; } = 1;

    public float RepeatEvery { get; init; }

    /// <summary>Pitch factor applied once more on every repeat.</summary>
    public float RepeatPitch { get; init; } = 1f;

    public float RepeatGain { get; init; } = 1f;

    public float Length => Hold + Envelope.Release;

    public float End => Delay + (Math.Max(Repeats - 1, 0) * RepeatEvery) + Length;
}
