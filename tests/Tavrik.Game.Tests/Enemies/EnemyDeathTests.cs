/*
 * Kills an enemy, once standing and once lying, and checks its state at the moment its death is
 * announced, the animation it plays and how its body blinks before it is removed. The long attack
 * interval keeps it from attacking in the meantime.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Tests.Player;

namespace Tavrik.Game.Tests.Enemies;

[Collection(StaticStateCollection.Name)]
public sealed class EnemyDeathTests
{
    [Theory]
    [InlineData(false, "Death")]
    [InlineData(true, "GroundHit")]
    public void A_dying_enemy_is_out_of_the_fight_before_its_end_is_announced_and_its_body_blinks_away_later(bool lying, string animation)
    {
        using var h = new HeroFixture();
        var enemy = TestEnemy.Spawn(h.World, new Vector3(-1f, 0f, 0f), e => e.attackInterval = 100f);
        h.Step();
        if (lying)
        {
            enemy.Hit(new DamageObject(1, h.Hero) { knockDown = true });
            h.StepUntil(() => enemy.enemyState == UNITSTATE.KNOCKDOWNGROUNDED, "the landing", 100);
        }

        var announced = new List<(bool, bool, bool, int, bool, UNITSTATE, bool)>();
        // The values are read inside the handler, so they show what a listener sees during the
        // announcement; reading them afterwards would not prove that the enemy had left the
        // registry first.
        EnemyActions.OnUnitDestroy += unit => announced.Add((
            enemy.isDead, enemy.enableAI, enemy.animator!.GetAnimatorBool("isDead"), unit.Layer,
            EnemyManager.enemyList.Contains(unit), enemy.enemyState, h.Sounds.Played("EnemyDeath") == 1));

        enemy.Health().SubstractHealth(1000f);
        var death = h.World.Time.Time;
        enemy.SendMessage(Messages.Death);
        Assert.Equal([(true, false, true, Layers.Default, false, UNITSTATE.DEATH, true)], announced);
        h.Step();
        Assert.Equal(animation, enemy.Trail().States.Last(s => s != "Idle"));

        var body = enemy.GetComponentInChildren<ShapeRenderer>()!;
        var shown = new List<bool>();
        // Visibility is noted each time the condition is evaluated, so the list follows the body
        // until it is destroyed.
        h.StepUntil(() =>
        {
            shown.Add(body.Visible);
            return enemy.IsDestroyed;
        }, "the body to go", 300);
        var gone = h.World.Time.Time - death;
        Assert.InRange(gone, 3.95f, 4.1f);
        // The body must stay visible for the first 95 samples and be hidden at least once after
        // the first 100, so blinking belongs to the end of the roughly 4 s.
        Assert.All(shown.Take(95), Assert.True);
        Assert.Contains(false, shown.Skip(100));
    }
}
