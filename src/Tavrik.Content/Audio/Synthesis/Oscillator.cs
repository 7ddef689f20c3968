/*
 * Keeps a phase in 0..1 and advances it by hz / sampleRate on each call, returning the wave at the
 * phase before the step. Saw and square are smoothed by Blep around their jumps; noise ignores the
 * phase and draws from the caller's source.
 */
namespace Tavrik.Content.Audio.Synthesis;

/// <summary>A band-limited (polyBLEP) oscillator, so bright waves stay clean at high pitches.</summary>
public struct Oscillator(float startPhase)
{
    private float _phase = startPhase - MathF.Floor(startPhase);

    public float Next(Waveform wave, float hz, int sampleRate, ref NoiseSource noise)
    {
        // The cap of 0.45 keeps a step below one cycle, so a single subtraction is enough to wrap
        // the phase.
        var step = Math.Clamp(hz / sampleRate, 0f, 0.45f);
        var phase = _phase;
        _phase += step;
        if (_phase >= 1f)
        {
            _phase -= 1f;
        }

        return wave switch
        {
            Waveform.Sine => MathF.Sin(phase * MathF.Tau),
            Waveform.Triangle => (4f * MathF.Abs(phase - 0.5f)) - 1f,
            Waveform.Saw => (2f * phase) - 1f - Blep(phase, step),
            Waveform.Square => (phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep((phase + 0.5f) % 1f, step),
            _ => noise.Next(),
        };
    }

    /// <summary>
    /// Corrects only the samples within one step of a jump. A saw at phase 0 is -1, Blep gives -1
    /// there, and the result is 0, the middle of the jump.
    /// </summary>
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
