/*
 * Checks how the enemy manager shares out the engage and keep-distance tactics as enemies
 * register, get hit and die. The tactic tests spawn five enemies in registration order, call
 * SetEnemyTactics for the first handout, then compare the whole list of tactics after each blow or
 * death. The last test leaves the manager to the running game and looks at the enemies after the
 * hero has died.
 */
using System.Numerics;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Level;
using Tavrik.Game.Tests.Player;

namespace Tavrik.Game.Tests.Enemies;

[Collection(StaticStateCollection.Name)]
public sealed class EnemyManagerTests
{
    private const ENEMYTACTIC E = ENEMYTACTIC.ENGAGE;
    private const ENEMYTACTIC M = ENEMYTACTIC.KEEPMEDIUMDISTANCE;

    /// <summary>
    /// Without a wave system the limit is three, so the first row gives E, E, E, M, M. When enemy 0
    /// dies, enemy 3 moves up and the four survivors read E, E, E, M.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { E, E, E, M, M }, new[] { E, E, E, M })]
    [InlineData(2, new[] { E, E, M, M, M }, new[] { E, E, M, M })]
    public void The_first_registered_up_to_the_limit_engage_and_a_death_promotes_the_longest_waiting(
        int? maxAttackers, ENEMYTACTIC[] released, ENEMYTACTIC[] afterFirstDies)
    {
        using var h = new HeroFixture();
        if (maxAttackers is { } max)
        {
            h.World.CreateObject("Level").AddComponent<EnemyWaveSystem>().MaxAttackers = max;
        }

        var enemies = Five(h);
        EnemyManager.SetEnemyTactics();
        Assert.Equal(released, enemies.Select(e => e.enemyTactic));

        enemies[0].Health().SubstractHealth(1000f);
        Assert.Equal(afterFirstDies, enemies.Skip(1).Select(e => e.enemyTactic));
    }

    [Fact]
    public void Hitting_two_waiting_enemies_demotes_the_oldest_twice_so_four_engage_until_the_next_death()
    {
        using var h = new HeroFixture();
        var enemies = Five(h);
        EnemyManager.SetEnemyTactics();

        // A hit makes the waiting enemy engage and sends enemy 0 back to waiting, which keeps the
        // count at three.
        Flinch(h, enemies[3]);
        Assert.Equal([M, E, E, E, M], enemies.Select(e => e.enemyTactic));
        // Enemy 0 is demoted again though it already waits, so nobody gives up a place and four
        // engage.
        Flinch(h, enemies[4]);
        Assert.Equal([M, E, E, E, E], enemies.Select(e => e.enemyTactic));

        // The death hands tactics out afresh in registration order: 0, 2 and 3 engage, and 4 waits
        // although it was hit last.
        enemies[1].Health().SubstractHealth(1000f);
        Assert.Equal([E, E, E, M], enemies.Where(e => !e.isDead).Select(e => e.enemyTactic));
    }

    [Fact]
    public void After_the_player_dies_every_enemy_stands_idle_and_the_registry_is_empty()
    {
        using var h = new HeroFixture();
        var enemies = new[] { -1f, 1f, -1.2f }.Select(x => TestEnemy.Spawn(h.World, new Vector3(x, 0f, 0f), e => e.attackInterval = 0.5f)).ToList();
        h.Step(60);
        h.Health.SubstractHealth(1000f);
        // Attacks begun before this moment are legitimate, so the trail is only checked for later
        // ones.
        var death = h.World.Time.Time;
        h.Step(150);
        Assert.Empty(EnemyManager.enemyList);
        Assert.All(enemies, e => Assert.Equal((false, UNITSTATE.IDLE), (e.enableAI, e.enemyState)));
        Assert.All(enemies, e => Assert.DoesNotContain(e.Trail().Entries, t => t.Time > death && t.State.StartsWith("Attack", StringComparison.Ordinal)));
    }

    private static List<EnemyAI> Five(HeroFixture h)
    {
        // Far out of sight, so none walks or attacks while the test hands out tactics.
        var enemies = Enumerable.Range(0, 5).Select(i => TestEnemy.Spawn(h.World, new Vector3(-15f - i, 0f, 0f), name: "Enemy" + i)).ToList();
        // Enemies register on their first frame; without this step the manager would have none to
        // give tactics to.
        h.Step();
        return enemies;
    }

    private static void Flinch(HeroFixture h, EnemyAI enemy)
    {
        enemy.Hit(new DamageObject(1, h.Hero));
        Assert.Equal(UNITSTATE.HIT, enemy.enemyState);
    }
}
