using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Enemies;

/// <summary>Walking, turning and the ground, wall and drop probes.</summary>
public abstract partial class EnemyActions
{
    private const float MinMoveLength = 0.00001f;
    private const float DropProbeHeight = 0.3f;
    private const float DropProbeLength = 1f;

    private readonly Collider[] _wallBuffer = new Collider[1];

    /// <summary>Sets the velocity for the next physics step; in a no-movement state the enemy stops dead.</summary>
    public void Move(Vector3 vector, float speed)
    {
        if (NoMovementStates.Contains(enemyState) || rb is null)
        {
            SetVelocity(Vector3.Zero);
            return;
        }

        var fall = rb.Velocity.Y + (World.Physics.Gravity.Y * Time.FixedDeltaTime);
        SetVelocity(new Vector3(vector.X * speed, fall, vector.Z * speed));
    }

    /// <summary>Faces the target along X and turns the root toward that facing at <see cref="rotationSpeed"/>.</summary>
    public void LookAtTarget(Transform? t)
    {
        if (t is null)
        {
            return;
        }

        currentDirection = t.Position.X < Transform.Position.X ? DIRECTION.Right : DIRECTION.Left;
        animator?.SetDirection(currentDirection);
        Transform.Rotation = Facing.TurnToward(Transform.Rotation, RootFacing(currentDirection), rotationSpeed * Time.DeltaTime);
    }

    /// <summary>Faces world +Z for +1 (Left) and -Z for -1 (Right) at once.</summary>
    public void TurnToDir(DIRECTION dir) => Transform.Rotation = Facing.RootRotation(RootFacing(dir));

    /// <summary>Walks in while farther than the range, backs off while nearer than range - margin, stands in between.</summary>
    public void WalkTo(float proximityRange, float movementMargin)
    {
        if (target is null)
        {
            return;
        }

        var player = target.Transform.Position;
        var position = Transform.Position;
        LookAtTarget(target.Transform);
        enemyState = UNITSTATE.WALK;
        var zs = enemyTactic == ENEMYTACTIC.ENGAGE ? Math.Clamp(ZSpread, 0f, Math.Max(0f, attackRangeDistance)) : ZSpread;
        var dx = player.X - position.X;
        if (distance >= proximityRange)
        {
            moveDirection = new Vector3(dx, 0f, player.Z - (position.Z + zs));
            if (CanWalkOn())
            {
                Move(Normalised(moveDirection), walkSpeed);
                animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, rb!.Velocity.LengthSquared());
                return;
            }
        }
        else if (distance <= proximityRange - movementMargin)
        {
            moveDirection = new Vector3(-dx, 0f, 0f);
            if (CanWalkOn())
            {
                Move(Normalised(moveDirection), walkBackwardSpeed);

                // Negative plays the walk backwards.
                animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, -rb!.Velocity.LengthSquared());
                return;
            }
        }

        Move(Vector3.Zero, 0f);
        animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, 0f);
    }

    /// <summary>A capsule from the body's centre down to just above its feet, on <see cref="CollisionLayer"/>.</summary>
    public bool IsGrounded()
    {
        if (capsule is null)
        {
            return isGrounded = false;
        }

        var bounds = capsule.Bounds;
        var bottom = bounds.Center - new Vector3(0f, bounds.Extents.Y - 0.1f, 0f);
        isGrounded = World.Physics.CheckCapsule(bounds.Center, bottom, capsule.Radius, CollisionLayer);
        return isGrounded;
    }

    /// <summary>A sphere of the body's radius, <see cref="lookaheadDistance"/> ahead along the walk.</summary>
    public bool WallSpotted()
    {
        if (capsule is null)
        {
            return wallspotted = false;
        }

        var probe = Transform.Position + capsule.Center + (Normalised(moveDirection) * lookaheadDistance);
        wallspotted = World.Physics.OverlapSphere(probe, capsule.Radius, _wallBuffer, CollisionLayer) > 0;
        Array.Clear(_wallBuffer);
        return wallspotted;
    }

    /// <summary>A ray down just ahead of the feet; no ground under it is a drop.</summary>
    public bool PitfallSpotted()
    {
        if (ignoreCliffs || capsule is null)
        {
            return cliffSpotted = false;
        }

        var ahead = (capsule.Radius + lookaheadDistance) * Normalised(moveDirection).X;
        var origin = Transform.Position + new Vector3(ahead, DropProbeHeight, 0f);
        cliffSpotted = !World.Physics.Raycast(origin, -Vector3.UnitY, DropProbeLength, out _, CollisionLayer);
        return cliffSpotted;
    }

    private static Vector3 Normalised(Vector3 v)
    {
        var length = v.Length();
        return length > MinMoveLength ? v / length : Vector3.Zero;
    }

    /// <summary>An enemy's root faces the opposite way of the hero's for the same facing.</summary>
    private static DIRECTION RootFacing(DIRECTION dir) => (DIRECTION)(-(int)dir);

    // Tested in this order; the first failure stops the walk.
    private bool CanWalkOn() => IsGrounded() && !WallSpotted() && !PitfallSpotted();
}
