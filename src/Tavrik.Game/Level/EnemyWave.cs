using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Enemies;

namespace Tavrik.Game.Level;

/// <summary>One wave of a level: its enemies and the area box at the forward edge of its fighting zone.</summary>
public sealed class EnemyWave
{
    /// <summary>A label for the level designer, used in log lines.</summary>
    public string WaveName = "Wave";

    /// <summary>Solid while the wave runs; a trigger that releases the next wave once it is cleared. May be empty.</summary>
    public BoxCollider? AreaCollider;

    /// <summary>The wave's enemies; it shrinks as they die.</summary>
    public List<GameObject> EnemyList = [];

    /// <summary>True once no enemy of the wave is left; an entry whose object was removed counts as gone.</summary>
    public bool waveComplete()
    {
        RemoveMissing();
        return EnemyList.Count == 0;
    }

    public void RemoveEnemyFromWave(GameObject g) => EnemyList.Remove(g);

    /// <summary>True when one of the wave's enemies is a boss: its music plays at boss intensity.</summary>
    public bool HasBoss()
    {
        foreach (var enemy in EnemyList)
        {
            if (enemy.IsAlive() && enemy.GetComponent<EnemyActions>() is { myEnemyType: EnemyActions.EnemyType.BossEnemy })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Drops entries whose objects no longer exist; returns how many went.</summary>
    public int RemoveMissing() => EnemyList.RemoveAll(static e => !e.IsAlive());
}
