using System.Numerics;

namespace Tavrik.Engine.Physics;

/// <summary>Closest-point helpers for segments, the core of every capsule test.</summary>
internal static class SegmentMath
{
    private const float Epsilon = 1e-12f;

    public static Vector3 ClosestPoint(Vector3 start, Vector3 end, Vector3 point)
    {
        var d = end - start;
        var lengthSquared = d.LengthSquared();
        if (lengthSquared <= Epsilon)
        {
            return start;
        }

        var t = Math.Clamp(Vector3.Dot(point - start, d) / lengthSquared, 0f, 1f);
        return start + d * t;
    }

    /// <summary>The closest pair of points between two segments (either may be a single point).</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;

                // Parallel segments: any start point will do; the clamp below finds its partner.
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Squared distance from the segment start + t·delta (t in 0…1) to the box ±halfExtents centred at the origin,
    /// with the t where it is smallest. The distance is piecewise quadratic in t, broken where the segment crosses
    /// a face plane, so each piece is minimised exactly.
    /// </summary>
    public static float SegmentBoxDistanceSquared(Vector3 start, Vector3 delta, Vector3 halfExtents, out float bestT)
    {
        Span<float> breaks = stackalloc float[8];
        var count = 0;
        breaks[count++] = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = delta[axis];
            if (MathF.Abs(d) <= Epsilon)
            {
                continue;
            }

            AddBreak(breaks, ref count, (-halfExtents[axis] - start[axis]) / d);
            AddBreak(breaks, ref count, (halfExtents[axis] - start[axis]) / d);
        }

        breaks[count++] = 1f;
        breaks[..count].Sort();

        bestT = 0f;
        var best = float.PositiveInfinity;
        for (var i = 0; i + 1 < count; i++)
        {
            var t = MinimiseOnPiece(start, delta, halfExtents, breaks[i], breaks[i + 1]);
            var distance = DistanceSquared(start + delta * t, halfExtents);
            if (distance < best)
            {
                best = distance;
                bestT = t;
            }
        }

        return best;
    }

    public static float DistanceSquared(Vector3 point, Vector3 halfExtents)
    {
        var outside = point - Vector3.Clamp(point, -halfExtents, halfExtents);
        return outside.LengthSquared();
    }

    private static void AddBreak(Span<float> breaks, ref int count, float t)
    {
        if (t > 0f && t < 1f)
        {
            breaks[count++] = t;
        }
    }

    private static float MinimiseOnPiece(Vector3 start, Vector3 delta, Vector3 halfExtents, float from, float to)
    {
        // Within one piece every axis is either inside its slab or clamped to one face.
        var middle = start + delta * ((from + to) * 0.5f);
        var numerator = 0f;
        var denominator = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var h = halfExtents[axis];
            var p = middle[axis];
            if (p >= -h && p <= h)
            {
                continue;
            }

            var face = p > h ? h : -h;
            numerator -= delta[axis] * (start[axis] - face);
            denominator += delta[axis] * delta[axis];
        }

        return denominator <= Epsilon ? from : Math.Clamp(numerator / denominator, from, to);
    }
}
