using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Rendering;

/// <summary>The scene's sun: parallel light along a direction, plus the ambient light that fills the shadows.</summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Where the light travels; zero means along the transform's forward.</summary>
    public Vector3 Direction { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    public float Intensity { get; set; } = 1f;

    public Rgba Ambient { get; set; } = new(90, 96, 112);

    /// <summary>The unit direction the light travels in world space.</summary>
    public Vector3 WorldDirection
    {
        get
        {
            var direction = Direction.LengthSquared() > 1e-10f ? Direction : Transform.Forward;
            return Vector3.Normalize(direction);
        }
    }
}
