using Tavrik.Engine.Core;

namespace Tavrik.Engine.Rendering;

/// <summary>The scene's backdrop: a vertical sky gradient and optional distance fog.</summary>
public sealed class SceneEnvironment : Component
{
    public Rgba SkyTop { get; set; } = new(92, 142, 210);

    public Rgba SkyBottom { get; set; } = new(196, 220, 240);

    public Rgba FogColor { get; set; } = new(196, 220, 240);

    /// <summary>Exponential-squared fog per metre; 0 turns fog off.</summary>
    public float FogDensity { get; set; }
}
