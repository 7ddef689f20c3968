using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Enemies;

/// <summary>
/// The decision loop of an enemy: each frame it sorts the player's distance into a band and, by its tactic,
/// attacks, walks in, backs off or stands. <see cref="EnemyManager"/> hands out the tactics.
/// </summary>
public sealed class EnemyAI : EnemyActions
{
    /// <summary>The loop runs only while set; enemies are configured with it on, code only switches it off.</summary>
    public bool enableAI;

    /// <summary>States in which the enemy may take a new decision.</summary>
    public List<UNITSTATE> ActiveAIStates = [UNITSTATE.IDLE, UNITSTATE.WALK];

    /// <summary>A boss throws its power-up from out of reach at most this often (seconds of game time); 0 never.</summary>
    public float powerupThrowInterval;

    /// <summary>Seconds the throw holds the boss, its clip's length.</summary>
    public float powerupThrowDuration = 0.8f;

    /// <summary>Held where it stands (the hero's growth): no decisions, and its animation stands still.</summary>
    public bool standingStill;

    private float _lastThrowTime;

    public void SetEnemyTactic(ENEMYTACTIC tactic) => enemyTactic = tactic;

    /// <summary>The band the player is in: attack and close look at X (plus the depth test), mid and far at the full distance.</summary>
    public RANGE GetDistanceToTarget()
    {
        if (!target.IsAlive())
        {
            return RANGE.FARRANGE;
        }

        distanceToTarget = target.Transform.Position - Transform.Position;
        distance = distanceToTarget.Length();
        var ax = MathF.Abs(distanceToTarget.X);
        var az = MathF.Abs(distanceToTarget.Z);
        if (ax <= attackRangeDistance)
        {
            return az < hitZRange / 2f ? RANGE.ATTACKRANGE : RANGE.CLOSERANGE;
        }

        if (ax < midRangeDistance)
        {
            return RANGE.CLOSERANGE;
        }

        return ax > closeRangeDistance && distance < farRangeDistance ? RANGE.MIDRANGE : RANGE.FARRANGE;
    }

    /// <summary>One decision: attack when in reach and the interval has passed, otherwise move as the tactic says.</summary>
    public void AI()
    {
        LookAtTarget(target?.Transform);
        if (ReadyToThrow())
        {
            ThrowPowerup();
            return;
        }

        if (range == RANGE.ATTACKRANGE && !cliffSpotted)
        {
            if (Time.Time - lastAttackTime > attackInterval)
            {
                ATTACK();
            }
            else
            {
                Ready();
            }

            return;
        }

        var inReachWithDrop = range == RANGE.ATTACKRANGE;
        switch (enemyTactic)
        {
            case ENEMYTACTIC.ENGAGE when !inReachWithDrop:
                WalkTo(attackRangeDistance, 0f);
                break;
            case ENEMYTACTIC.KEEPCLOSEDISTANCE:
                WalkTo(closeRangeDistance, inReachWithDrop ? 0f : RangeMarging);
                break;
            case ENEMYTACTIC.KEEPMEDIUMDISTANCE:
                WalkTo(midRangeDistance, RangeMarging);
                break;
            case ENEMYTACTIC.KEEPFARDISTANCE:
                WalkTo(farRangeDistance, RangeMarging);
                break;
            case ENEMYTACTIC.STANDSTILL:
                Ready();
                break;
        }
    }

    /// <summary>Stops the enemy where it is: its decisions, its body's walk, its animation bridge and its pose.</summary>
    public void StopAtPlace()
    {
        standingStill = true;
        Move(Vector3.Zero, 0f);
        SetAnimationRunning(false);
    }

    public void ContinueFromPlace()
    {
        standingStill = false;
        SetAnimationRunning(true);
    }

    private void SetAnimationRunning(bool running)
    {
        if (animator is null)
        {
            return;
        }

        animator.Enabled = running;
        if (animator.animator is { } pose)
        {
            pose.Enabled = running;
        }
    }

    /// <summary>A boss out of the hero's reach, its throw due, facing where it throws.</summary>
    private bool ReadyToThrow() =>
        myEnemyType == EnemyType.BossEnemy && powerupThrowInterval > 0f && range != RANGE.ATTACKRANGE
        && distance < sightDistance && Time.Time - _lastThrowTime > powerupThrowInterval;

    /// <summary>Stops, faces the hero and throws; the clip's release creates the power-up.</summary>
    private void ThrowPowerup()
    {
        Log.Info($"{enemyName} throws its power-up");
        enemyState = UNITSTATE.ATTACK;
        Move(Vector3.Zero, 0f);
        TurnToDir(currentDirection);
        EnemyThrowPowerup();
        _lastThrowTime = Time.Time;
        lastAttackTime = Time.Time;
        ReadyAfter(powerupThrowDuration);
    }

    /// <summary>Turns the registration index into a depth offset centred on the group of registered enemies.</summary>
    public void SetZSpread()
    {
        var n = EnemyManager.enemyList.Count;
        var r = capsule?.Radius ?? 0f;
        ZSpread = zSpreadMultiplier * 2f * r * (ZSpread - ((n - 1) / 2f));
        if (ZSpread > attackRangeDistance)
        {
            ZSpread = attackRangeDistance - 0.1f;
        }
    }

    /// <summary>The health reached 0: the enemy stops, leaves the registry and the wave, falls and fades away.</summary>
    public void Death()
    {
        // Every further hit at 0 health announces "Death" again; the first one counts.
        if (isDead)
        {
            return;
        }

        StopAllCoroutines();
        CancelInvoke();
        enableAI = false;
        isDead = true;
        animator?.SetAnimatorBool(AnimatorParameters.IsDead, true);
        Move(Vector3.Zero, 0f);
        EnemyManager.RemoveEnemyFromList(GameObject);
        GameObject.Layer = Layers.Default;
        if (enemyState == UNITSTATE.KNOCKDOWNGROUNDED)
        {
            StartCoroutine(GroundHit());
        }
        else
        {
            animator?.SetAnimatorTrigger(AnimatorParameters.Death);
        }

        CombatSounds.Play("EnemyDeath", Transform.Position);
        if (animator is not null)
        {
            animator.StartCoroutine(animator.FlickerRoutine(2f));
        }
        else
        {
            Destroy(GameObject, 2f);
        }

        enemyState = UNITSTATE.DEATH;
        DestroyUnit();
    }

    /// <summary>Registers on first activation; the depth spread waits until the rest of the wave has registered.</summary>
    protected override void Start()
    {
        EnemyManager.enemyList.Add(GameObject);
        ZSpread = EnemyManager.enemyList.Count - 1;
        Invoke(SetZSpread, 0.1f);
        if (randomizeValues)
        {
            SetRandomValues();
        }

        // The first throw comes half an interval into the fight.
        _lastThrowTime = Time.Time - (powerupThrowInterval * 0.5f);
        OnStart();
    }

    protected override void Update()
    {
        if (standingStill)
        {
            return;
        }

        if (!target.IsAlive() || !enableAI || !HasBody)
        {
            Ready();
            return;
        }

        range = GetDistanceToTarget();
        if (isDead)
        {
            return;
        }

        if (ActiveAIStates.Contains(enemyState) && targetSpotted)
        {
            AI();
            return;
        }

        if (distanceToTarget.Length() < sightDistance)
        {
            targetSpotted = true;
        }
    }

    protected override void FixedUpdate() => OnPhysicsStep();

    protected override void LateUpdate() => OnAfterAnimation();
}
