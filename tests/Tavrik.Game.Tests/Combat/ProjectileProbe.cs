using Tavrik.Engine.Core;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Tests.Combat;

/// <summary>Stands in for a projectile: remembers the direction and damage it is given.</summary>
internal sealed class ProjectileProbe : Component
{
    public DIRECTION? Direction { get; private set; }

    public DamageObject? Damage { get; private set; }

    public void SetDirection(DIRECTION direction) => Direction = direction;

    public void SetDamage(DamageObject damage) => Damage = damage;
}
