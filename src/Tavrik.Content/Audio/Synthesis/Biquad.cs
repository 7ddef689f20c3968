/*
 * Filters one sample at a time with coefficients from one of the Set methods and two stored values
 * that carry the past. A Set call must come before Process, since a default instance has zero
 * coefficients and outputs silence. As a mutable struct it has to be called in place: a copy
 * carries on with its own state.
 */
namespace Tavrik.Content.Audio.Synthesis;

/// <summary>A two-pole filter (the audio cookbook forms): low-pass, high-pass or band-pass.</summary>
public struct Biquad
{
    private float _b0;
    private float _b1;
    private float _b2;
    private float _a1;
    private float _a2;
    /// <summary>
    /// Set leaves this state alone, so the cutoff can move in mid-signal without restarting the
    /// filter.
    /// </summary>
    private float _z1;
    private float _z2;

    public void SetLowPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(hz, q, sampleRate);
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(hz, q, sampleRate);
        Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Unity gain at the centre frequency.</summary>
    public void SetBandPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(hz, q, sampleRate);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        var y = (_b0 * x) + _z1;
        _z1 = (_b1 * x) - (_a1 * y) + _z2;
        _z2 = (_b2 * x) - (_a2 * y);
        return y;
    }

    private static (float Cos, float Alpha) Prepare(float hz, float q, int sampleRate)
    {
        // The clamp keeps the cutoff below half the sample rate, where the formulas stop working:
        // at 44100 Hz the ceiling is 19845 Hz.
        var w = MathF.Tau * Math.Clamp(hz, 10f, sampleRate * 0.45f) / sampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * Math.Max(q, 0.1f)));
    }

    private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        // Dividing by a0 here spares Process a division on each sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
