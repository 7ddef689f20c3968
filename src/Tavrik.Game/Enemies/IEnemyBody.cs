using Tavrik.Game.Combat;

namespace Tavrik.Game.Enemies;

/// <summary>What the rest of the fight needs of an enemy's body: its state and the two animation callbacks.</summary>
public interface IEnemyBody
{
    UNITSTATE CurrentState { get; }

    /// <summary>The name the enemy health bar shows.</summary>
    string enemyName { get; }

    /// <summary>The action animation has ended.</summary>
    void Ready();

    /// <summary>The attack animation reached its hit frame.</summary>
    void CheckForHit();
}
