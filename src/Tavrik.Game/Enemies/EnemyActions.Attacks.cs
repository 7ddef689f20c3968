using System.Numerics;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Enemies;

/// <summary>Starting attacks and testing them for contact at the hit frame.</summary>
public abstract partial class EnemyActions
{
    /// <summary>Starts the next attack of <see cref="AttackList"/>, in order or at random; it ends after its duration.</summary>
    public void ATTACK()
    {
        if ((!AttackPlayerAirborne && _targetMovement is { IsJumping: true }) || AttackList.Length == 0)
        {
            return;
        }

        enemyState = UNITSTATE.ATTACK;
        Move(Vector3.Zero, 0f);
        LookAtTarget(target?.Transform);
        TurnToDir(currentDirection);

        // An authored counter out of the list's range starts it over.
        if (AttackCounter < 0 || AttackCounter >= AttackList.Length)
        {
            AttackCounter = 0;
        }

        var attack = AttackList[PickRandomAttack ? World.Random.Range(0, AttackList.Length) : AttackCounter];
        animator?.SetAnimatorTrigger(attack.animTrigger);
        lastAttackTime = Time.Time;
        lastAttack = attack;
        attack.inflictor = GameObject;
        ReadyAfter(attack.duration);
        if (!PickRandomAttack)
        {
            AttackCounter = (AttackCounter + 1) % AttackList.Length;
        }
    }

    /// <summary>At the attack's hit frame: every receiver other than this enemy in the box takes the attack, once per collider.</summary>
    public void CheckForHit()
    {
        if (lastAttack is null)
        {
            return;
        }

        var count = HitBox.Overlap(World, Transform.Position, lastAttack, currentDirection, hitZRange, _hitBuffer, HitLayerMask);
        for (var i = 0; i < count; i++)
        {
            if (_hitBuffer[i].GameObject.GetComponent<IDamagable<DamageObject>>() is { } receiver && receiver != this)
            {
                receiver.Hit(lastAttack);
            }
        }

        Array.Clear(_hitBuffer, 0, count);
    }
}
