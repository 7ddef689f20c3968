using Tavrik.Content.Audio.Synthesis;

namespace Tavrik.Content.Audio;

/// <summary>
/// How to synthesize one named sound. Each variant is the same recipe at a slightly different pitch with its own noise;
/// a recipe with LoopSeconds renders an exactly that long seamless loop.
/// </summary>
public sealed record SoundRecipe(string Name, SoundKind Kind, float PeakDb, IReadOnlyList<ToneLayer> Layers)
{
    public int Variants { get; init; } = 1;

    /// <summary>How far variants spread in pitch, as a fraction.</summary>
    public float PitchSpread { get; init; } = 0.06f;

    /// <summary>Soft-clip drive: 0 is clean, 2 is a punchy squash.</summary>
    public float Drive { get; init; } = 0.8f;

    public float LoopSeconds { get; init; }
}
