/*
 * Works on the whole clip in place, after all layers are mixed. The signal is scaled to a peak of
 * 1, saturated, faded unless it loops, and scaled to the wanted level.
 */
namespace Tavrik.Content.Audio.Synthesis;

/// <summary>The last steps of every rendered sound: gentle saturation, click-free edges, a fixed peak level.</summary>
public static class Mastering
{
    private const float FadeInSeconds = 0.0015f;
    private const float FadeOutSeconds = 0.008f;

    /// <summary>A loop keeps its edges untouched, since its end runs straight into its start.</summary>
    public static void Finish(Span<float> samples, float peakDb, float drive, int sampleRate, bool loop)
    {
        // Saturation depends on level, so starting from a peak of 1 makes the same drive act alike
        // on quiet and loud mixes.
        ScaleToPeak(samples, 1f);
        if (drive > 0f)
        {
            // Undoes the drop tanh causes at full level, so an input of 1 comes out as 1.
            var makeUp = 1f / MathF.Tanh(drive);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = MathF.Tanh(drive * samples[i]) * makeUp;
            }
        }

        if (!loop)
        {
            Fade(samples, (int)(FadeInSeconds * sampleRate), fadeIn: true);
            Fade(samples, (int)(FadeOutSeconds * sampleRate), fadeIn: false);
        }

        // Comes last because the fades may have lowered the peak; -20 dB gives a target of 0.1.
        ScaleToPeak(samples, MathF.Pow(10f, peakDb / 20f));
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    private static void ScaleToPeak(Span<float> samples, float target)
    {
        var peak = Peak(samples);
        // A silent or empty buffer has no peak to divide by and stays as it is.
        if (peak <= 0f)
        {
            return;
        }

        var scale = target / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    private static void Fade(Span<float> samples, int length, bool fadeIn)
    {
        length = Math.Min(length, samples.Length);
        for (var i = 0; i < length; i++)
        {
            // A raised cosine from 0 towards 1: the outermost sample becomes zero, and the one
            // halfway in is halved.
            var gain = 0.5f - (0.5f * MathF.Cos(MathF.PI * i / length));
            samples[fadeIn ? i : samples.Length - 1 - i] *= gain;
        }
    }
}
