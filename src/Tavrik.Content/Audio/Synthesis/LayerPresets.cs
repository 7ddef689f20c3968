namespace Tavrik.Content.Audio.Synthesis;

/// <summary>The building blocks the sound recipes are written in.</summary>
public static class LayerPresets
{
    /// <summary>A falling sine: the weight of a blow or a fall.</summary>
    public static ToneLayer Thump(float hz, float endHz, float decay, float gain = 1f, float delay = 0f) => new()
    {
        Hz = hz,
        EndHz = endHz,
        SweepSeconds = decay * 0.6f,
        Hold = decay,
        Envelope = Envelope.Percussive(decay),
        Gain = gain,
        Delay = delay,
    };

    /// <summary>Filtered noise burst: the smack, crack or scuff of a contact.</summary>
    public static ToneLayer Crack(float lowPassHz, float highPassHz, float decay, float gain = 1f, float delay = 0f) => new()
    {
        Wave = Waveform.Noise,
        LowPassHz = lowPassHz,
        HighPassHz = highPassHz,
        Hold = decay,
        Envelope = Envelope.Percussive(decay),
        Gain = gain,
        Delay = delay,
    };

    /// <summary>Noise swept through a rising band: air moved by a swing.</summary>
    public static ToneLayer Swish(float fromHz, float toHz, float length, float gain = 1f, float resonance = 1.2f) => new()
    {
        Wave = Waveform.Noise,
        LowPassHz = fromHz,
        LowPassEndHz = toHz,
        HighPassHz = fromHz * 0.4f,
        Resonance = resonance,
        Hold = length * 0.6f,
        Envelope = new Envelope(length * 0.45f, length * 0.5f, 0.2f, length * 0.4f),
        Gain = gain,
    };

    /// <summary>A decaying sine partial: metal and wood ring.</summary>
    public static ToneLayer Ring(float hz, float decay, float gain, float delay = 0f) => new()
    {
        Hz = hz,
        Hold = decay,
        Envelope = Envelope.Percussive(decay, 0.05f),
        Gain = gain,
        Delay = delay,
    };

    /// <summary>A short pitched tone for interface sounds.</summary>
    public static ToneLayer Blip(Waveform wave, float hz, float endHz, float hold, float gain = 1f, float delay = 0f) => new()
    {
        Wave = wave,
        Hz = hz,
        EndHz = endHz,
        Hold = hold,
        Envelope = new Envelope(0.003f, hold * 1.5f, 0.3f, 0.04f),
        LowPassHz = wave == Waveform.Sine ? 0f : 5000f,
        Gain = gain,
        Delay = delay,
    };

    /// <summary>A shouted vowel: a buzz shaped by formants, with breath and a little roughness.</summary>
    public static ToneLayer Vocal(Vowel from, Vowel to, float hz, float endHz, float hold, float gain = 1f) => new()
    {
        Wave = Waveform.Saw,
        Hz = hz,
        EndHz = endHz,
        Hold = hold,
        Envelope = new Envelope(0.015f, hold, 0.75f, Math.Min(0.12f, hold * 0.6f)),
        Vowel = from,
        VowelEnd = to,
        Breath = 0.25f,
        Jitter = 0.02f,
        VibratoHz = 5.5f,
        VibratoDepth = 0.008f,
        LowPassHz = 4500f,
        Gain = gain,
    };
}
