using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Input;
using Tavrik.Game.Player;
using Tavrik.Game.UI;

namespace Tavrik.Game.Bot;

/// <summary>
/// The special powers, pressed when they help: a power-up at an enemy still on its way, the mace into a crowd in
/// front (or at a boss), and growth when the hero is hard pressed (the enemies then stand still while it is big).
/// </summary>
public sealed partial class PlayerBot
{
    /// <summary>Enemies in the mace's reach, in front, that make the mace worth swinging.</summary>
    public int maceCrowd = 2;

    /// <summary>Below this share of its health, with enemies close, the hero grows.</summary>
    public float growthHealth = 0.4f;

    /// <summary>A power-up is thrown at a target at least this many times the punch's reach away.</summary>
    public float powerupRangeFactor = 1.6f;

    /// <summary>Power-ups are not thrown from farther than this (metres along the stage).</summary>
    public float powerupMaxRange = 7f;

    private const float CloseRange = 3f;

    private bool TryPower(PlayerCombat hero, EnemyActions target)
    {
        if (Time.Time < _nextPress || !hero.isGrounded || hero.playerState!.currentState is not (UNITSTATE.IDLE or UNITSTATE.WALK))
        {
            return false;
        }

        var from = hero.Transform.Position;
        var action = WantsToGrow(hero, from) ? InputActions.Growth
            : CrowdInMaceReach(hero, from) >= (IsBoss(target) ? 1 : maceCrowd) ? InputActions.Mace
            : WantsPowerup(hero, target, from) is > 0 and var number ? InputActions.Powerup(number)
            : null;
        if (action is null)
        {
            return false;
        }

        _nextPress = Time.Time + pressInterval;
        Send(action, BUTTONSTATE.PRESS);
        return true;
    }

    private bool WantsToGrow(PlayerCombat hero, Vector3 from) =>
        ScalePlayer.instance is { IsGrowing: false } growth && growth.IsAlive() && growth.targetScale != Vector3.Zero
        && hero.GetComponent<HealthSystem>() is { } health && health.CurrentHp < health.MaxHp * growthHealth
        && CountStanding(from, CloseRange, facing: null, engagedOnly: false) > 0;

    private int CrowdInMaceReach(PlayerCombat hero, Vector3 from)
    {
        if (hero.gadhaAttack is not { } mace)
        {
            return 0;
        }

        return CountStanding(from, mace.collDistance + (mace.CollSize * 0.5f), hero, engagedOnly: true);
    }

    private static bool IsBoss(EnemyActions enemy) => enemy.myEnemyType == EnemyActions.EnemyType.BossEnemy;

    /// <summary>The first power-up button that is ready, when the target is still coming and in the open.</summary>
    private int WantsPowerup(PlayerCombat hero, EnemyActions target, Vector3 from)
    {
        var ax = MathF.Abs(target.Transform.Position.X - from.X);
        if (ax < Reach(hero) * powerupRangeFactor || ax > powerupMaxRange || !hero.isFacingTarget(target.GameObject)
            || !UIManager.instance.IsAlive())
        {
            return 0;
        }

        var buttons = UIManager.instance.powerupButtons;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] is { Interactable: true })
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>
    /// Standing enemies within reach along the stage and near in depth; with a hero, only those it faces; engaged
    /// only, those that have the hero in their own reach.
    /// </summary>
    private int CountStanding(Vector3 from, float reach, PlayerCombat? facing, bool engagedOnly)
    {
        var count = 0;
        foreach (var enemy in Enemies())
        {
            if (!enemy.IsAlive() || !enemy.ActiveInHierarchy || enemy.GetComponent<EnemyActions>() is not { isDead: false } body
                || body.enemyState == UNITSTATE.KNOCKDOWNGROUNDED)
            {
                continue;
            }

            var offset = body.Transform.Position - from;
            if (MathF.Abs(offset.X) <= reach && MathF.Abs(offset.Z) < 1f && (facing is null || facing.isFacingTarget(enemy))
                && (!engagedOnly || body.range == RANGE.ATTACKRANGE))
            {
                count++;
            }
        }

        return count;
    }
}
