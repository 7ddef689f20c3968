using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Camera;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;

namespace Tavrik.Game.Player;

/// <summary>Landing hits, blocking, taking hits and dying.</summary>
public sealed partial class PlayerCombat
{
    private static readonly Vector3 SoundOffset = new(0f, UnitAnimator.SoundHeight, 0f);

    /// <summary>At the animation's hit frame: every receiver in the last attack's box takes the attack.</summary>
    public void CheckForHit()
    {
        if (lastAttack is null)
        {
            return;
        }

        var count = HitBox.Overlap(World, Transform.Position, lastAttack, lastAttackDirection, hitZRange, _hitBuffer, HitLayerMask);
        if (count == 0)
        {
            targetHit = false;
        }

        // A unit with several colliders in the box takes one hit per collider.
        for (var i = 0; i < count; i++)
        {
            if (_hitBuffer[i].GameObject.GetComponent<IDamagable<DamageObject>>() is { } receiver)
            {
                receiver.Hit(lastAttack);
                Log.Error("hit enemy");
                targetHit = true;
            }
        }

        Array.Clear(_hitBuffer, 0, count);
        if (lastAttackInput == WeaponAttackInput && targetHit)
        {
            currentWeapon?.onHitSomething();
        }
    }

    /// <summary>True when the nearest faced enemy within reach lies on the ground; a nearer standing one hides it.</summary>
    public bool NearbyEnemyDown()
    {
        EnemyManager.getActiveEnemies();
        var position = Transform.Position;
        var nearestDistance = GroundAttackDistance;
        GameObject? nearest = null;
        foreach (var enemy in EnemyManager.activeEnemies)
        {
            var distance = Vector3.Distance(position, enemy.Transform.Position);
            if (distance < nearestDistance && isFacingTarget(enemy))
            {
                nearestDistance = distance;
                nearest = enemy;
            }
        }

        return nearest?.GetComponent<IEnemyBody>()?.CurrentState == UNITSTATE.KNOCKDOWNGROUNDED;
    }

    /// <summary>Polled every frame with the held defend button.</summary>
    public void Defend(bool defend)
    {
        if (!CanAct() || !DefendStates.Contains(State))
        {
            return;
        }

        animator?.SetAnimatorBool(AnimatorParameters.Defend, defend);
        if (defend)
        {
            TurnToDir(currentDirection);
            SetVelocity(Vector3.Zero);
            State = UNITSTATE.DEFEND;
            animator?.SetAnimatorBool(AnimatorParameters.Run, false);
        }
        else if (State == UNITSTATE.DEFEND)
        {
            State = UNITSTATE.IDLE;
        }
    }

    public void Hit(DamageObject DO)
    {
        if (playerState is null || Time.Time < LastHitTime + hitThreshold || !HitableStates.Contains(State))
        {
            return;
        }

        CancelInvoke();

        CamShake.OfMainCamera(World)?.Shake(HitShake);
        var facesAttacker = isFacingTarget(DO.inflictor);
        if (State == UNITSTATE.DEFEND && !DO.DefenceOverride && (facesAttacker || blockAttacksFromBehind))
        {
            Block(facesAttacker);
            return;
        }

        animator?.SetAnimatorBool(AnimatorParameters.Defend, false);
        LastHitTime = Time.Time;
        animator?.ShowHitEffect();
        if (GetComponent<HealthSystem>() is { } health)
        {
            health.SubstractHealth(DO.damage);
            if (health.CurrentHp == 0f)
            {
                return;
            }
        }

        animator?.SetAnimatorTrigger(World.Random.Range(0, 2) == 0 ? AnimatorParameters.Hit1 : AnimatorParameters.Hit2);
        SetVelocity(Vector3.Zero);
        State = UNITSTATE.HIT;
        animator?.AddForce(facesAttacker ? -HitPushForce : HitPushForce);
        CombatSounds.Play(DO.hitSFX, Transform.Position + SoundOffset);
        CombatSounds.Play(hitVoiceSFX, Transform.Position + SoundOffset);
        ScheduleReady(hitRecoveryTime);
    }

    /// <summary>The "Death" message of the hero's health: the hero stops fighting and the enemies stop too.</summary>
    public void Death()
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        StopAllCoroutines();
        animator?.StopAllCoroutines();
        CancelInvoke();
        SetVelocity(Vector3.Zero);
        CombatSounds.Play(deathVoiceSFX, Transform.Position + SoundOffset);
        animator?.SetAnimatorBool(AnimatorParameters.Death, true);
        EnemyManager.PlayerHasDied();
        StartCoroutine(ShowGameOver());
    }

    /// <summary>Hits this hero has blocked, for the balance report.</summary>
    public int BlockedHits { get; private set; }

    /// <summary>A blocked hit pushes the hero away from the attacker and does not open the hit threshold.</summary>
    private void Block(bool facesAttacker)
    {
        BlockedHits++;
        animator?.ShowDefendEffect();
        CombatSounds.Play(defenceHitSFX, Transform.Position + SoundOffset);
        animator?.AddForce(facesAttacker ? -hitKnockBackForce : hitKnockBackForce);
    }
}
