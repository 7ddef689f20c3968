/*
 * Stores a box as centre and half-sizes, giving CollisionSolver a cheap test before the exact
 * contact.
 */
using System.Numerics;

namespace Tavrik.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public bool Intersects(Bounds other)
    {
        // Centres 3 apart with extents 1 and 1 leave gap 1; touching faces give 0 and count.
        var gap = Vector3.Abs(Center - other.Center) - Extents - other.Extents;
        return gap.X <= 0f && gap.Y <= 0f && gap.Z <= 0f;
    }
}
