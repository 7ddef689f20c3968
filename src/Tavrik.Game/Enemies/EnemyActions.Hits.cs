using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Camera;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Enemies;

/// <summary>Taking hits: blocking, flinching, knockdowns, hits on the ground.</summary>
public abstract partial class EnemyActions
{
    /// <summary>How hard the camera shakes when a hit lands on an enemy, and when a knocked-down enemy lands.</summary>
    public const float HitShake = 0.1f;

    public const float LandingShake = 0.3f;

    /// <summary>Real seconds of slow motion after a hit that asks for it.</summary>
    public const float HitSlowMotionSeconds = 0.2f;

    public const string HitEffectResource = "HitEffect";

    /// <summary>A launch that cannot lift the enemy off the ground (a zero up force, a low ceiling) gives up after this.</summary>
    private const int MaxLaunchSteps = 25;

    /// <summary>Takes a hit unless the state refuses it; every accepted hit cancels what the enemy was doing.</summary>
    public void Hit(DamageObject d)
    {
        Log.Info("Enemy got hit");
        if (!HitableStates.Contains(enemyState) || (enemyState == UNITSTATE.KNOCKDOWNGROUNDED && !d.isGroundAttack))
        {
            return;
        }

        CancelInvoke();
        StopAllCoroutines();
        animator?.StopAllCoroutines();
        Move(Vector3.Zero, 0f);
        lastAttackTime = Time.Time;
        if (!d.DefenceOverride && defendableStates.Contains(enemyState) && defendChance > World.Random.Range(0, 100))
        {
            Defend();
            return;
        }

        var position = Transform.Position;
        var inflictor = d.inflictor.IsAlive() ? d.inflictor : null;
        CombatSounds.Play(d.hitSFX, position);
        animator?.ShowHitFlash();
        ShowHitEffectAtPosition(new Vector3(position.X, (inflictor?.Transform.Position.Y ?? position.Y) + d.collHeight, position.Z));

        CamShake.OfMainCamera(World)?.Shake(HitShake);
        if (d.slowMotionEffect)
        {
            CamSlowMotionDelay.OfMainCamera(World)?.StartSlowMotionDelay(HitSlowMotionSeconds);
        }

        if (GetComponent<HealthSystem>() is { } health)
        {
            d.damage = EnemyHealthToReduce();
            Log.Info("d.damage::" + d.damage.ToString(CultureInfo.InvariantCulture));
            health.SubstractHealth(d.damage);
            if (health.CurrentHp == 0f)
            {
                return;
            }
        }

        if (enemyState == UNITSTATE.KNOCKDOWNGROUNDED)
        {
            StopAllCoroutines();
            enemyState = UNITSTATE.GROUNDHIT;
            StartCoroutine(GroundHit());
            return;
        }

        if (inflictor is not null)
        {
            TurnToDir(inflictor.Transform.Position.X <= position.X ? DIRECTION.Right : DIRECTION.Left);
        }

        if (d.knockDown)
        {
            StartCoroutine(KnockDownSequence(inflictor));
            return;
        }

        animator?.SetAnimatorTrigger(World.Random.Range(0, 2) == 0 ? AnimatorParameters.Hit1 : AnimatorParameters.Hit2);
        enemyState = UNITSTATE.HIT;
        LookAtTarget(inflictor?.Transform);
        animator?.AddForce(-KnockbackForce);
        if (enemyTactic != ENEMYTACTIC.ENGAGE)
        {
            EnemyManager.setAgressive(GameObject);
        }

        ReadyAfter(hitRecoveryTime);
    }

    /// <summary>What a hit takes depends on the theme and on whether this is a boss, never on the attack.</summary>
    public float EnemyHealthToReduce() => EnemyDamageTable.For(RunChoice.Theme, myEnemyType);

    /// <summary>Blocks; the end of the "Defend" animation brings the enemy back to ready.</summary>
    public void Defend()
    {
        enemyState = UNITSTATE.DEFEND;
        animator?.ShowDefendEffect();
        animator?.SetAnimatorTrigger(AnimatorParameters.Defend);
        CombatSounds.Play("DefendHit");
        animator?.SetDirection(currentDirection);
    }

    public void ShowHitEffectAtPosition(Vector3 pos)
    {
        if (World.Resources.Load(HitEffectResource) is { } effect)
        {
            World.Pool.Spawn(effect, pos, Quaternion.Identity);
        }
    }

    /// <summary>Thrown up and away from the inflictor, down, a slide to rest, a while on the ground, then up again.</summary>
    public IEnumerator KnockDownSequence(GameObject? inflictor)
    {
        enemyState = UNITSTATE.KNOCKDOWN;
        yield return WaitForFixedUpdate.Instance;
        var dir = inflictor.IsAlive() && inflictor.Transform.Position.X <= Transform.Position.X ? DIRECTION.Right : DIRECTION.Left;
        currentDirection = dir;
        animator?.SetDirection(dir);
        TurnToDir(dir);
        animator?.SetAnimatorTrigger(AnimatorParameters.KnockDownUp);
        for (var step = 0; step < MaxLaunchSteps && IsGrounded(); step++)
        {
            SetVelocity(new Vector3(KnockbackForce * -(int)dir, KnockdownUpForce, 0f));
            yield return WaitForFixedUpdate.Instance;
        }

        // A launch that never left the ground has no rise to wait for.
        while (rb is not null && rb.Velocity.Y >= 0f && !IsGrounded())
        {
            yield return WaitForFixedUpdate.Instance;
        }

        animator?.SetAnimatorTrigger(AnimatorParameters.KnockDownDown);
        while (!IsGrounded())
        {
            yield return WaitForFixedUpdate.Instance;
        }

        Landed();
        var t = 0f;
        var from = rb?.Velocity ?? Vector3.Zero;
        while (t < 1f && rb is not null)
        {
            var vy = rb.Velocity.Y;
            var start = new Vector3(from.X, vy + (World.Physics.Gravity.Y * Time.FixedDeltaTime), from.Z);
            SetVelocity(Vector3.Lerp(start, new Vector3(0f, vy, 0f), t));
            t += 2f * Time.DeltaTime;
            yield return WaitForFixedUpdate.Instance;
        }

        Move(Vector3.Zero, 0f);
        yield return new WaitForSeconds(KnockdownTimeout);
        enemyState = UNITSTATE.STANDUP;
        animator?.SetAnimatorTrigger(AnimatorParameters.StandUp);
        ReadyAfter(standUpTime);
    }

    /// <summary>Struck while lying: the ground-hit animation, then up again unless the hit was the last.</summary>
    public IEnumerator GroundHit()
    {
        CancelInvoke();
        CombatSounds.Play("EnemyGroundPunchHit", Transform.Position);
        animator?.SetAnimatorTrigger(AnimatorParameters.GroundHit);
        yield return new WaitForSeconds(KnockdownTimeout);
        if (!isDead)
        {
            animator?.SetAnimatorTrigger(AnimatorParameters.StandUp);
        }

        ReadyAfter(standUpTime);
    }

    private void Landed()
    {
        animator?.SetAnimatorTrigger(AnimatorParameters.KnockDownEnd);
        CombatSounds.Play("Drop", Transform.Position);
        animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, 0f);
        animator?.ShowDustEffectLand();
        enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
        Move(Vector3.Zero, 0f);

        CamShake.OfMainCamera(World)?.Shake(LandingShake);
        animator?.ShowDustEffectLand();
    }
}
