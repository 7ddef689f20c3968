using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;
using Tavrik.Game.Items;

namespace Tavrik.Game.Player;

/// <summary>
/// The hero's fighting logic: turns actions into chains, running, air and ground attacks and weapon swings, tests
/// hit boxes at the animation's hit frame, blocks, takes hits and dies. Its partial files hold each concern.
/// </summary>
public sealed partial class PlayerCombat : Component, IDamagable<DamageObject>, IInputListener, IUnitBody, IProjectileThrower, IWeaponHolder
{
    public const string WeaponAttackInput = "WeaponAttack";

    /// <summary>How hard an unblocked hit pushes the hero away from the attacker.</summary>
    public const float HitPushForce = 1.5f;

    /// <summary>How hard the camera shakes when the hero is hit or lands a jump kick.</summary>
    public const float HitShake = 0.1f;

    public static PlayerCombat? instance;

    /// <summary>Hand bone that carries weapons and the projectile spawn marker.</summary>
    public Transform? weaponBone;

    public UnitAnimator? animator;

    public UnitState? playerState;

    public Rigidbody? rb;

    /// <summary>Full depth (world Z) of every hit box.</summary>
    public float hitZRange = 2f;

    /// <summary>Position in the current chain; one counter shared by punches and kicks.</summary>
    public int attackNum = -1;

    public DamageObject?[] PunchCombo = [];

    public DamageObject?[] KickCombo = [];

    public DamageObject? JumpKickData;

    public DamageObject? GroundPunchData;

    public DamageObject? GroundKickData;

    public DamageObject? RunningPunch;

    public DamageObject? RunningKick;

    public DamageObject? gadhaAttack;

    public DamageObject? powerupAttack;

    /// <summary>The attack record in use; hit tests read it.</summary>
    public DamageObject? lastAttack;

    public bool blockAttacksFromBehind;

    /// <summary>A chain continues only if the last hit test struck something.</summary>
    public bool comboContinueOnHit = true;

    public bool resetComboChainOnChangeCombo;

    public bool invulnerableDuringJump;

    public float hitRecoveryTime = 0.4f;

    /// <summary>Seconds after a hit taken during which further hits are ignored.</summary>
    public float hitThreshold = 0.2f;

    /// <summary>Push when a hit is blocked.</summary>
    public float hitKnockBackForce = 1.5f;

    public float GroundAttackDistance = 1.5f;

    public string hitVoiceSFX = "";

    public string deathVoiceSFX = "";

    public string defenceHitSFX = "";

    /// <summary>The combat facing, taken from each direction event at once; the hero spawns facing Right.</summary>
    public DIRECTION currentDirection = DIRECTION.Right;

    public GameObject? itemInRange;

    public Weapon? currentWeapon;

    public bool continuePunchCombo;

    public bool continueKickCombo;

    public float lastAttackTime;

    /// <summary>Whether the latest hit test struck a receiver.</summary>
    public bool targetHit;

    public float LastHitTime;

    public bool isDead;

    public int EnemyLayer;

    public int DestroyableObjectLayer;

    public int EnvironmentLayer;

    public int HitLayerMask;

    /// <summary>Copied every frame from the animation parameter "isGrounded" that the movement writes.</summary>
    public bool isGrounded;

    public Vector3 fixedVelocity;

    public bool updateVelocity;

    /// <summary>"Punch", "Kick", "GadhaAttack", "Attack1" or "WeaponAttack".</summary>
    public string lastAttackInput = "";

    /// <summary>Facing at the start of the last attack; it places the hit box.</summary>
    public DIRECTION lastAttackDirection = DIRECTION.Right;

    public List<UNITSTATE> AttackStates =
    [
        UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.RUN, UNITSTATE.JUMPING, UNITSTATE.PUNCH, UNITSTATE.KICK, UNITSTATE.DEFEND,
    ];

    /// <summary>States in which hits land; JUMPING and JUMPKICK join at start unless the hero is invulnerable in a jump.</summary>
    public List<UNITSTATE> HitableStates =
    [
        UNITSTATE.DEFEND, UNITSTATE.HIT, UNITSTATE.IDLE, UNITSTATE.LAND, UNITSTATE.PUNCH, UNITSTATE.KICK, UNITSTATE.THROW,
        UNITSTATE.WALK, UNITSTATE.RUN, UNITSTATE.GROUNDKICK, UNITSTATE.GROUNDPUNCH,
    ];

    public List<UNITSTATE> DefendStates = [UNITSTATE.IDLE, UNITSTATE.DEFEND, UNITSTATE.WALK, UNITSTATE.RUN];

    /// <summary>States in which direction input updates the combat facing.</summary>
    public List<UNITSTATE> MovementStates =
    [
        UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.RUN, UNITSTATE.JUMPING, UNITSTATE.JUMPKICK, UNITSTATE.LAND, UNITSTATE.DEFEND,
    ];

    private readonly Collider[] _hitBuffer = new Collider[16];

    private UNITSTATE State
    {
        get => playerState!.currentState;
        set => playerState!.currentState = value;
    }

    public void OnDirectionInputEvent(Vector2 inputVector, bool doubleTapActive)
    {
        if (CanAct() && MovementStates.Contains(State) && inputVector.X != 0f)
        {
            currentDirection = Facing.FromInput(inputVector.X, currentDirection);
        }
    }

    /// <summary>Sets the body velocity at the next physics step; a zero vector stops the body.</summary>
    public void SetVelocity(Vector3 v)
    {
        fixedVelocity = v;
        updateVelocity = true;
    }

    /// <summary>Turns the root at once to look along world Z times the negated facing; the model's lunges and pushes follow it.</summary>
    public void TurnToDir(DIRECTION dir)
    {
        Transform.Rotation = Facing.RootRotation(dir);
        animator?.SetDirection(dir);
    }

    public bool isFacingTarget(GameObject? g) => g.IsAlive() && Facing.IsFacing(currentDirection, Transform.Position, g.Transform.Position);

    internal static void ResetForTests() => instance = null;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => InputManager.Listen(this);

    protected override void OnDisable() => InputManager.StopListening(this);

    protected override void Start()
    {
        animator = Require(animator, inChildren: true);
        playerState = Require(playerState);
        rb = Require(rb);
        EnemyLayer = Layers.NameToLayer("Enemy");
        DestroyableObjectLayer = Layers.NameToLayer("DestroyableObject");
        EnvironmentLayer = Layers.NameToLayer("Environment");
        HitLayerMask = Layers.GetMask("Enemy", "DestroyableObject");
        if (!invulnerableDuringJump)
        {
            HitableStates.Add(UNITSTATE.JUMPING);
            HitableStates.Add(UNITSTATE.JUMPKICK);
        }
    }

    protected override void Update()
    {
        if (animator is not null)
        {
            isGrounded = animator.GetAnimatorBool(AnimatorParameters.IsGrounded);
        }

        Defend(InputManager.defendKeyDown);
    }

    protected override void FixedUpdate()
    {
        if (updateVelocity && rb is not null)
        {
            rb.Velocity = fixedVelocity;
            updateVelocity = false;
        }
    }

    // The hero's clips move its model against its facing, the demons' along it.
    protected override void LateUpdate() => animator?.CarryRootMotion(-(int)currentDirection);

    private bool CanAct() => !isDead && playerState is not null;
}
