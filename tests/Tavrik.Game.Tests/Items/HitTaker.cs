using Tavrik.Engine.Core;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Tests.Items;

/// <summary>A damage receiver that takes a hit off its unit's health.</summary>
internal sealed class HitTaker : Component, IDamagable<DamageObject>
{
    public void Hit(DamageObject DO) => GetComponent<HealthSystem>()?.SubstractHealth(DO.damage);
}
