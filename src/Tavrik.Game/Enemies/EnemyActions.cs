using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Player;

namespace Tavrik.Game.Enemies;

/// <summary>
/// The body of every enemy: it walks, turns, attacks, defends, flinches, is knocked down and hit on the ground,
/// works out what a hit takes and announces the enemy's end. <see cref="EnemyAI"/> decides what to do.
/// </summary>
/// <remarks>
/// <para>Building an enemy: the root (tag "Enemy", layer "Enemy") carries the <see cref="EnemyAI"/> (with enableAI
/// on and an attackInterval), a <see cref="Rigidbody"/>, a <see cref="CapsuleCollider"/> and a
/// <see cref="HealthSystem"/>; keep every collider on the root, since dying moves only the root to layer "Default".
/// Its first child is the model with the <see cref="Engine.Animation.Animator"/> and the <see cref="UnitAnimator"/>.
/// Facing Left, the root looks along world +Z (the hero's root the other way), so the model must look along the
/// root's local +X to face its attack side.</para>
/// <para>Animator parameters set here: triggers "Idle", "Hit1", "Hit2", "Defend", "KnockDown_Up", "KnockDown_Down",
/// "KnockDown_End", "GroundHit", "StandUp", "Death", "Attack_1" and each attack's <see cref="DamageObject.animTrigger"/>;
/// bool "isDead"; float "MovementSpeed" (the squared walking speed, negative while backing off). "Idle" is set on
/// every return to ready, also every frame while the enemy waits out its attack interval or lies dead, so the
/// transition it drives must consume it (let idle re-enter itself). While "isDead" is set the controller must hold
/// the death pose, yet still play "GroundHit" for an enemy that dies lying down.</para>
/// <para>Animation events expected: "Check4Hit" at the hit frame of every attack clip, and "Ready" (a clip event, or
/// <see cref="StateMachineFunctions"/> with NotifyAnimatorOnFinish on the state) when the "Defend" state ends: nothing
/// else brings a blocking enemy back to ready.</para>
/// </remarks>
public abstract partial class EnemyActions : Component, IEnemyBody, IDamagable<DamageObject>
{
    public enum EnemyType
    {
        NormalEnemy = 0,
        BossEnemy = 1,
    }

    public delegate void UnitEventHandler(GameObject Unit);

    public EnemyType myEnemyType = EnemyType.NormalEnemy;

    /// <summary>Shown by <see cref="EnableShield"/>.</summary>
    public GameObject? enemyShieldObject;

    /// <summary>The player; looked up by its tag at start when not set.</summary>
    public GameObject? target;

    /// <summary>The animation bridge on the model; found among the children at start when not set.</summary>
    public UnitAnimator? animator;

    /// <summary>The visual child; the model of <see cref="animator"/> when not set.</summary>
    public GameObject? GFX;

    public Rigidbody? rb;

    public CapsuleCollider? capsule;

    public DamageObject[] AttackList = [];

    /// <summary>Pick attacks at random instead of in order.</summary>
    public bool PickRandomAttack;

    /// <summary>Full depth (world Z) of the hit box; also the depth tolerance of the attack band.</summary>
    public float hitZRange = 2f;

    /// <summary>Percent chance (0 to 100) to block a hit in a defendable state.</summary>
    public float defendChance;

    public float hitRecoveryTime = 0.4f;

    /// <summary>Seconds from the stand-up trigger to ready.</summary>
    public float standUpTime = 1.1f;

    public bool canDefendDuringAttack;

    /// <summary>Attack a player who is in a jump.</summary>
    public bool AttackPlayerAirborne;

    /// <summary>The attack being performed.</summary>
    public DamageObject? lastAttack;

    /// <summary>Index of the next attack in sequential mode.</summary>
    public int AttackCounter;

    public bool canHitEnemies;

    public bool canHitDestroyableObjects;

    /// <summary>Game time of the last attack started or hit taken.</summary>
    public float lastAttackTime;

    public bool pickARandomName;

    /// <summary>The lines of the names list ("EnemyNames.txt"), one name per line; empty lines are never drawn.</summary>
    public string[]? enemyNamesList;

    public string enemyName = "";

    private Action? _ready;

    /// <summary>X-distance of the attack band; how near an engaging enemy walks.</summary>
    public float attackRangeDistance = 1.4f;

    /// <summary>Distance held by KEEPCLOSEDISTANCE; lower x-bound of the mid band.</summary>
    public float closeRangeDistance = 2f;

    /// <summary>Upper x-bound of the close band; distance held by KEEPMEDIUMDISTANCE.</summary>
    public float midRangeDistance = 3f;

    /// <summary>Upper bound of the mid band; distance held by KEEPFARDISTANCE.</summary>
    public float farRangeDistance = 4.5f;

    /// <summary>Dead band below a held distance before the enemy backs off.</summary>
    public float RangeMarging = 1f;

    /// <summary>Forward walking speed, units per second.</summary>
    public float walkSpeed = 1.95f;

    public float walkBackwardSpeed = 1.2f;

    /// <summary>Distance at which the enemy first notices the player.</summary>
    public float sightDistance = 10f;

    /// <summary>Minimum seconds between the start of two attacks (and after a hit taken).</summary>
    public float attackInterval;

    /// <summary>Turning speed, radians per second.</summary>
    public float rotationSpeed = 15f;

    /// <summary>How far ahead walls and drops are probed.</summary>
    public float lookaheadDistance;

    public bool ignoreCliffs;

    /// <summary>Seconds lying on the ground before standing up.</summary>
    public float KnockdownTimeout;

    /// <summary>Upward launch speed of a knockdown.</summary>
    public float KnockdownUpForce = 5f;

    /// <summary>Horizontal launch speed of a knockdown; push of a flinch.</summary>
    public float KnockbackForce = 4f;

    /// <summary>Layers the enemy's attacks test; computed at start.</summary>
    public int HitLayerMask;

    /// <summary>Layers that count as ground and walls.</summary>
    public int CollisionLayer = Layers.GetMask("Environment");

    /// <summary>Randomise speeds and forces at start.</summary>
    public bool randomizeValues = true;

    public float zSpreadMultiplier = 2f;

    public RANGE range = RANGE.ATTACKRANGE;

    public ENEMYTACTIC enemyTactic = ENEMYTACTIC.ENGAGE;

    public UNITSTATE enemyState = UNITSTATE.IDLE;

    /// <summary>Facing along X: Right -1, Left +1; 0 until the enemy first turns.</summary>
    public DIRECTION currentDirection;

    public bool targetSpotted;

    public bool cliffSpotted;

    public bool wallspotted;

    public bool isGrounded;

    public bool isDead;

    public Vector3 moveDirection;

    /// <summary>Distance to the player.</summary>
    public float distance;

    /// <summary>Velocity to apply on the next physics step.</summary>
    public Vector3 fixedVelocity;

    public bool updateVelocity;

    public List<UNITSTATE> NoMovementStates =
    [
        UNITSTATE.DEATH, UNITSTATE.ATTACK, UNITSTATE.DEFEND, UNITSTATE.GROUNDHIT, UNITSTATE.HIT, UNITSTATE.IDLE,
        UNITSTATE.KNOCKDOWNGROUNDED, UNITSTATE.STANDUP,
    ];

    public List<UNITSTATE> HitableStates =
    [
        UNITSTATE.ATTACK, UNITSTATE.DEFEND, UNITSTATE.HIT, UNITSTATE.IDLE, UNITSTATE.KICK, UNITSTATE.PUNCH,
        UNITSTATE.STANDUP, UNITSTATE.WALK, UNITSTATE.KNOCKDOWNGROUNDED,
    ];

    /// <summary>Depth offset while approaching; holds the registration index until it is spread.</summary>
    public float ZSpread;

    /// <summary>Player position minus enemy position.</summary>
    public Vector3 distanceToTarget;

    /// <summary>States in which a hit may be blocked; ATTACK joins at start with <see cref="canDefendDuringAttack"/>.</summary>
    public List<UNITSTATE> defendableStates = [UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.DEFEND];

    private readonly Collider[] _hitBuffer = new Collider[16];
    private IJumpingTarget? _targetMovement;

    /// <summary>Raised when an enemy ends (at its death), with its object.</summary>
    public static event UnitEventHandler? OnUnitDestroy;

    public UNITSTATE CurrentState => enemyState;

    string IEnemyBody.enemyName => enemyName;

    /// <summary>Whether the parts every action needs were found; without them the enemy stays put.</summary>
    protected bool HasBody => rb is not null && capsule is not null;

    public void OnStart()
    {
        if (pickARandomName)
        {
            enemyName = GetRandomName();
        }

        if (!target.IsAlive())
        {
            target = World.FindWithTag(Tags.Player);
        }

        _targetMovement = target?.GetComponent<IJumpingTarget>();
        EnemyManager.getActiveEnemies();
        if (canDefendDuringAttack)
        {
            defendableStates.Add(UNITSTATE.ATTACK);
        }

        HitLayerMask = Layers.GetMask("Player");
        if (canHitEnemies)
        {
            HitLayerMask |= Layers.GetMask("Enemy");
        }

        if (canHitDestroyableObjects)
        {
            HitLayerMask |= Layers.GetMask("DestroyableObject");
        }

        FindParts();
    }

    /// <summary>Applies a pending velocity once.</summary>
    public void OnPhysicsStep()
    {
        if (updateVelocity && rb is not null)
        {
            rb.Velocity = fixedVelocity;
            updateVelocity = false;
        }
    }

    public void OnAfterAnimation() => animator?.CarryRootMotion((int)currentDirection);

    public void SetVelocity(Vector3 velocity)
    {
        fixedVelocity = velocity;
        updateVelocity = true;
    }

    /// <summary>Back to ready after the game seconds; the call is made once per enemy, not per wait.</summary>
    protected void ReadyAfter(float seconds) => Invoke(_ready ??= Ready, seconds);

    /// <summary>Back to a state that takes decisions.</summary>
    public void Ready()
    {
        enemyState = UNITSTATE.IDLE;
        animator?.SetAnimatorTrigger(AnimatorParameters.Idle);
        animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, 0f);
        Move(Vector3.Zero, 0f);
    }

    /// <summary>Speeds and forces differ a little from one enemy to the next.</summary>
    public void SetRandomValues()
    {
        var random = World.Random;
        walkSpeed *= random.Range(0.8f, 1.2f);
        walkBackwardSpeed *= random.Range(0.8f, 1.2f);
        KnockdownTimeout *= random.Range(0.7f, 1.5f);
        KnockdownUpForce *= random.Range(0.8f, 1.2f);
        KnockbackForce *= random.Range(0.7f, 1.5f);
    }

    /// <summary>Tells the wave system at once that this enemy has ended, well before its body disappears.</summary>
    public void DestroyUnit() => OnUnitDestroy?.Invoke(GameObject);

    /// <summary>A non-empty entry of the names list, or empty when there is none.</summary>
    public string GetRandomName()
    {
        if (enemyNamesList is null)
        {
            Log.Info("no enemy names list: add a names list file EnemyNames.txt to the game's resources");
            return "";
        }

        var names = enemyNamesList;
        for (var draw = 0; draw < 100; draw++)
        {
            var name = names[World.Random.Range(0, names.Length)];
            if (name.Length > 0)
            {
                return name;
            }
        }

        return "";
    }

    public void EnableShield() => enemyShieldObject?.SetActive(true);

    public void EnemyThrowPowerup()
    {
        if (myEnemyType == EnemyType.BossEnemy)
        {
            animator?.SetAnimatorTrigger(AnimatorParameters.Attack1);
        }
    }

    internal static void ResetForTests() => OnUnitDestroy = null;

    private void FindParts()
    {
        // Without a body the enemy stands still; without an animator it fights unseen.
        rb = Require(rb);
        capsule = Require(capsule);
        animator = Require(animator, inChildren: true);
        GFX ??= animator?.GameObject;
        if (AttackList.Length == 0)
        {
            Log.Error($"{GameObject.Name}: the enemy has no attacks");
        }

        if (Layers.Contains(CollisionLayer, GameObject.Layer))
        {
            Log.Error($"{GameObject.Name} is on layer {Layers.LayerToName(GameObject.Layer)}, which its CollisionLayer holds: it finds its own body as ground and wall");
        }
    }
}
