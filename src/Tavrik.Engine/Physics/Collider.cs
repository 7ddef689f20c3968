using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Physics;

/// <summary>
/// A shape that bodies collide with and queries find. It is static unless a rigid body sits on its object or an
/// ancestor; its layer is the object's layer. It takes part in physics while it is enabled on an active object.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? _physics;
    private Vector3 _center;

    // Only the shapes the physics world knows how to test.
    private protected Collider()
    {
    }

    /// <summary>A trigger is passed through and reports contacts instead (see <see cref="ITriggerListener"/>).</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!VectorChecks.IsFinite(value))
            {
                Log.Warn($"{GameObject.Name}/{GetType().Name}: ignored non-finite centre {value}");
                return;
            }

            _center = value;
        }
    }

    public int Layer => GameObject.Layer;

    /// <summary>The enabled rigid body on this object or the nearest ancestor that has one, if any.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var components = t.GameObject.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is Rigidbody body && body.IsActiveAndEnabled)
                    {
                        return body;
                    }
                }
            }

            return null;
        }
    }

    /// <summary>The world-space box around the shape as it is now.</summary>
    public Bounds Bounds => GetWorldShape().Bounds;

    /// <summary>The shape placed by the object's current position, rotation and scale.</summary>
    public abstract WorldShape GetWorldShape();

    private PhysicsWorld Physics => _physics ??= PhysicsWorld.Of(World);

    protected internal override void OnEnable() => Physics.Add(this);

    protected internal override void OnDisable() => Physics.Remove(this);

    /// <summary>A size that is not a finite, non-negative number is refused with a log line; zero is allowed but noted.</summary>
    private protected float CheckedSize(string what, float value, float current)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            Log.Warn($"{GameObject.Name}/{GetType().Name}: ignored {what} {value}; it must be a finite number of at least 0");
            return current;
        }

        if (value == 0f)
        {
            Log.Warn($"{GameObject.Name}/{GetType().Name}: {what} is 0, so the collider has no volume");
        }

        return value;
    }

    /// <summary>The world position of the local centre, its rotation and the absolute lossy scale.</summary>
    private protected void GetPlacement(out Vector3 center, out Quaternion rotation, out Vector3 scale)
    {
        center = Transform.TransformPoint(_center);
        rotation = Transform.Rotation;
        scale = Vector3.Abs(Transform.LossyScale);
    }
}
