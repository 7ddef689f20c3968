/*
 * Stands in for an enemy where a test needs only the calls: it counts readies and hit checks,
 * keeps each damage object in order of arrival and reports whatever state the test has set.
 */
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;

namespace Tavrik.Game.Tests.Enemies;

/// <summary>An enemy body that only records what reaches it.</summary>
internal sealed class EnemyDummy : Component, IEnemyBody, IDamagable<DamageObject>
{
    public UNITSTATE State { get; set; } = UNITSTATE.IDLE;

    public List<DamageObject> Hits { get; } = [];

    public int Readies { get; private set; }

    public int HitChecks { get; private set; }

    public UNITSTATE CurrentState => State;

    public string enemyName => "Dummy";

    public void Ready() => Readies++;

    public void CheckForHit() => HitChecks++;

    public void Hit(DamageObject DO) => Hits.Add(DO);
}
