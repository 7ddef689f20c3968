/*
 * Holds the registered colliders and bodies that the fixed step and the queries walk. A fixed step
 * integrates the bodies, captures collider shapes for the solver, applies the offsets left on the
 * bodies, then captures again so that triggers are judged on settled positions. Queries skip the
 * captured entries and ask the colliders for their current shapes, checking layer and trigger flag
 * before geometry. Of supplies the instance, and the internal Add and Remove overloads keep the
 * lists current; Rigidbody calls them when enabled and disabled.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Physics;

/// <summary>
/// The physics of one world: it steps bodies, resolves collisions, reports trigger contacts and answers queries.
/// Everything runs in registration order, so the same inputs give the same results.
/// Queries take a layer mask, skip triggers unless asked, and fill caller-owned buffers.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    /// <summary>
    /// Reused by each Capture; the span handed to the solver and trigger tracker points into this
    /// list's storage.
    /// </summary>
    private readonly List<ColliderEntry> _entries = [];
    private readonly CollisionSolver _solver = new();
    private readonly TriggerTracker _triggers;
    private readonly World _world;
    private Vector3 _gravity = DefaultGravity;
    private bool _warnedStep;

    private PhysicsWorld(World world)
    {
        _world = world;
        _triggers = new TriggerTracker(world);
    }

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            // A NaN or infinity here would reach the velocity and position of bodies through
            // Integrate, so the old value stays.
            if (!VectorChecks.IsFinite(value))
            {
                _world.Log.Warn($"Physics: ignored non-finite gravity {value}");
                return;
            }

            _gravity = value;
        }
    }

    /// <summary>The world's physics, created and registered on first use.</summary>
    public static PhysicsWorld Of(World world)
    {
        var physics = world.GetSystem<PhysicsWorld>();
        if (physics is null)
        {
            physics = new PhysicsWorld(world);
            world.AddSystem(physics);
        }

        return physics;
    }

    void IEngineSystem.FixedStep()
    {
        var dt = _world.Time.FixedDeltaTime;
        // The negated comparison also catches NaN. Returning before Integrate leaves queued forces
        // and MovePosition targets waiting for a valid step.
        if (!(dt > 0f) || !float.IsFinite(dt))
        {
            if (!_warnedStep)
            {
                _warnedStep = true;
                _world.Log.Warn($"Physics: fixed step {dt} is not a positive number; bodies stand still");
            }

            return;
        }

        // All bodies move before the capture, so no collider is solved against a neighbour's
        // previous position.
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Integrate(_gravity, dt);
        }

        _solver.Resolve(Capture());
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].ApplyStepOffset();
        }

        // ApplyStepOffset has moved bodies, so the first capture is stale. Listeners run from
        // here, after both body loops, so one that disables a body cannot shift the list mid-walk.
        _triggers.Update(Capture());
    }

    /// <summary>Colliders overlapping the box, in registration order, up to the buffer's length; returns how many.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, int layerMask = Layers.AllMask, bool includeTriggers = false)
    {
        // Zero half extents pass. A default quaternion has length 0 and is refused, since
        // normalising it would divide by zero.
        if (!VectorChecks.IsFinite(center) || !VectorChecks.IsFinite(halfExtents) || halfExtents.X < 0f || halfExtents.Y < 0f || halfExtents.Z < 0f
            || !(rotation.LengthSquared() > 1e-6f) || !float.IsFinite(rotation.LengthSquared()))
        {
            WarnRefused(nameof(OverlapBox), $"center {center}, half extents {halfExtents}, rotation {rotation}");
            return 0;
        }

        return Overlap(WorldShape.Box(center, Quaternion.Normalize(rotation), halfExtents), results, layerMask, includeTriggers);
    }

    /// <summary>Colliders overlapping the sphere, in registration order, up to the buffer's length; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.AllMask, bool includeTriggers = false)
    {
        if (!VectorChecks.IsFinite(center) || !float.IsFinite(radius) || radius < 0f)
        {
            WarnRefused(nameof(OverlapSphere), $"center {center}, radius {radius}");
            return 0;
        }

        return Overlap(WorldShape.Sphere(center, radius), results, layerMask, includeTriggers);
    }

    /// <summary>True when any collider overlaps the capsule between the two end-sphere centres.</summary>
    public bool CheckCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = Layers.AllMask, bool includeTriggers = false)
    {
        if (!VectorChecks.IsFinite(point0) || !VectorChecks.IsFinite(point1) || !float.IsFinite(radius) || radius < 0f)
        {
            WarnRefused(nameof(CheckCapsule), $"points {point0} {point1}, radius {radius}");
            return false;
        }

        var probe = WorldShape.Capsule(point0, point1, radius);
        var bounds = probe.Bounds;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (Accepts(collider, layerMask, includeTriggers) && Touches(probe, bounds, collider))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The nearest collider the ray meets within the distance (infinity for no limit). A collider that contains the
    /// origin is not hit, so a probe starting inside its own unit sees past it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = Layers.AllMask, bool includeTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        // Infinity is a valid limit, but NaN must be refused: "distance > NaN" is false, so the
        // limit would let any hit through.
        if (!VectorChecks.IsFinite(origin) || !(length > 1e-6f) || !float.IsFinite(length) || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            WarnRefused(nameof(Raycast), $"origin {origin}, direction {direction}, max distance {maxDistance}");
            return false;
        }

        // Distances come out in world units whatever the direction's length: with (0, 0, 4), a
        // surface 6 units away reports 6, not 1.5.
        direction /= length;
        var found = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            // A hit exactly at the limit counts, and ties keep the earlier registration: distances
            // 7, 4, 4 return the second collider. The found check is needed because the default
            // hit has distance 0, which would reject the first candidate.
            if (!Accepts(collider, layerMask, includeTriggers)
                || !ShapeRaycast.Cast(collider.GetWorldShape(), origin, direction, out var distance, out var normal)
                || distance > maxDistance
                || (found && distance >= hit.Distance))
            {
                continue;
            }

            hit = new RaycastHit(origin + direction * distance, normal, distance, collider);
            found = true;
        }

        return found;
    }

    internal void Add(Collider collider)
    {
        // A second entry would make overlap queries return the collider twice and would outlive a
        // single Remove.
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
    }

    internal void Remove(Collider collider)
    {
        // Contacts are ended only if the collider was registered, so a repeated Remove sends no
        // further exits.
        if (_colliders.Remove(collider))
        {
            _triggers.Forget(collider);
        }
    }

    internal void Add(Rigidbody body)
    {
        // A body listed twice would be integrated twice per step.
        if (!_bodies.Contains(body))
        {
            _bodies.Add(body);
        }
    }

    internal void Remove(Rigidbody body) => _bodies.Remove(body);

    private static bool Accepts(Collider collider, int layerMask, bool includeTriggers) =>
        (includeTriggers || !collider.IsTrigger) && Layers.Contains(layerMask, collider.Layer);

    private static bool Touches(in WorldShape probe, Bounds probeBounds, Collider collider)
    {
        var shape = collider.GetWorldShape();
        // The cheap bounds test spares distant colliders the exact shape test.
        return probeBounds.Intersects(shape.Bounds) && ShapeContact.Overlaps(probe, shape);
    }

    private int Overlap(in WorldShape probe, Span<Collider> results, int layerMask, bool includeTriggers)
    {
        var bounds = probe.Bounds;
        var count = 0;
        // Stops once the buffer is full, so a count equal to its length may leave overlaps
        // unreported. An empty buffer returns 0, and slots past the count are left untouched.
        for (var i = 0; i < _colliders.Count && count < results.Length; i++)
        {
            var collider = _colliders[i];
            if (Accepts(collider, layerMask, includeTriggers) && Touches(probe, bounds, collider))
            {
                results[count++] = collider;
            }
        }

        return count;
    }

    /// <summary>
    /// Snapshots shape, bounds and body together so the pair tests need not recompute them. The
    /// span is valid only until the next Capture, and the list must not change while it is in use.
    /// </summary>
    private ReadOnlySpan<ColliderEntry> Capture()
    {
        _entries.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var shape = collider.GetWorldShape();
            _entries.Add(new ColliderEntry(collider, collider.AttachedRigidbody, shape, shape.Bounds));
        }

        return CollectionsMarshal.AsSpan(_entries);
    }

    private void WarnRefused(string query, string detail) =>
        _world.Log.Warn($"Physics: {query} refused bad input ({detail}); it finds nothing");
}
