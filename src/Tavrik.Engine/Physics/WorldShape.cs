using System.Numerics;

namespace Tavrik.Engine.Physics;

/// <summary>A collider's shape placed in world space: an oriented box or a capsule (a sphere is a capsule of no length).</summary>
public readonly struct WorldShape
{
    private WorldShape(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, Vector3 point0, Vector3 point1, float radius)
    {
        Kind = kind;
        Center = center;
        Rotation = rotation;
        HalfExtents = halfExtents;
        Point0 = point0;
        Point1 = point1;
        Radius = radius;
    }

    public ShapeKind Kind { get; }

    public Vector3 Center { get; }

    /// <summary>The box's orientation; identity for capsules, whose axis is given by the two points.</summary>
    public Quaternion Rotation { get; }

    public Vector3 HalfExtents { get; }

    /// <summary>The centre of the capsule's lower end sphere.</summary>
    public Vector3 Point0 { get; }

    /// <summary>The centre of the capsule's upper end sphere.</summary>
    public Vector3 Point1 { get; }

    public float Radius { get; }

    public Bounds Bounds
    {
        get
        {
            if (Kind == ShapeKind.Capsule)
            {
                var min = Vector3.Min(Point0, Point1);
                var max = Vector3.Max(Point0, Point1);
                return new Bounds((min + max) * 0.5f, (max - min) * 0.5f + new Vector3(Radius));
            }

            var x = Vector3.Abs(Axis(0)) * HalfExtents.X;
            var y = Vector3.Abs(Axis(1)) * HalfExtents.Y;
            var z = Vector3.Abs(Axis(2)) * HalfExtents.Z;
            return new Bounds(Center, x + y + z);
        }
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, rotation, halfExtents, center, center, 0f);

    public static WorldShape Capsule(Vector3 point0, Vector3 point1, float radius) =>
        new(ShapeKind.Capsule, (point0 + point1) * 0.5f, Quaternion.Identity, Vector3.Zero, point0, point1, radius);

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    /// <summary>The box's local X (0), Y (1) or Z (2) axis in world space.</summary>
    public Vector3 Axis(int index) => Vector3.Transform(
        index switch
        {
            0 => Vector3.UnitX,
            1 => Vector3.UnitY,
            _ => Vector3.UnitZ,
        },
        Rotation);

    public WorldShape Translated(Vector3 offset) =>
        new(Kind, Center + offset, Rotation, HalfExtents, Point0 + offset, Point1 + offset, Radius);
}
