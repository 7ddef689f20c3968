using System.Numerics;

namespace Tavrik.Engine.Physics;

/// <summary>
/// Pushes moving bodies out of each other and out of static shapes. Positions are corrected directly (no springs),
/// and the part of the velocity that points into a surface is removed, so units stand on ground and stop at walls.
/// </summary>
internal sealed class CollisionSolver
{
    private const int MaxIterations = 4;

    // Surfaces whose normal points at least this much up (about 45°) count as ground.
    private const float GroundNormalY = 0.7f;

    private readonly List<int> _dynamic = [];
    private readonly List<int> _static = [];

    public void Resolve(ReadOnlySpan<ColliderEntry> entries)
    {
        _dynamic.Clear();
        _static.Clear();
        for (var i = 0; i < entries.Length; i++)
        {
            if (!entries[i].Collider.IsTrigger)
            {
                (entries[i].IsDynamic ? _dynamic : _static).Add(i);
            }
        }

        if (_dynamic.Count == 0)
        {
            return;
        }

        // Static shapes go last in every pass so that a push between bodies never leaves one inside a wall.
        for (var pass = 0; pass < MaxIterations; pass++)
        {
            var moved = SeparateBodies(entries);
            moved |= PushOutOfStatics(entries);
            if (!moved)
            {
                break;
            }
        }
    }

    private static WorldShape Current(in ColliderEntry entry, out Bounds bounds)
    {
        var offset = entry.Body!.StepOffset;
        bounds = entry.Bounds with { Center = entry.Bounds.Center + offset };
        return entry.Shape.Translated(offset);
    }

    private bool SeparateBodies(ReadOnlySpan<ColliderEntry> entries)
    {
        var moved = false;
        for (var i = 0; i < _dynamic.Count; i++)
        {
            ref readonly var first = ref entries[_dynamic[i]];
            for (var j = i + 1; j < _dynamic.Count; j++)
            {
                ref readonly var second = ref entries[_dynamic[j]];
                if (first.Body == second.Body)
                {
                    continue;
                }

                var a = Current(first, out var boundsA);
                var b = Current(second, out var boundsB);
                if (!boundsA.Intersects(boundsB) || !ShapeContact.TryGetPenetration(a, b, out var normal, out var depth))
                {
                    continue;
                }

                Separate(first.Body!, second.Body!, normal, depth);
                moved = true;
            }
        }

        return moved;
    }

    private static void Separate(Rigidbody a, Rigidbody b, Vector3 normal, float depth)
    {
        // The lighter body gives way more: each moves by its share of the inverse masses.
        var inverseA = a.InverseMass;
        var inverseB = b.InverseMass;
        var shareA = inverseA / (inverseA + inverseB);
        a.StepOffset += normal * (depth * shareA);
        b.StepOffset -= normal * (depth * (1f - shareA));

        var closing = Vector3.Dot(a.Velocity - b.Velocity, normal);
        if (closing < 0f)
        {
            var impulse = closing / (inverseA + inverseB);
            a.Velocity -= normal * (impulse * inverseA);
            b.Velocity += normal * (impulse * inverseB);
        }

        a.IsGrounded |= normal.Y > GroundNormalY;
        b.IsGrounded |= -normal.Y > GroundNormalY;
    }

    private bool PushOutOfStatics(ReadOnlySpan<ColliderEntry> entries)
    {
        var moved = false;
        for (var i = 0; i < _dynamic.Count; i++)
        {
            ref readonly var mover = ref entries[_dynamic[i]];
            var body = mover.Body!;
            for (var j = 0; j < _static.Count; j++)
            {
                ref readonly var wall = ref entries[_static[j]];
                var shape = Current(mover, out var bounds);
                if (!bounds.Intersects(wall.Bounds) || !ShapeContact.TryGetPenetration(shape, wall.Shape, out var normal, out var depth))
                {
                    continue;
                }

                body.StepOffset += normal * depth;
                var into = Vector3.Dot(body.Velocity, normal);
                if (into < 0f)
                {
                    body.Velocity -= normal * into;
                }

                body.IsGrounded |= normal.Y > GroundNormalY;
                moved = true;
            }
        }

        return moved;
    }
}
