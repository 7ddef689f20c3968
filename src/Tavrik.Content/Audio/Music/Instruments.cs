/*
 * Defines the bass, lead and pad presets as shared ToneLayer values. MusicRenderer doesn't play a
 * preset as it stands: it takes a copy with the note's pitch, hold time and often a scaled gain. A
 * change here therefore alters each piece that uses the preset.
 */
using Tavrik.Content.Audio.Synthesis;

namespace Tavrik.Content.Audio.Music;

/// <summary>The tones the themes play their parts with; pitch and length are set per note.</summary>
public static class Instruments
{
    public static readonly ToneLayer SawBass = new()
    {
        Wave = Waveform.Saw,
        LowPassHz = 900f,
        LowPassEndHz = 300f,
        SweepSeconds = 0.2f,
        Envelope = new Envelope(0.004f, 0.3f, 0.5f, 0.05f),
        Gain = 0.5f,
    };

    public static readonly ToneLayer RoundBass = new()
    {
        Wave = Waveform.Triangle,
        LowPassHz = 500f,
        Envelope = new Envelope(0.006f, 0.4f, 0.6f, 0.06f),
        Gain = 0.7f,
    };

    /// <summary>
    /// Keeps SawBass's wave, sweep time and envelope, so edits there carry over. Static fields are
    /// initialised in textual order, so this must stay below SawBass.
    /// </summary>
    public static readonly ToneLayer GrowlBass = SawBass with { DetuneCents = 12f, LowPassHz = 1400f, LowPassEndHz = 400f, Resonance = 2f, Gain = 0.55f };

    public static readonly ToneLayer Pluck = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Envelope(0.002f, 0.35f, 0.1f, 0.08f),
        Gain = 0.35f,
    };

    public static readonly ToneLayer Sitar = new()
    {
        Wave = Waveform.Saw,
        LowPassHz = 3200f,
        LowPassEndHz = 900f,
        SweepSeconds = 0.4f,
        Resonance = 3f,
        Envelope = new Envelope(0.002f, 0.6f, 0.15f, 0.1f),
        VibratoHz = 5f,
        VibratoDepth = 0.006f,
        Gain = 0.22f,
    };

    /// <summary>
    /// Squares and saws carry more overtones than sines, so gains don't compare across waves: 0.18
    /// here against 0.35 for the sine Flute. Changing the wave calls for a new gain.
    /// </summary>
    public static readonly ToneLayer Reed = new()
    {
        Wave = Waveform.Square,
        LowPassHz = 1800f,
        Envelope = new Envelope(0.03f, 0.3f, 0.7f, 0.08f),
        VibratoHz = 6f,
        VibratoDepth = 0.012f,
        Gain = 0.18f,
    };

    /// <summary>
    /// A detune of 1200 cents is a whole octave, a frequency ratio of 2; the other detuned presets
    /// here use 6 to 12 cents.
    /// </summary>
    public static readonly ToneLayer Bell = new()
    {
        Wave = Waveform.Sine,
        DetuneCents = 1200f,
        Envelope = new Envelope(0.002f, 0.8f, 0f, 0.2f),
        Gain = 0.35f,
    };

    public static readonly ToneLayer Flute = new()
    {
        Wave = Waveform.Sine,
        Breath = 0.08f,
        LowPassHz = 5000f,
        Envelope = new Envelope(0.05f, 0.3f, 0.8f, 0.1f),
        VibratoHz = 5f,
        VibratoDepth = 0.01f,
        Gain = 0.35f,
    };

    public static readonly ToneLayer SquareLead = new()
    {
        Wave = Waveform.Square,
        LowPassHz = 2600f,
        Envelope = new Envelope(0.005f, 0.25f, 0.55f, 0.06f),
        Gain = 0.18f,
    };

    public static readonly ToneLayer SawLead = new()
    {
        Wave = Waveform.Saw,
        DetuneCents = 8f,
        LowPassHz = 3000f,
        Envelope = new Envelope(0.006f, 0.3f, 0.6f, 0.07f),
        VibratoHz = 5.5f,
        VibratoDepth = 0.005f,
        Gain = 0.18f,
    };

    /// <summary>
    /// For a theme's pad, RenderPad shortens the hold by half the envelope's release, so changing
    /// the release also moves the point where the note lets go.
    /// </summary>
    public static readonly ToneLayer SoftPad = new()
    {
        Wave = Waveform.Triangle,
        DetuneCents = 6f,
        LowPassHz = 1500f,
        Envelope = Envelope.Held(0.4f, 0.8f, 0.6f),
        Gain = 0.12f,
    };

    public static readonly ToneLayer WarmPad = new()
    {
        Wave = Waveform.Saw,
        DetuneCents = 10f,
        LowPassHz = 800f,
        Envelope = Envelope.Held(0.5f, 0.8f, 0.7f),
        Gain = 0.08f,
    };

    /// <summary>
    /// RenderBar also uses this directly, whatever the theme's own pad, under parts with Growl and
    /// at twice this gain: 0.14.
    /// </summary>
    public static readonly ToneLayer Drone = new()
    {
        Wave = Waveform.Saw,
        LowPassHz = 1200f,
        Resonance = 1.5f,
        Envelope = Envelope.Held(0.3f, 0.9f, 0.8f),
        Gain = 0.07f,
    };
}
