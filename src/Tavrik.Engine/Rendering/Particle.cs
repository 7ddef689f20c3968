using System.Numerics;

namespace Tavrik.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleBurst"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>Current edge length, eased from the burst's start size to its end size.</summary>
    public float Size;

    /// <summary>Current colour, eased from the burst's start colour to its end colour.</summary>
    public Rgba Color;
}
