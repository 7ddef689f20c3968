namespace Tavrik.Content.Audio.Synthesis;

/// <summary>
/// Attack-decay-sustain-release, in seconds. The decay falls exponentially (nearly silent after Decay);
/// the release eases from wherever the level is to exactly zero, so a sound never ends on a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit: instant attack, falls away over decay, a short release.</summary>
    public static Envelope Percussive(float decay, float release = 0.03f) => new(0.0015f, decay, 0f, release);

    /// <summary>A held tone: swells in, holds the sustain level, fades out over release.</summary>
    public static Envelope Held(float attack, float sustain, float release) => new(attack, 0.2f, sustain, release);

    public float Level(float time, float hold)
    {
        if (time < hold)
        {
            return Held(time);
        }

        var released = Release <= 0f ? 1f : (time - hold) / Release;
        if (released >= 1f)
        {
            return 0f;
        }

        var remaining = 1f - released;
        return Held(hold) * remaining * remaining;
    }

    private float Held(float time)
    {
        if (time < Attack)
        {
            var x = time / Attack;
            return x * x * (3f - (2f * x));
        }

        if (Decay <= 0f)
        {
            return Sustain;
        }

        return Sustain + ((1f - Sustain) * MathF.Exp(-5f * (time - Attack) / Decay));
    }
}
