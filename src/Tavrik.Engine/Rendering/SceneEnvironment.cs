using Tavrik.Engine.Core;

namespace Tavrik.Engine.Rendering;

/// <summary>The scene's backdrop: a vertical sky gradient, optional distance fog and the rim lights that edge figures.</summary>
public sealed class SceneEnvironment : Component
{
    public const int RimLightCount = 2;

    public Rgba SkyTop { get; set; } = new(92, 142, 210);

    public Rgba SkyBottom { get; set; } = new(196, 220, 240);

    public Rgba FogColor { get; set; } = new(196, 220, 240);

    /// <summary>Exponential-squared fog per metre; 0 turns fog off.</summary>
    public float FogDensity { get; set; }

    /// <summary>
    /// Rim light n is entry n - 1: the colour a shape with that <see cref="ShapeRenderer.RimLight"/> takes on where
    /// its surface turns away from the viewer, so its outline stands out from what lies behind; alpha is how much.
    /// </summary>
    public Rgba[] RimLights { get; } = new Rgba[RimLightCount];
}
