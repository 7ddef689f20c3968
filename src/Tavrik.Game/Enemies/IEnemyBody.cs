using Tavrik.Game.Combat;

namespace Tavrik.Game.Enemies;

/// <summary>What the rest of the fight needs of an enemy's body: its state, its name and the animation callbacks.</summary>
public interface IEnemyBody : IUnitBody, IUnitStateSource
{
    /// <summary>The name the enemy health bar shows.</summary>
    string enemyName { get; }
}
