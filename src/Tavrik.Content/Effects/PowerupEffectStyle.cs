using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Effects;

/// <summary>The look and flight of one power-up: its core, trail and impact bursts, its speed and sway.</summary>
public sealed record PowerupEffectStyle(
    string Name,
    Rgba Core,
    float CoreSize,
    float Speed,
    float Sway,
    float TrailRate,
    BurstStyle Trail,
    IReadOnlyList<BurstStyle> Impact);
