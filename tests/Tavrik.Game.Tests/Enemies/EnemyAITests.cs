/*
 * Checks how an enemy judges distance, when it attacks, when it stays idle and how a group spreads
 * in depth. Some tests step a bare world, others a hero fixture, and each reads the enemy's state
 * or its animation trail afterwards. The enemy registry is static, so the class joins the
 * collection for static state, whose tests xUnit runs one after another.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Tests.Player;

namespace Tavrik.Game.Tests.Enemies;

[Collection(StaticStateCollection.Name)]
public sealed class EnemyAITests
{
    /// <summary>
    /// Depth still matters near the hero: (1.0, 1.2) is about 1.56 away and only close, while
    /// (-1.4, 0.9) is about 1.66 away and in attack range. Further out the full length decides:
    /// (3.2, 3.2) has an x of 3.2 but a length of about 4.53, which is far, whereas 4.4 is still
    /// middle range.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0f, RANGE.ATTACKRANGE)]
    [InlineData(-1.4f, 0.9f, RANGE.ATTACKRANGE)]
    [InlineData(1.0f, 1.2f, RANGE.CLOSERANGE)]
    [InlineData(2.5f, 0f, RANGE.CLOSERANGE)]
    [InlineData(-2.9f, 0f, RANGE.CLOSERANGE)]
    [InlineData(3.0f, 0f, RANGE.MIDRANGE)]
    [InlineData(4.4f, 0f, RANGE.MIDRANGE)]
    [InlineData(3.2f, 3.2f, RANGE.FARRANGE)]
    [InlineData(4.6f, 0f, RANGE.FARRANGE)]
    public void The_band_looks_at_x_for_attack_and_close_and_at_the_full_distance_beyond(float dx, float dz, RANGE expected)
    {
        var world = new World();
        var player = world.CreateObject("Hero");
        player.Transform.Position = new Vector3(dx, 0f, dz);
        var enemy = TestEnemy.Spawn(world, Vector3.Zero, e => e.target = player);
        Assert.Equal(expected, enemy.GetDistanceToTarget());
        Assert.Equal(new Vector3(dx, 0f, dz).Length(), enemy.distance, 4);
    }

    [Fact]
    public void Without_a_player_there_is_no_target_ever_and_the_enemy_stands_idle()
    {
        var world = new World(new WorldOptions { RethrowComponentErrors = true });
        var enemy = TestEnemy.Spawn(world, Vector3.Zero);
        world.Step(0.02f);
        // The hero gets its tag only after the enemy has taken its first step; the 30 steps that
        // follow, 0.6 s in all, must not make the enemy adopt it.
        world.CreateObject("Hero").Tag = Tags.Player;
        for (var i = 0; i < 30; i++)
        {
            world.Step(0.02f);
        }

        Assert.Null(enemy.target);
        Assert.Equal(RANGE.FARRANGE, enemy.GetDistanceToTarget());
        Assert.Equal((UNITSTATE.IDLE, false), (enemy.enemyState, enemy.targetSpotted));
    }

    [Fact]
    public void An_enemy_with_its_ai_off_idles_in_reach_and_never_attacks()
    {
        using var h = new HeroFixture();
        var enemy = TestEnemy.Spawn(h.World, new Vector3(-1f, 0f, 0f), e => e.enableAI = false);
        h.Step(150);
        Assert.Equal(h.Health.MaxHp, h.Health.CurrentHp);
        Assert.Equal(["Idle"], enemy.Trail().States);
        Assert.Equal(UNITSTATE.IDLE, enemy.enemyState);
    }

    [Fact]
    public void An_attack_starts_only_once_strictly_more_than_the_interval_has_passed_since_the_last_attack_or_hit()
    {
        using var h = new HeroFixture();
        var enemy = TestEnemy.Spawn(h.World, new Vector3(-1f, 0f, 0f), e => e.attackInterval = 1f);
        h.StepUntil(() => enemy.enemyState == UNITSTATE.ATTACK, "the first attack", 150);
        var first = h.World.Time.Time;
        // Counted from the animation trail, because enemyState already reads ATTACK from the first
        // attack and would end the wait at once.
        h.StepUntil(() => enemy.Trail().States.Count(s => s.StartsWith("Attack", StringComparison.Ordinal)) == 2, "the second attack", 150);
        // The lower bound lies just above the interval of 1 s, so an attack at exactly 1 s fails;
        // the upper one leaves room for the frame in which the enemy notices.
        Assert.InRange(h.World.Time.Time - first, 1.001f, 1.03f);

        // The hit must fall between two attacks, so that the next interval can be measured from
        // the hit alone.
        h.StepUntil(() => enemy.enemyState == UNITSTATE.IDLE, "the end of the attack");
        enemy.Hit(new DamageObject(1, h.Hero));
        var hit = h.World.Time.Time;
        h.StepUntil(() => enemy.enemyState == UNITSTATE.ATTACK, "the attack after the hit", 150);
        Assert.InRange(h.World.Time.Time - hit, 1.001f, 1.03f);
    }

    /// <summary>
    /// Offsets are 1.2 apart and centred on the group: enemy i of n gets (i - (n - 1) / 2) * 1.2.
    /// For five, the last would get 2.4 but is held at 1.3, while the first keeps its -2.4, so only
    /// the positive side is capped.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -0.6f, 0.6f })]
    [InlineData(3, new[] { -1.2f, 0f, 1.2f })]
    [InlineData(5, new[] { -2.4f, -1.2f, 0f, 1.2f, 1.3f })]
    public void Enemies_released_together_spread_in_depth_around_the_group_and_no_further_than_the_attack_range_ahead(int count, float[] expected)
    {
        using var h = new HeroFixture();
        var enemies = Enumerable.Range(0, count).Select(i => TestEnemy.Spawn(h.World, new Vector3(-8f - i, 0f, 0f))).ToList();
        h.Step(7);
        Assert.Equal(expected, enemies.Select(e => MathF.Round(e.ZSpread, 3)));
    }

    [Fact]
    public void A_removed_enemy_still_in_the_registry_counts_in_the_spread_of_those_that_follow()
    {
        using var h = new HeroFixture();
        var removed = h.World.CreateObject("Removed");
        EnemyManager.enemyList.Add(removed);
        h.World.Destroy(removed);
        var enemies = Enumerable.Range(0, 3).Select(i => TestEnemy.Spawn(h.World, new Vector3(-8f - i, 0f, 0f))).ToList();
        h.Step(7);
        // The destroyed object still takes the first of four places, whose offset is -1.8. The
        // three live enemies get the rest: -0.6, 0.6 and 1.8, the last held at 1.3.
        Assert.Equal([-0.6f, 0.6f, 1.3f], enemies.Select(e => MathF.Round(e.ZSpread, 3)));
    }
}
