namespace Tavrik.Game.Combat;

/// <summary>A unit whose clips throw things: the clip event names the projectile, the unit knows its hand and aim.</summary>
public interface IProjectileThrower
{
    void SpawnProjectile(string name);
}
