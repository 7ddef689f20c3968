using Tavrik.Engine.Core;

namespace Tavrik.Game.Enemies;

/// <summary>Class-level registry of the enemies of the run, in registration order.</summary>
public static class EnemyManager
{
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

    public static void RemoveEnemyFromList(GameObject enemy) => enemyList.Remove(enemy);

    /// <summary>The fight is over: the registry forgets every enemy.</summary>
    public static void PlayerHasDied() => enemyList.Clear();

    internal static void ResetForTests()
    {
        enemyList.Clear();
        activeEnemies.Clear();
    }
}
