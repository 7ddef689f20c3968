/*
 * Finds where a ray enters one world shape, for PhysicsWorld.Raycast. Cast sends boxes to a slab
 * test and other shapes to the capsule test, which takes the nearest of two end spheres and the
 * round side. Those helpers return infinity for no hit so that Math.Min can combine them. The
 * direction must have unit length, because CastSphere leaves out the squared-length factor.
 */
using System.Numerics;

namespace Tavrik.Engine.Physics;

/// <summary>Ray tests against world shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    /// <summary>Distance along the unit direction to the first surface point, with the outward normal there.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, out distance, out normal)
            : CastCapsule(shape, origin, direction, out distance, out normal);

    /// <summary>
    /// In the box's own frame, the ray is inside from its latest slab entry to its earliest exit.
    /// With half extents 1, origin x = -5 and direction +X, near is 4 and far is 6, giving distance
    /// 4 and normal -X.
    /// </summary>
    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var toLocal = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(origin - box.Center, toLocal);
        var d = Vector3.Transform(direction, toLocal);
        var h = box.HalfExtents;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to the slab has no usable crossing, so it misses if it starts outside
            // and is unconstrained otherwise.
            if (MathF.Abs(d[axis]) < 1e-9f)
            {
                if (MathF.Abs(o[axis]) > h[axis])
                {
                    return Miss(out distance, out normal);
                }

                continue;
            }

            // CopySign picks the face met first, keeping near at or below far for either direction
            // sign.
            var near = (-MathF.CopySign(h[axis], d[axis]) - o[axis]) / d[axis];
            var far = (MathF.CopySign(h[axis], d[axis]) - o[axis]) / d[axis];
            if (near > enter)
            {
                enter = near;
                enterAxis = axis;
            }

            exit = Math.Min(exit, far);
        }

        // A negative entry means the origin is inside (or the box is behind the ray).
        if (enterAxis < 0 || !(enter >= 0f) || enter > exit)
        {
            return Miss(out distance, out normal);
        }

        var local = Vector3.Zero;
        local[enterAxis] = -MathF.Sign(d[enterAxis]);
        distance = enter;
        normal = Vector3.Transform(local, box.Rotation);
        return true;
    }

    private static bool CastCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var r = capsule.Radius;
        var core = SegmentMath.ClosestPoint(capsule.Point0, capsule.Point1, origin);
        // An origin on the surface also misses. Without this test, a ray starting in the middle of
        // the capsule could hit the hidden inner part of an end sphere.
        if (!(Vector3.DistanceSquared(core, origin) > r * r))
        {
            return Miss(out distance, out normal);
        }

        var best = Math.Min(CastSphere(capsule.Point0, r, origin, direction), CastSphere(capsule.Point1, r, origin, direction));
        best = Math.Min(best, CastSide(capsule, origin, direction));
        if (!float.IsFinite(best))
        {
            return Miss(out distance, out normal);
        }

        var point = origin + direction * best;
        var outward = point - SegmentMath.ClosestPoint(capsule.Point0, capsule.Point1, point);
        distance = best;
        // With radius 0 the hit point lies on the core and gives no outward direction, so the
        // normal faces back along the ray.
        normal = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : -direction;
        return true;
    }

    /// <summary>
    /// Takes the smaller root of t² + 2bt + c = 0. A centre 5 ahead with radius 1 gives b = -5, c =
    /// 24 and t = 4.
    /// </summary>
    private static float CastSphere(Vector3 center, float radius, Vector3 origin, Vector3 direction)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        var discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return float.PositiveInfinity;
        }

        var t = -b - MathF.Sqrt(discriminant);
        return t >= 0f ? t : float.PositiveInfinity;
    }

    /// <summary>Entry through the round side between the two end spheres.</summary>
    private static float CastSide(in WorldShape capsule, Vector3 origin, Vector3 direction)
    {
        var axis = capsule.Point1 - capsule.Point0;
        var length = axis.Length();
        if (length < 1e-6f)
        {
            return float.PositiveInfinity;
        }

        axis /= length;
        var w = origin - capsule.Point0;
        // Dropping the parts along the axis reduces the side to a circle test.
        var wAcross = w - axis * Vector3.Dot(w, axis);
        var dAcross = direction - axis * Vector3.Dot(direction, axis);
        var a = dAcross.LengthSquared();
        if (a < 1e-12f)
        {
            return float.PositiveInfinity;
        }

        var b = Vector3.Dot(wAcross, dAcross);
        var c = wAcross.LengthSquared() - capsule.Radius * capsule.Radius;
        var discriminant = b * b - a * c;
        if (discriminant < 0f)
        {
            return float.PositiveInfinity;
        }

        var t = (-b - MathF.Sqrt(discriminant)) / a;
        // The circle test treats the side as endless, so hits beyond either end point are left to
        // the end spheres.
        var along = Vector3.Dot(w + direction * t, axis);
        return t >= 0f && along >= 0f && along <= length ? t : float.PositiveInfinity;
    }

    private static bool Miss(out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        return false;
    }
}
