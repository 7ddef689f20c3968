/*
 * Hits enemies in different states and checks damage, blocking, knockdown and recovery, then lets
 * them attack and checks the order, timing and damage of the attacks. Timed tests wait for a
 * state, note the world's time and compare the difference with a narrow range. The current theme
 * and the enemy registry are static, so the class belongs to the collection for static state.
 */
using System.Numerics;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Menus;
using Tavrik.Game.Tests.Player;

namespace Tavrik.Game.Tests.Enemies;

[Collection(StaticStateCollection.Name)]
public sealed class EnemyHitTests
{
    /// <summary>
    /// The theme and the enemy type alone set the amount: a normal enemy loses 5 in theme 0 and a
    /// boss 3. For a normal enemy, -1 gives the same 20 as theme 10.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5f)]
    [InlineData(0, true, 3f)]
    [InlineData(3, false, 4.5f)]
    [InlineData(3, true, 1.2f)]
    [InlineData(6, true, 0.8f)]
    [InlineData(9, false, 2f)]
    [InlineData(9, true, 0.45f)]
    [InlineData(10, false, 20f)]
    [InlineData(10, true, 0.3f)]
    [InlineData(-1, false, 20f)]
    public void A_hit_takes_the_themes_amount_for_the_kind_of_enemy_whatever_the_attack_says(int theme, bool boss, float expected)
    {
        using var h = new HeroFixture();
        ThemeManager.currentThemeNumber = theme;
        var enemy = TestEnemy.Spawn(h.World, new Vector3(-1f, 0f, 0f), e => e.myEnemyType = boss ? EnemyActions.EnemyType.BossEnemy : EnemyActions.EnemyType.NormalEnemy);
        h.Step();
        // The attack asks for 99, a value found in no row, and the enemy writes the theme's amount
        // back into the same object.
        var punch = new DamageObject(99, h.Hero);
        enemy.Hit(punch);
        Assert.Equal(expected, enemy.Health().MaxHp - enemy.Health().CurrentHp, 4);
        Assert.Equal(expected, punch.damage);
    }

    /// <summary>
    /// With a chance of 0 or 100 the outcome does not depend on luck. An enemy in the middle of an
    /// attack blocks only if canDefendDuringAttack is set, and DefenceOverride defeats even a
    /// certain block.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false, false, false)]
    [InlineData(100f, false, false, false, true)]
    [InlineData(100f, true, false, false, false)]
    [InlineData(100f, false, true, false, false)]
    [InlineData(100f, false, true, true, true)]
    public void A_hit_is_blocked_by_chance_in_a_defendable_state_unless_the_attack_overrides_defence(
        float chance, bool defenceOverride, bool attacking, bool canDefendDuringAttack, bool blocked)
    {
        using var h = new HeroFixture();
        var enemy = TestEnemy.Spawn(h.World, new Vector3(-1f, 0f, 0f), e =>
        {
            e.defendChance = chance;
            e.canDefendDuringAttack = canDefendDuringAttack;
        });
        h.Step();
        if (attacking)
        {
            enemy.ATTACK();
        }

        enemy.Hit(new DamageObject(1, h.Hero) { DefenceOverride = defenceOverride });
        Assert.Equal(blocked ? UNITSTATE.DEFEND : UNITSTATE.HIT, enemy.enemyState);
        // A blocked hit costs no health at all, so full health and the DEFEND state must go
        // together.
        Assert.Equal(blocked, enemy.Health().CurrentHp == enemy.Health().MaxHp);
        Assert.Equal(blocked ? 1 : 0, h.Sounds.Played("DefendHit"));
        if (blocked)
        {
            // Only the end of the block animation brings it back.
            h.StepUntil(() => enemy.enemyState != UNITSTATE.DEFEND, "the end of the block", 20);
            Assert.Contains("Defend", enemy.Trail().States);
        }
    }

    [Fact]
    public void A_knockdown_throws_the_enemy_away_from_the_attacker_lays_it_down_and_stands_it_up_on_time()
    {
        using var h = new HeroFixture();
        var enemy = TestEnemy.Spawn(h.World, new Vector3(-1f, 0f, 0f), e => e.attackInterval = 100f);
        h.Step();
        var start = h.World.Time.Time;
        enemy.Hit(new DamageObject(1, h.Hero) { knockDown = true });
        Assert.Equal(UNITSTATE.KNOCKDOWN, enemy.enemyState);

        // The second hit has to arrive in the air, so the test waits until the enemy has left the
        // ground.
        h.StepUntil(() => !enemy.isGrounded, "the launch", 10);
        enemy.Hit(new DamageObject(1, h.Hero));
        var afterAirHit = enemy.Health().CurrentHp;
        h.StepUntil(() => enemy.enemyState == UNITSTATE.KNOCKDOWNGROUNDED, "the landing", 100);
        var landed = h.World.Time.Time;
        Assert.InRange(landed - start, 0.9f, 1.2f);
        // Starting from x = -1, the enemy must fly more than 3 units.
        Assert.True(enemy.Transform.Position.X < -4f, $"thrown to {enemy.Transform.Position.X}");

        enemy.Hit(new DamageObject(1, h.Hero));
        h.StepUntil(() => enemy.enemyState == UNITSTATE.STANDUP, "standing up", 150);
        Assert.InRange(h.World.Time.Time - landed, 1.45f, 1.6f);
        var standUp = h.World.Time.Time;
        h.StepUntil(() => enemy.enemyState != UNITSTATE.STANDUP, "ready", 100);
        // The small margin below absorbs rounding in the clock, the larger one above the frame in
        // which the change is noticed.
        Assert.InRange(h.World.Time.Time - standUp, enemy.standUpTime - 0.001f, enemy.standUpTime + 0.03f);

        // Three hits landed but only 5 points are gone, the price of one. The hits in the air and
        // on the ground cost nothing, as neither was a ground attack.
        Assert.Equal(afterAirHit, enemy.Health().CurrentHp);
        Assert.Equal(enemy.Health().MaxHp - 5f, enemy.Health().CurrentHp);
        Assert.Equal(["KnockDown_Up", "KnockDown_Down", "KnockDown_End", "StandUp"], Actions(enemy));
    }

    [Fact]
    public void A_ground_attack_on_a_lying_enemy_plays_the_ground_hit_and_it_gets_up_after_the_timeout_and_the_stand_up_time()
    {
        using var h = new HeroFixture();
        var enemy = TestEnemy.Spawn(h.World, new Vector3(-1f, 0f, 0f), e => e.attackInterval = 100f);
        h.Step();
        enemy.Hit(new DamageObject(1, h.Hero) { knockDown = true });
        h.StepUntil(() => enemy.enemyState == UNITSTATE.KNOCKDOWNGROUNDED, "the landing", 100);

        enemy.Hit(new DamageObject(1, h.Hero) { isGroundAttack = true });
        Assert.Equal(UNITSTATE.GROUNDHIT, enemy.enemyState);
        var hit = h.World.Time.Time;
        h.StepUntil(() => enemy.enemyState == UNITSTATE.IDLE, "ready", 200);
        // Time is counted from the ground hit and not from the landing, so the enemy lies for the
        // full timeout again before it stands up.
        Assert.InRange(h.World.Time.Time - hit, enemy.KnockdownTimeout + enemy.standUpTime - 0.001f, enemy.KnockdownTimeout + enemy.standUpTime + 0.03f);
        Assert.Equal(["GroundHit", "StandUp"], Actions(enemy).SkipWhile(s => s != "GroundHit"));
        Assert.Equal((1, 1), (h.Sounds.Played("Drop"), h.Sounds.Played("EnemyGroundPunchHit")));
        // Both the knockdown and the ground attack count, 5 points each.
        Assert.Equal(enemy.Health().MaxHp - 10f, enemy.Health().CurrentHp);
    }

    [Fact]
    public void In_order_the_attacks_cycle_and_each_lands_with_its_own_damage_and_lasts_its_own_duration()
    {
        using var h = new HeroFixture();
        // Spans x from 0.35 to 1.35, on the side of the hero away from the enemy, which limits how
        // far the attacks can move the hero out of reach.
        h.Box("Wall", new Vector3(0.85f, 1f, 0f), new Vector3(1f, 2f, 4f));
        var enemy = TestEnemy.Spawn(h.World, new Vector3(-1f, 0f, 0f), e =>
        {
            // Shorter than each attack's duration, so the durations and not the interval set the
            // pace measured below.
            e.attackInterval = 0.1f;
            e.AttackList = [TestEnemy.Attack("Attack1", 1, 0.6f), TestEnemy.Attack("Attack2", 2, 0.7f), TestEnemy.Attack("Attack3", 3, 0.8f)];
        });
        h.StepUntil(() => enemy.Trail().States.Count(IsAttack) == 5, "five attacks", 400);
        var attacks = enemy.Trail().Entries.Where(e => IsAttack(e.State)).ToList();
        Assert.Equal(["Attack1", "Attack2", "Attack3", "Attack1", "Attack2"], attacks.Select(a => a.State));
        var gaps = attacks.Zip(attacks.Skip(1), (a, b) => MathF.Round(b.Time - a.Time, 2));
        // Each gap is the duration of the earlier attack plus 0.02 s: 0.6 gives 0.62, and the
        // fourth attack repeats the first.
        Assert.Equal([0.62f, 0.72f, 0.82f, 0.62f], gaps);
        h.Step(20);
        // The extra steps let the fifth attack land; the total is 1 + 2 + 3 + 1 + 2 = 9.
        Assert.Equal(h.Health.MaxHp - 9f, h.Health.CurrentHp);
    }

    [Fact]
    public void At_random_every_attack_comes_from_the_list_and_the_counter_stays_put()
    {
        using var h = new HeroFixture();
        var enemy = TestEnemy.Spawn(h.World, new Vector3(-1f, 0f, 0f), e => e.PickRandomAttack = true);
        h.Step();
        var picked = new List<string>();
        for (var i = 0; i < 30; i++)
        {
            enemy.ATTACK();
            picked.Add(enemy.lastAttack!.animTrigger);
            // Ends the attack by hand, so the next round can pick again without waiting for the
            // animation.
            enemy.Ready();
        }

        Assert.All(picked, p => Assert.Contains(p, TestEnemyController.Attacks));
        // Thirty picks make a miss unlikely: with even, independent draws from three attacks, one
        // would be absent about once in 64,000 runs.
        Assert.Equal(3, picked.Distinct().Count());
        // The counter belongs to attacking in order, so random picks must leave it at 0.
        Assert.Equal(0, enemy.AttackCounter);
    }

    private static bool IsAttack(string state) => state.StartsWith("Attack", StringComparison.Ordinal);

    /// <summary>The animations the enemy played, without the returns to idle in between.</summary>
    private static IEnumerable<string> Actions(EnemyAI enemy) => enemy.Trail().States.Where(s => s != "Idle");
}
