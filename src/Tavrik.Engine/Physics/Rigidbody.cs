using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Physics;

/// <summary>
/// Moves its object by its velocity each physics step, with gravity, and keeps its colliders (on this object and
/// its children) out of static shapes and other bodies. Physics never turns a body; game code sets its rotation.
/// A kinematic body is moved only by code and counts as a static shape for the others.
/// </summary>
public sealed class Rigidbody : Component
{
    private PhysicsWorld? _physics;
    private Vector3 _velocity;
    private Vector3 _pendingAcceleration;
    private Vector3? _pendingPosition;
    private float _mass = 1f;
    private float _drag;

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            if (CheckFinite(value, nameof(Velocity)))
            {
                _velocity = value;
            }
        }
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>Kilograms; decides how two bodies share a push and how forces and impulses scale.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warn($"{GameObject.Name}/Rigidbody: ignored mass {value}; it must be a finite number above 0");
                return;
            }

            _mass = value;
        }
    }

    /// <summary>Fraction of the velocity lost per second (0 keeps it all).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Warn($"{GameObject.Name}/Rigidbody: ignored drag {value}; it must be a finite number of at least 0");
                return;
            }

            _drag = value;
        }
    }

    /// <summary>True when the last physics step pushed the body up off a surface (ground or another body).</summary>
    public bool IsGrounded { get; internal set; }

    internal float InverseMass => 1f / _mass;

    /// <summary>How far collision resolution has moved the body in the current step.</summary>
    internal Vector3 StepOffset { get; set; }

    private PhysicsWorld Physics => _physics ??= PhysicsWorld.Of(World);

    /// <summary>Force and acceleration act over the next step; impulse and velocity change act at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CheckFinite(force, nameof(AddForce)))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                _pendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                _pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                _velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                _velocity += force;
                break;
        }
    }

    /// <summary>Puts the body at the position at the start of the next physics step, before it moves and collides.</summary>
    public void MovePosition(Vector3 position)
    {
        if (CheckFinite(position, nameof(MovePosition)))
        {
            _pendingPosition = position;
        }
    }

    internal void Integrate(Vector3 gravity, float dt)
    {
        IsGrounded = false;
        if (_pendingPosition is { } target)
        {
            Transform.Position = target;
            _pendingPosition = null;
        }

        var acceleration = _pendingAcceleration;
        _pendingAcceleration = Vector3.Zero;
        if (IsKinematic)
        {
            return;
        }

        if (UseGravity)
        {
            acceleration += gravity;
        }

        _velocity = (_velocity + acceleration * dt) * MathF.Max(0f, 1f - _drag * dt);
        Transform.Position += _velocity * dt;
    }

    internal void ApplyStepOffset()
    {
        if (StepOffset != Vector3.Zero)
        {
            Transform.Position += StepOffset;
            StepOffset = Vector3.Zero;
        }
    }

    protected internal override void OnEnable() => Physics.Add(this);

    protected internal override void OnDisable() => Physics.Remove(this);

    private bool CheckFinite(Vector3 value, string what)
    {
        if (VectorChecks.IsFinite(value))
        {
            return true;
        }

        Log.Warn($"{GameObject.Name}/Rigidbody: ignored non-finite {what} {value}");
        return false;
    }
}
