using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Flow;
using Tavrik.Game.Level;

namespace Tavrik.Game.Bot;

/// <summary>What the bot looks at: the fight's enemies, its target and the way on.</summary>
public sealed partial class PlayerBot
{
    /// <summary>
    /// Of the standing enemies the hero can strike with no more than a turn, the one whose wait to attack ends soonest
    /// (a blow starts its wait over); with none in reach, the nearest enemy.
    /// </summary>
    private EnemyActions? ChooseTarget(Vector3 from, float reach)
    {
        EnemyActions? nearest = null;
        EnemyActions? soonest = null;
        var nearestDistance = float.MaxValue;
        var soonestReady = float.MaxValue;
        foreach (var enemy in Enemies())
        {
            if (!enemy.IsAlive() || !enemy.ActiveInHierarchy || enemy.GetComponent<EnemyActions>() is not { isDead: false } body)
            {
                continue;
            }

            var offset = body.Transform.Position - from;
            var distance = offset.LengthSquared();
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = body;
            }

            if (MathF.Abs(offset.X) <= reach && MathF.Abs(offset.Z) < depthTolerance * 2f && body.HitableStates.Contains(body.enemyState)
                && body.enemyState != UNITSTATE.KNOCKDOWNGROUNDED)
            {
                var ready = body.attackInterval - (Time.Time - body.lastAttackTime);
                if (ready < soonestReady)
                {
                    soonestReady = ready;
                    soonest = body;
                }
            }
        }

        return soonest ?? nearest;
    }

    /// <summary>The running wave's enemies, or the registry's without a wave system.</summary>
    private List<GameObject> Enemies()
    {
        var waves = WaveSystem();
        return waves is not null && waves.currentWave < waves.EnemyWaves.Length ? waves.EnemyWaves[waves.currentWave].EnemyList : EnemyManager.enemyList;
    }

    /// <summary>With a wave cleared, the cleared wave's box is a trigger waiting for the hero.</summary>
    private Vector2 TowardNextArea(Vector3 from)
    {
        var waves = WaveSystem();
        if (waves is null || waves.currentWave < 1 || waves.currentWave >= waves.EnemyWaves.Length
            || waves.EnemyWaves[waves.currentWave - 1].AreaCollider is not { IsDestroyed: false, IsTrigger: true } box)
        {
            return Vector2.Zero;
        }

        var dx = box.Bounds.Center.X - from.X;
        return MathF.Abs(dx) < 0.05f ? Vector2.Zero : new Vector2(-Sign(dx), 0f);
    }

    private EnemyWaveSystem? WaveSystem() =>
        LevelManager.instance is { } manager && manager.IsAlive() && manager.currentLevelEnemyWaveSystem.IsAlive() ? manager.currentLevelEnemyWaveSystem : null;
}
