using Tavrik.Engine.Core;

namespace Tavrik.Game.Enemies;

/// <summary>
/// Class-level registry of the enemies of the run, in registration order. It hands out tactics so that only a few
/// enemies engage the player at once while the others wait their turn at a medium distance.
/// </summary>
public static class EnemyManager
{
    /// <summary>How many enemies engage at once when the scene has no wave system.</summary>
    public const int DefaultMaxAttackers = 3;

    /// <summary>How many enemies engage at once; the level's wave system sets it while it runs.</summary>
    public static int AttackerLimit = DefaultMaxAttackers;

    /// <summary>Every registered enemy; entries of removed objects may linger and count as absent.</summary>
    public static readonly List<GameObject> enemyList = [];

    /// <summary>The registered enemies that still exist and are active, as last rebuilt by <see cref="getActiveEnemies"/>.</summary>
    public static readonly List<GameObject> activeEnemies = [];

    public static void getActiveEnemies()
    {
        activeEnemies.Clear();
        foreach (var enemy in enemyList)
        {
            if (enemy.IsAlive() && enemy.ActiveSelf)
            {
                activeEnemies.Add(enemy);
            }
        }
    }

    /// <summary>The first <see cref="AttackerLimit"/> active enemies engage; the rest hold the medium distance.</summary>
    public static void SetEnemyTactics()
    {
        getActiveEnemies();
        if (activeEnemies.Count == 0)
        {
            return;
        }

        for (var i = 0; i < activeEnemies.Count; i++)
        {
            AI(activeEnemies[i])?.SetEnemyTactic(i < AttackerLimit ? ENEMYTACTIC.ENGAGE : ENEMYTACTIC.KEEPMEDIUMDISTANCE);
        }
    }

    /// <summary>
    /// A hit enemy engages, and the longest-registered other enemy goes back to waiting, whatever it was doing;
    /// so hitting two waiting enemies in turn leaves four engaging until the next death re-assigns tactics.
    /// </summary>
    public static void setAgressive(GameObject enemy)
    {
        AI(enemy)?.SetEnemyTactic(ENEMYTACTIC.ENGAGE);
        foreach (var other in activeEnemies)
        {
            if (other != enemy)
            {
                AI(other)?.SetEnemyTactic(ENEMYTACTIC.KEEPMEDIUMDISTANCE);
                return;
            }
        }
    }

    public static void RemoveEnemyFromList(GameObject enemy)
    {
        enemyList.Remove(enemy);
        SetEnemyTactics();
    }

    public static void ForceEnemyTactic(ENEMYTACTIC tactic)
    {
        getActiveEnemies();
        foreach (var enemy in activeEnemies)
        {
            AI(enemy)?.SetEnemyTactic(tactic);
        }
    }

    public static void DisableAllEnemyAIs()
    {
        getActiveEnemies();
        foreach (var enemy in activeEnemies)
        {
            if (AI(enemy) is { } ai)
            {
                ai.enableAI = false;
            }
        }
    }

    /// <summary>The fight is over: every enemy stands idle and the registry forgets them all.</summary>
    public static void PlayerHasDied()
    {
        DisableAllEnemyAIs();
        enemyList.Clear();
    }

    internal static void ResetForTests()
    {
        enemyList.Clear();
        activeEnemies.Clear();
        AttackerLimit = DefaultMaxAttackers;
    }

    private static EnemyAI? AI(GameObject enemy) => enemy.IsAlive() ? enemy.GetComponent<EnemyAI>() : null;
}
