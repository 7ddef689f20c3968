/*
 * Turns a ToneLayer into samples: Render places each repeat in time and RenderOnce synthesises it.
 * Each sample runs from the oscillators through breath, formants, low-pass and high-pass, then is
 * scaled by envelope and tremolo and added to the output. Filter settings are refreshed only once
 * per control block, while pitch moves on each sample. One seeded noise source feeds phases,
 * jitter, noise and breath, so the order of its draws is part of the sound.
 */
namespace Tavrik.Content.Audio.Synthesis;

/// <summary>Renders layers into a sample buffer, mixing (adding) into what is there.</summary>
public static class LayerRenderer
{
    /// <summary>
    /// Samples between filter updates, about 0.7 ms at 44100 Hz; a larger value costs less but
    /// makes sweeps move in coarser steps.
    /// </summary>
    private const int ControlRate = 32;

    /// <summary>
    /// Adds the layer at offset samples into the output, at pitch x pitchScale. With wrap, samples past the end
    /// continue at the start, which is what makes a loop seamless.
    /// </summary>
    public static void Render(ToneLayer layer, float pitchScale, uint seed, int sampleRate, Span<float> output, int offset, bool wrap)
    {
        // A repeat count of zero or less still plays the layer once.
        for (var repeat = 0; repeat < Math.Max(layer.Repeats, 1); repeat++)
        {
            var start = offset + (int)MathF.Round((layer.Delay + (repeat * layer.RepeatEvery)) * sampleRate);
            // The factor compounds: with RepeatPitch 0.5, the third pass plays at a quarter of the
            // pitch.
            var pitch = pitchScale * MathF.Pow(layer.RepeatPitch, repeat);
            var gain = layer.Gain * MathF.Pow(layer.RepeatGain, repeat);
            // Each repeat gets its own seed, so its noise and start phases differ from the pass
            // before.
            RenderOnce(layer, pitch, gain, seed + ((uint)repeat * 7919u), sampleRate, output, start, wrap);
        }
    }

    private static void RenderOnce(ToneLayer layer, float pitch, float gain, uint seed, int sampleRate, Span<float> output, int start, bool wrap)
    {
        var count = (int)MathF.Ceiling(layer.Length * sampleRate);
        var noise = new NoiseSource(seed);
        // The random start phase keeps layers from all starting at the same point of their waves.
        var main = new Oscillator(noise.NextUnit());
        var second = new Oscillator(noise.NextUnit());
        var lowPass = default(Biquad);
        var highPass = default(Biquad);
        var formants = default(FormantFilter);
        var sweep = layer.SweepSeconds > 0f ? layer.SweepSeconds : layer.Length;
        var hz = layer.Hz * pitch;
        var endHz = layer.EndHz > 0f ? layer.EndHz * pitch : hz;
        var sweepSamples = (int)(sweep * sampleRate);
        // A constant ratio per sample makes the sweep exponential: 400 Hz to 100 Hz over 2 samples
        // gives a step of 0.5, so 400, 200, 100.
        var hzStep = endHz != hz && sweepSamples > 0 ? MathF.Pow(endHz / hz, 1f / sweepSamples) : 1f;
        var envelope = layer.Envelope.Start(layer.Hold, sampleRate);
        var lowStart = layer.LowPassHz;
        var lowEnd = layer.LowPassEndHz > 0f ? layer.LowPassEndHz : layer.LowPassHz;
        var detune = MathF.Pow(2f, layer.DetuneCents / 1200f);
        var wander = 0f;
        var wanderTarget = 0f;
        // One-pole smoothing with a time constant of 12 ms, so jitter glides towards each new
        // target instead of jumping.
        var wanderStep = 1f - MathF.Exp(-1f / (0.012f * sampleRate));

        for (var i = 0; i < count; i++)
        {
            var t = (float)i / sampleRate;
            // True at sample 0 as well, which sets the filters before their first Process call.
            if (i % ControlRate == 0)
            {
                var progress = Math.Min(t / sweep, 1f);
                if (lowStart > 0f)
                {
                    lowPass.SetLowPass(Sweep(lowStart, lowEnd, progress), layer.Resonance, sampleRate);
                }

                if (layer.HighPassHz > 0f)
                {
                    highPass.SetHighPass(layer.HighPassHz, layer.Resonance, sampleRate);
                }

                if (layer.Vowel is { } vowel)
                {
                    formants.Set(Vowel.Lerp(vowel, layer.VowelEnd ?? vowel, progress), sampleRate);
                }

                // A new target every 256 samples; the noise is drawn only for layers with jitter,
                // so others keep their sequence.
                if (layer.Jitter > 0f && i % (ControlRate * 8) == 0)
                {
                    wanderTarget = noise.Next();
                }
            }

            wander += (wanderTarget - wander) * wanderStep;
            // Skipping sample 0 and including sweepSamples gives exactly sweepSamples steps, which
            // lands on endHz; after that the pitch holds.
            if (i > 0 && i <= sweepSamples)
            {
                hz *= hzStep;
            }

            var nowHz = hz * (1f + (layer.Jitter * wander));
            if (layer.VibratoDepth > 0f)
            {
                nowHz *= 1f + (layer.VibratoDepth * MathF.Sin(MathF.Tau * layer.VibratoHz * t));
            }

            var x = main.Next(layer.Wave, nowHz, sampleRate, ref noise);
            if (layer.DetuneCents != 0f)
            {
                // Halving the sum keeps two oscillators within the range of one.
                x = 0.5f * (x + second.Next(layer.Wave, nowHz * detune, sampleRate, ref noise));
            }

            if (layer.Breath > 0f)
            {
                x += layer.Breath * noise.Next();
            }

            if (layer.Vowel is not null)
            {
                x = formants.Process(x);
            }

            if (lowStart > 0f)
            {
                x = lowPass.Process(x);
            }

            if (layer.HighPassHz > 0f)
            {
                x = highPass.Process(x);
            }

            var level = envelope.Next() * gain;
            if (layer.TremoloDepth > 0f)
            {
                // The sine is mapped to 0..1, so a depth of 0.4 moves the level between 0.6 and 1
                // and never boosts it.
                level *= 1f - (layer.TremoloDepth * (0.5f + (0.5f * MathF.Sin(MathF.Tau * layer.TremoloHz * t))));
            }

            var index = start + i;
            if (wrap)
            {
                // A tail longer than the loop goes round again and adds to what is already there.
                index %= output.Length;
            }
            else if (index >= output.Length)
            {
                // The index only grows, so the rest of this pass would fall outside the buffer
                // too.
                break;
            }

            output[index] += x * level;
        }
    }

    /// <summary>
    /// Interpolates by ratio, so 400 to 1600 is at 800 halfway. An end that is not positive has no
    /// usable ratio and leaves the start value.
    /// </summary>
    private static float Sweep(float from, float to, float progress) =>
        from == to || from <= 0f || to <= 0f ? from : from * MathF.Pow(to / from, progress);
}
