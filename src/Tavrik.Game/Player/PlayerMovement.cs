/*
 * Input events only record intent (inputDirection, JumpNextPhysicsStep, the facing, a RUN state),
 * and FixedUpdate turns it into velocity and rotation. A step takes one path: guarding, take-off,
 * landing or ordinary movement, which IsGrounded splits into MoveGrounded and MoveAirborne. CanAct
 * gates both the events and the step, so death or a state outside MovementStates stops the
 * steering. The state itself lives in UnitState, where other components can change it between
 * steps.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Input;

namespace Tavrik.Game.Player;

/// <summary>
/// Moves the hero's body on the fighting plane by setting its velocity each physics step: walking, running,
/// jumping with limited air control, turning toward its facing, stopping at walls and the landing recovery.
/// </summary>
public sealed class PlayerMovement : Component, IInputListener, IJumpingTarget
{
    public UnitAnimator? animator;

    public Rigidbody? rb;

    public UnitState? playerState;

    public CapsuleCollider? capsule;

    public float walkSpeed = 3f;

    public float runSpeed = 6f;

    public float ZSpeed = 1.5f;

    public float JumpForce = 8f;

    public bool AllowDepthJumping;

    public float AirAcceleration = 3f;

    public float AirMaxSpeed = 3f;

    /// <summary>Radians per second on the ground.</summary>
    public float rotationSpeed = 15f;

    /// <summary>Radians per second while a jump is in progress.</summary>
    public float jumpRotationSpeed = 30f;

    public float lookAheadDistance = 0.2f;

    public float landRecoveryTime = 0.1f;

    public float landTime;

    /// <summary>Layers that count as ground and as walls.</summary>
    public int CollisionLayer = Layers.GetMask("Environment", "Default");

    public string jumpUpVoice = "";

    public string jumpLandVoice = "";

    /// <summary>The hero spawns facing Right.</summary>
    public DIRECTION currentDirection = DIRECTION.Right;

    public Vector2 inputDirection;

    public bool jumpInProgress;

    bool IJumpingTarget.IsJumping => jumpInProgress;

    public bool isDead;

    public bool JumpNextPhysicsStep;

    /// <summary>Extra downward speed per physics step while not rising.</summary>
    public float jumpDownwardsForce = 0.3f;

    /// <summary>
    /// CanAct looks the current state up here. JUMPING and JUMPKICK must stay listed, or air
    /// control and the landing check would stop in mid-air.
    /// </summary>
    public List<UNITSTATE> MovementStates =
    [
        UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.RUN, UNITSTATE.JUMPING, UNITSTATE.JUMPKICK, UNITSTATE.LAND, UNITSTATE.DEFEND,
    ];

    private readonly Collider[] _wallBuffer = new Collider[1];

    /// <summary>
    /// Dereferences playerState, so it may be used only once CanAct has found that non-null.
    /// </summary>
    private UNITSTATE State
    {
        get => playerState!.currentState;
        set => playerState!.currentState = value;
    }

    private float Radius => capsule!.Radius;

    public void OnDirectionInputEvent(Vector2 dir, bool doubleTapActive)
    {
        if (!CanAct())
        {
            return;
        }

        // Turn with the event that changes the stick, so the walk and the facing never disagree.
        if (dir.X != 0f)
        {
            SetDirection(Facing.FromInput(dir.X, currentDirection));
        }

        inputDirection = dir;
        if (doubleTapActive && IsGrounded() && dir.X != 0f)
        {
            State = UNITSTATE.RUN;
        }
    }

    public void OnInputEvent(string action, BUTTONSTATE buttonState)
    {
        if (!CanAct())
        {
            return;
        }

        // The jump waits for FixedUpdate, where velocity is written. The state test stops a second
        // press from queuing another jump while the capsule still touches the ground after
        // take-off.
        if (action == InputActions.Jump && buttonState == BUTTONSTATE.PRESS && IsGrounded() && State != UNITSTATE.JUMPING)
        {
            JumpNextPhysicsStep = true;
        }

        if (action == InputActions.Run)
        {
            State = UNITSTATE.RUN;
        }
    }

    /// <summary>
    /// Records the facing and tells the animator; the body itself turns step by step in
    /// TurnToCurrentDirection.
    /// </summary>
    public void SetDirection(DIRECTION dir)
    {
        currentDirection = dir;
        animator?.SetDirection(dir);
    }

    public DIRECTION getCurrentDirection() => currentDirection;

    public void updateDirection() => TurnToCurrentDirection();

    /// <summary>
    /// Drops only the flag: velocity, state and animator stay as they are, and the next ground
    /// contact no longer runs HasLanded.
    /// </summary>
    public void CancelJump() => jumpInProgress = false;

    /// <summary>
    /// The flag makes CanAct false, so FixedUpdate writes no velocity after this one stop.
    /// </summary>
    public void Death()
    {
        isDead = true;
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
        }
    }

    protected override void OnEnable() => InputManager.Listen(this);

    protected override void OnDisable() => InputManager.StopListening(this);

    protected override void Start()
    {
        animator = Require(animator, inChildren: true);
        rb = Require(rb);
        playerState = Require(playerState);
        capsule = Require(capsule);
        if (Layers.Contains(CollisionLayer, GameObject.Layer))
        {
            Log.Error($"{GameObject.Name} is on layer {Layers.LayerToName(GameObject.Layer)}, which its CollisionLayer holds: it finds its own body as ground and wall");
        }
    }

    protected override void FixedUpdate()
    {
        if (!CanAct())
        {
            return;
        }

        if (State == UNITSTATE.DEFEND)
        {
            TurnToCurrentDirection();
            return;
        }

        // Returning here keeps the landing check out of the take-off step, when the capsule still
        // touches the ground and the jump would end at once.
        if (JumpNextPhysicsStep)
        {
            Jump();
            return;
        }

        if (jumpInProgress && IsGrounded())
        {
            HasLanded();
            return;
        }

        // Runs before the movement below, so the step that ends the recovery can already walk.
        if (State == UNITSTATE.LAND && Time.Time - landTime > landRecoveryTime)
        {
            State = UNITSTATE.IDLE;
        }

        var grounded = IsGrounded();
        animator?.SetAnimatorBool(AnimatorParameters.IsGrounded, grounded);
        if (grounded)
        {
            animator?.SetAnimatorBool(AnimatorParameters.Falling, false);
            MoveGrounded();
        }
        else
        {
            MoveAirborne();
        }

        TurnToCurrentDirection();
    }

    /// <summary>
    /// The null tests must come before the list lookup, because State reads through playerState.
    /// </summary>
    private bool CanAct() => !isDead && rb is not null && playerState is not null && capsule is not null && MovementStates.Contains(State);

    private void MoveGrounded()
    {
        if (State == UNITSTATE.LAND)
        {
            return;
        }

        // Vertical speed is carried over with one step of gravity added, since the whole velocity
        // is overwritten below.
        var velocity = rb!.Velocity;
        var fall = velocity.Y + (World.Physics.Gravity.Y * Time.FixedDeltaTime);
        if (inputDirection.LengthSquared() > 0f && !WallInFront())
        {
            var speed = State == UNITSTATE.RUN ? runSpeed : walkSpeed;
            // World axes run opposite to the stick: stick X 1 at walkSpeed 3 gives velocity X -3.
            // Stick Y becomes depth at ZSpeed, walking or running.
            rb.Velocity = new Vector3(-inputDirection.X * speed, fall, -inputDirection.Y * ZSpeed);
            animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, rb.Velocity.Length());
        }
        else
        {
            // Letting go of the stick (or meeting a wall) also ends a run.
            rb.Velocity = new Vector3(0f, fall, 0f);
            animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, 0f);
            State = UNITSTATE.IDLE;
        }

        animator?.SetAnimatorBool(AnimatorParameters.Run, State == UNITSTATE.RUN);
    }

    private void MoveAirborne()
    {
        var velocity = rb!.Velocity;
        if (velocity.Y < 0.1f && State != UNITSTATE.KNOCKDOWN)
        {
            animator?.SetAnimatorBool(AnimatorParameters.Falling, true);
        }

        if (WallInFront())
        {
            return;
        }

        // Rounding makes air control all or nothing: stick X 0.4 gives no push, 0.7 gives -1.
        var push = Math.Clamp(MathF.Round(-inputDirection.X), -1f, 1f);
        // AirMaxSpeed is both the cap and a factor of the acceleration: at the defaults a full
        // push adds 3 x 3 = 9 per second, or 0.18 in a 0.02 s step, up to 3.
        var horizontal = Math.Clamp(velocity.X + (AirMaxSpeed * push * Time.FixedDeltaTime * AirAcceleration), -AirMaxSpeed, AirMaxSpeed);
        var downward = velocity.Y > 0f ? 0f : jumpDownwardsForce;
        var depth = AllowDepthJumping ? -inputDirection.Y * ZSpeed : 0f;
        rb.Velocity = new Vector3(horizontal, velocity.Y - downward, depth);
    }

    private void Jump()
    {
        State = UNITSTATE.JUMPING;
        JumpNextPhysicsStep = false;
        jumpInProgress = true;

        // A jump keeps none of the run's horizontal speed.
        rb!.Velocity = new Vector3(0f, JumpForce, 0f);
        animator?.SetAnimatorBool(AnimatorParameters.JumpInProgress, true);
        animator?.SetAnimatorBool(AnimatorParameters.Run, false);
        animator?.SetAnimatorTrigger(AnimatorParameters.JumpUp);
        animator?.ShowDustEffectJump();
        CombatSounds.Play(jumpUpVoice, Transform.Position);
    }

    /// <summary>
    /// Stamps landTime to start the recovery that FixedUpdate ends; until then MoveGrounded returns
    /// early on LAND, so the zero velocity set here holds.
    /// </summary>
    private void HasLanded()
    {
        jumpInProgress = false;
        State = UNITSTATE.LAND;
        rb!.Velocity = Vector3.Zero;
        landTime = Time.Time;
        animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, 0f);
        animator?.SetAnimatorBool(AnimatorParameters.JumpInProgress, false);
        animator?.SetAnimatorBool(AnimatorParameters.Falling, false);
        animator?.ShowDustEffectLand();
        CombatSounds.Play("FootStep");
        CombatSounds.Play(jumpLandVoice, Transform.Position);
    }

    /// <summary>
    /// The lower sphere is centred r - 0.1 above the position, so the capsule reaches 0.1 below it:
    /// with r 0.4, centre 0.3 and bottom -0.1. That margin lets a body resting on a surface count
    /// as grounded.
    /// </summary>
    private bool IsGrounded()
    {
        var position = Transform.Position;
        var r = Radius;
        return World.Physics.CheckCapsule(position + capsule!.Center, position + new Vector3(0f, r - 0.1f, 0f), r, CollisionLayer);
    }

    /// <summary>
    /// The sphere's bottom is 0.1 above the position, so a floor at foot height is not taken for a
    /// wall. Subtracting the stick matches the sign flip in MoveGrounded; a full push shifts the
    /// probe 0.2 ahead.
    /// </summary>
    private bool WallInFront()
    {
        var r = Radius;
        var probe = Transform.Position + new Vector3(0f, r + 0.1f, 0f) - (new Vector3(inputDirection.X, 0f, inputDirection.Y) * lookAheadDistance);
        return World.Physics.OverlapSphere(probe, r, _wallBuffer, CollisionLayer) > 0;
    }

    private void TurnToCurrentDirection()
    {
        if (currentDirection is not (DIRECTION.Right or DIRECTION.Left))
        {
            return;
        }

        var rate = jumpInProgress ? jumpRotationSpeed : rotationSpeed;
        Transform.Rotation = Facing.TurnToward(Transform.Rotation, currentDirection, rate * Time.FixedDeltaTime);
    }
}
