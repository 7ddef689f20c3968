using System.Numerics;

namespace Tavrik.Engine.Physics;

/// <summary>Penetration between two world shapes: the direction and distance that move the first out of the second.</summary>
internal static class ShapeContact
{
    // An edge-edge axis must beat the best face axis by this much, so resting boxes keep a face normal.
    private const float EdgeAxisBias = 1e-4f;

    public static bool Overlaps(in WorldShape a, in WorldShape b) => TryGetPenetration(a, b, out _, out _);

    /// <summary>True when the shapes overlap; moving <paramref name="a"/> by normal × depth separates them.</summary>
    public static bool TryGetPenetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (a.Kind == ShapeKind.Capsule)
        {
            return b.Kind == ShapeKind.Capsule
                ? CapsuleCapsule(a, b, out normal, out depth)
                : CapsuleBox(a, b, out normal, out depth);
        }

        if (b.Kind == ShapeKind.Capsule)
        {
            var hit = CapsuleBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }

        return BoxBox(a, b, out normal, out depth);
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        SegmentMath.ClosestPoints(a.Point0, a.Point1, b.Point0, b.Point1, out var onA, out var onB);
        var reach = a.Radius + b.Radius;
        var offset = onA - onB;
        var distanceSquared = offset.LengthSquared();
        if (!(distanceSquared < reach * reach))
        {
            normal = Vector3.Zero;
            depth = 0f;
            return false;
        }

        var distance = MathF.Sqrt(distanceSquared);

        // Cores that coincide have no direction of their own; the play axis is the natural way out.
        normal = distance > 1e-6f ? offset / distance : Vector3.UnitX;
        depth = reach - distance;
        return true;
    }

    private static bool CapsuleBox(in WorldShape capsule, in WorldShape box, out Vector3 normal, out float depth)
    {
        var toLocal = Quaternion.Conjugate(box.Rotation);
        var start = Vector3.Transform(capsule.Point0 - box.Center, toLocal);
        var end = Vector3.Transform(capsule.Point1 - box.Center, toLocal);
        var h = box.HalfExtents;
        var r = capsule.Radius;
        var distanceSquared = SegmentMath.SegmentBoxDistanceSquared(start, end - start, h, out var t);
        var coreInside = distanceSquared <= 1e-12f;
        if (!coreInside && !(distanceSquared < r * r))
        {
            normal = Vector3.Zero;
            depth = 0f;
            return false;
        }

        Vector3 local;
        if (!coreInside)
        {
            var point = start + (end - start) * t;
            var offset = point - Vector3.Clamp(point, -h, h);
            var distance = MathF.Sqrt(distanceSquared);
            local = offset / distance;
            depth = r - distance;
        }
        else
        {
            // The core reaches inside the box: leave through the face that needs the shortest move.
            local = ShallowestFace(Vector3.Min(start, end) - new Vector3(r), Vector3.Max(start, end) + new Vector3(r), h, out depth);
        }

        normal = Vector3.Transform(local, box.Rotation);
        return depth > 0f;
    }

    private static Vector3 ShallowestFace(Vector3 min, Vector3 max, Vector3 h, out float depth)
    {
        depth = float.PositiveInfinity;
        var normal = Vector3.UnitY;
        for (var axis = 0; axis < 3; axis++)
        {
            var up = h[axis] - min[axis];
            var down = max[axis] + h[axis];
            var unit = Vector3.Zero;
            unit[axis] = 1f;
            if (up < depth)
            {
                depth = up;
                normal = unit;
            }

            if (down < depth)
            {
                depth = down;
                normal = -unit;
            }
        }

        return normal;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var between = b.Center - a.Center;
        depth = float.PositiveInfinity;
        normal = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            if (!TestAxis(a.Axis(i), a, b, between, 0f, ref depth, ref normal)
                || !TestAxis(b.Axis(i), a, b, between, 0f, ref depth, ref normal))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                if (!TestAxis(Vector3.Cross(a.Axis(i), b.Axis(j)), a, b, between, EdgeAxisBias, ref depth, ref normal))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>False when the axis separates the boxes; otherwise keeps the axis if it needs the shortest move.</summary>
    private static bool TestAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 between, float bias, ref float depth, ref Vector3 normal)
    {
        var lengthSquared = axis.LengthSquared();
        if (lengthSquared < 1e-8f)
        {
            // Parallel edges give no axis of their own; the face axes cover them.
            return true;
        }

        axis /= MathF.Sqrt(lengthSquared);
        var distance = Vector3.Dot(between, axis);
        var overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(distance);
        if (!(overlap > 0f))
        {
            return false;
        }

        if (overlap + bias < depth)
        {
            depth = overlap;
            normal = distance > 0f ? -axis : axis;
        }

        return true;
    }

    private static float Reach(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.Axis(0), axis))
        + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.Axis(1), axis))
        + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.Axis(2), axis));
}
