/*
 * Sizes a buffer, mixes each layer of a recipe into it with LayerRenderer, then hands the sum to
 * Mastering. A recipe with a loop length fixes the buffer to that length and lets layers wrap
 * round; otherwise the latest layer end plus a short tail decides.
 */
using Tavrik.Content.Audio.Synthesis;
using Tavrik.Engine.Audio;

namespace Tavrik.Content.Audio;

/// <summary>Turns a recipe and a variant number into a finished clip named "Name_n" (n from 1).</summary>
public static class SoundRenderer
{
    public const int SampleRate = 44100;

    private const float TailSeconds = 0.01f;

    private static readonly float[] VariantPitch = [0f, -1f, 1f, -0.5f, 0.5f];

    public static AudioClip Render(SoundRecipe recipe, int variant)
    {
        var loop = recipe.LoopSeconds > 0f;
        var seconds = loop ? recipe.LoopSeconds : recipe.Layers.Max(static l => l.End) + TailSeconds;
        var samples = new float[(int)MathF.Round(seconds * SampleRate)];
        // With a spread of 0.04, variant 0 stays at 1 and variant 1 drops to 0.96; variant 5
        // starts the cycle again.
        var pitch = 1f + (recipe.PitchSpread * VariantPitch[variant % VariantPitch.Length]);
        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            // The layer index is part of the salt, so two noise layers of one variant do not draw
            // the same noise.
            var seed = NoiseSource.SeedOf(recipe.Name, (variant * 131) + i);
            LayerRenderer.Render(recipe.Layers[i], pitch, seed, SampleRate, samples, 0, loop);
        }

        Mastering.Finish(samples, recipe.PeakDb, recipe.Drive, SampleRate, loop);
        return new AudioClip($"{recipe.Name}_{variant + 1}", SampleRate, samples);
    }
}
