using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Input;
using Tavrik.Game.Player;

namespace Tavrik.Game.Bot;

/// <summary>Blocking attacks, guarding against poised enemies and jumping clear of a surround.</summary>
public sealed partial class PlayerBot
{
    /// <summary>Once per enemy attack that can reach the hero, a roll whether to face it and hold the defend button through it.</summary>
    private bool TryBlock(PlayerCombat hero)
    {
        if (!hero.DefendStates.Contains(hero.playerState!.currentState))
        {
            return false;
        }

        var from = hero.Transform.Position;
        if (Threat(from) is { lastAttack: { } attack } attacker)
        {
            _judged.Add(attacker);
            if (_random.Value < blockChance)
            {
                Guard(hero, attacker, attacker.lastAttackTime + attack.duration);
                return true;
            }

            return false;
        }

        // Out of the hero's reach but with the hero in its own, a ready enemy is about to swing: guard first.
        if (Poised(from, Reach(hero)) is { } poised)
        {
            Guard(hero, poised, Time.Time + guardSeconds);
            return true;
        }

        return false;
    }

    private void Guard(PlayerCombat hero, EnemyActions attacker, float until)
    {
        Steer(Vector2.Zero);
        if (!hero.isFacingTarget(attacker.GameObject))
        {
            Flick(-Sign(attacker.Transform.Position.X - hero.Transform.Position.X));
        }

        _blocking = true;
        _blockUntil = until;
        Send(InputActions.Defend, BUTTONSTATE.PRESS);
    }

    /// <summary>A standing enemy that has the hero in its attack band, has waited out its interval and is out of the hero's reach.</summary>
    private EnemyActions? Poised(Vector3 hero, float reach)
    {
        foreach (var enemy in Enemies())
        {
            if (enemy.IsAlive() && enemy.ActiveInHierarchy && enemy.GetComponent<EnemyActions>() is { isDead: false, range: RANGE.ATTACKRANGE } body
                && body.enemyState is UNITSTATE.IDLE or UNITSTATE.WALK && Time.Time - body.lastAttackTime > body.attackInterval
                && MathF.Abs(body.Transform.Position.X - hero.X) > reach)
            {
                return body;
            }
        }

        return null;
    }

    /// <summary>Caught between enemies on both sides, the hero jumps over the thinner side, so they all end up in front.</summary>
    private bool TryJumpClear(PlayerCombat hero)
    {
        if (hero.playerState!.currentState != UNITSTATE.IDLE || !hero.isGrounded)
        {
            return false;
        }

        var from = hero.Transform.Position;
        var towardPlus = 0;
        var towardMinus = 0;
        foreach (var enemy in Enemies())
        {
            if (enemy.IsAlive() && enemy.ActiveInHierarchy && enemy.GetComponent<EnemyActions>() is { isDead: false } body && CanStrike(body))
            {
                var offset = body.Transform.Position - from;
                if (MathF.Abs(offset.X) < flankReach && MathF.Abs(offset.Z) < flankReach * 0.5f)
                {
                    towardPlus += offset.X > 0f ? 1 : 0;
                    towardMinus += offset.X > 0f ? 0 : 1;
                }
            }
        }

        if (towardPlus == 0 || towardMinus == 0)
        {
            return false;
        }

        // Stick right is toward -X. Never over a wall: the other side of one is out of the fight.
        _jumpSide = towardPlus <= towardMinus ? -1f : 1f;
        if (!ClearToJump(from, _jumpSide))
        {
            _jumpSide = -_jumpSide;
            if (!ClearToJump(from, _jumpSide))
            {
                return false;
            }
        }

        Steer(new Vector2(_jumpSide, 0f));
        Send(InputActions.Jump, BUTTONSTATE.PRESS);
        return true;
    }

    private bool ClearToJump(Vector3 from, float stickSide) =>
        !World.Physics.Raycast(from + JumpProbeHeight, new Vector3(-stickSide, 0f, 0f), JumpProbeLength, out _, WallLayers)
        && !PitAlong(from, stickSide, JumpProbeLength);

    private static bool CanStrike(EnemyActions enemy) => enemy.enemyState is not (UNITSTATE.KNOCKDOWN or UNITSTATE.KNOCKDOWNGROUNDED or UNITSTATE.GROUNDHIT or UNITSTATE.STANDUP);

    /// <summary>An enemy that has just started an attack whose box can reach the hero, not yet judged.</summary>
    private EnemyActions? Threat(Vector3 hero)
    {
        PruneJudged();
        foreach (var enemy in Enemies())
        {
            if (!enemy.IsAlive() || !enemy.ActiveInHierarchy || enemy.GetComponent<EnemyActions>() is not { isDead: false, enemyState: UNITSTATE.ATTACK, lastAttack: { } attack } body
                || _judged.Contains(body))
            {
                continue;
            }

            var offset = hero - body.Transform.Position;
            if (MathF.Abs(offset.X) <= attack.collDistance + attack.CollSize && MathF.Abs(offset.Z) < body.hitZRange * 0.6f)
            {
                return body;
            }
        }

        return null;
    }

    /// <summary>An attack is judged once; the enemy's next attack is judged again.</summary>
    private void PruneJudged() => _judged.RemoveAll(static e => e.IsDestroyed || e.enemyState != UNITSTATE.ATTACK);
}
