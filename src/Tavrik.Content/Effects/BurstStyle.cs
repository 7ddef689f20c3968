/*
 * Holds the numbers of one particle burst as an immutable value and copies them onto a component
 * through ApplyTo. A style can dress many bursts; the seed is not part of it, so callers set that
 * themselves.
 */
using System.Numerics;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Effects;

/// <summary>The look of one particle burst of an effect.</summary>
public sealed record BurstStyle(
    int Count,
    Rgba StartColor,
    Rgba EndColor,
    float StartSize,
    float EndSize,
    float MinSpeed,
    float MaxSpeed,
    float MinLifetime,
    float MaxLifetime,
    float SpreadAngle,
    Vector3 Gravity,
    float Drag = 0f,
    float Stretch = 0f)
{
    public void ApplyTo(ParticleBurst burst)
    {
        burst.Count = Count;
        // Capacity follows Count: a style of 18 gets room for 18 particles.
        burst.Capacity = Count;
        burst.StartColor = StartColor;
        burst.EndColor = EndColor;
        burst.StartSize = StartSize;
        burst.EndSize = EndSize;
        burst.MinSpeed = MinSpeed;
        burst.MaxSpeed = MaxSpeed;
        burst.MinLifetime = MinLifetime;
        burst.MaxLifetime = MaxLifetime;
        burst.SpreadAngle = SpreadAngle;
        burst.Gravity = Gravity;
        burst.Drag = Drag;
        burst.Stretch = Stretch;
    }
}
