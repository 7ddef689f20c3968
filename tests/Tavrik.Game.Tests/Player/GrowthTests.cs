using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Enemies;
using Tavrik.Game.Flow;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Flow;

namespace Tavrik.Game.Tests.Player;

/// <summary>The growth power's timeline on real time: the fight stands still while the hero grows and shrinks.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GrowthTests
{
    // Tavrik grows to 1.6 times his size over 2 s, fights big until 5 s after the press, and shrinks back by 7 s.
    [Theory]
    [InlineData(1.0f, 0f, 1.3f)]
    [InlineData(1.9f, 0f, 1.57f)]
    [InlineData(3.0f, 1f, 1.6f)]
    [InlineData(6.0f, 0f, 1.3f)]
    [InlineData(7.2f, 1f, 1.0f)]
    public void A_press_grows_the_hero_on_real_time_with_the_fight_held_during_each_change(float seconds, float timeScale, float size)
    {
        var level = new RunningLevel();
        level.Do("Grow");
        level.Game.RunSeconds(seconds - (1f / 60f));

        var hero = level.World.FindWithTag(Tags.Player)!;
        Assert.Equal(timeScale, level.World.Time.TimeScale);
        Assert.Equal(size, hero.Transform.LocalScale.X, 0.03f);
    }

    [Fact]
    public void While_the_hero_grows_the_enemies_and_the_game_clock_stand_still_and_the_enemies_wait_out_the_growth()
    {
        var level = new RunningLevel();
        var enemy = LevelManager.instance!.currentLevelEnemyWaveSystem!.EnemyWaves[0].EnemyList[0].GetComponent<EnemyAI>()!;
        level.Do("Wait:1");
        var (clock, at) = (level.World.Time.Time, enemy.Transform.Position);

        level.Do("Grow");
        level.Do("Wait:1.9");
        Assert.Equal(clock, level.World.Time.Time);
        Assert.Equal(at, enemy.Transform.Position);
        Assert.False(enemy.animator!.Enabled);
        Assert.Contains(level.Game.Log.Entries, e => e.Message == "Stop enemies");

        // The enemies stand for the growth's wait of game time, which only runs while the hero is big and after.
        level.Do("Wait:1.5");
        Assert.True(ScalePlayer.instance!.aura!.AliveCount > 0, "the grown hero gives off no sparks");
        level.Do("Wait:4.9");
        Assert.True(enemy.standingStill);
        level.Do("Wait:1");
        Assert.False(enemy.standingStill);
        Assert.True(enemy.animator!.Enabled);
    }

    [Fact]
    public void A_second_press_during_a_growth_starts_nothing_new()
    {
        var level = new RunningLevel();
        level.Do("Grow");
        level.Do("Wait:1");
        Assert.False(ScalePlayer.instance!.StartScaling());
        level.Do("Wait:6.3");
        Assert.Equal(Vector3.One, level.World.FindWithTag(Tags.Player)!.Transform.LocalScale);
        Assert.Equal(1f, level.World.Time.TimeScale);
    }
}
