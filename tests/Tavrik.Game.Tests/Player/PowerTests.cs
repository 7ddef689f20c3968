/*
 * Drives a running level through its power-ups, its mace and a boss's throw, and checks buttons,
 * animation states, aim and damage. Input goes in either as key steps through RunningLevel.Do or
 * as direct calls on UIManager, LevelManager and EnemyAI; the host is then stepped until the
 * effect can be seen. The managers are reached through static instances that exist only once a
 * RunningLevel has been built, so each test builds its level first.
 */
using System.Globalization;
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Effects;
using Tavrik.Game.Enemies;
using Tavrik.Game.Flow;
using Tavrik.Game.Level;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Flow;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.Player;

/// <summary>The mace, the power-ups with their cool-down and effects, and a boss's thrown power-up, in a running level.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PowerTests
{
    /// <summary>Steps of the level's fixture; the view shows each power-up button (+ on, - off) and the fill of the shown shades.</summary>
    public static TheoryData<string, string> Cooldowns => new()
    {
        { "Alpha2", "+-++ 2:1.0" },
        { "Alpha2 Wait:6.5", "+-++ 2:0.0" },
        { "Alpha2 Wait:6.8", "++++" },
        { "Alpha2 Wait:6.8 Alpha2", "+-++ 2:1.0" },
        { "Alpha2 Alpha2 Wait:3.4", "+-++ 2:0.5" },
        { "Alpha1 Wait:3.4 Alpha2", "--++ 1:1.0 2:1.0" },
        { "Alpha1 Wait:3.4 Alpha2 Wait:6.5", "--++ 1:0.0 2:0.0" },
        { "Alpha1 Wait:3.4 Alpha2 Wait:6.8", "++++" },
        { "Alpha3 Wait:2 P Wait:10 P", "++-+ 3:0.7" },
        { "Alpha3 Wait:2 P Wait:10 P Wait:4.8", "++++" },
    };

    /// <summary>
    /// The rows fix how the timers relate. Half the fill is left after 3.4 s, a second press of the
    /// same key does not restart it, and casting another power-up refills the one already cooling,
    /// so both end together. Between the two P presses no time is counted: 2 s before and 4.8 s
    /// after add up to the 6.8 s that bring the button back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cooldowns))]
    public void A_power_up_button_cools_down_on_game_time_and_comes_back(string steps, string expected)
    {
        var level = new RunningLevel();
        foreach (var step in steps.Split(' '))
        {
            level.Do(step);
        }

        var ui = UIManager.instance!;
        var buttons = string.Concat(ui.powerupButtons.Select(b => b!.Interactable ? "+" : "-"));
        // The index is paired with the shade before the filter, so a shown shade keeps its own
        // button's number. The invariant culture keeps the decimal point the expected text uses.
        var shades = ui.powerUpFillImg
            .Select((shade, i) => (shade, i))
            .Where(s => s.shade!.GameObject.ActiveSelf)
            .Select(s => string.Create(CultureInfo.InvariantCulture, $" {s.i + 1}:{s.shade!.FillAmount:0.0}"));
        Assert.Equal(expected, buttons + string.Concat(shades));
    }

    [Theory]
    [InlineData(1, "PowerupFire")]
    [InlineData(2, "PowerupFrost")]
    [InlineData(3, "PowerupStorm")]
    [InlineData(4, "PowerupVenom")]
    [InlineData(0, "")]
    [InlineData(5, "")]
    public void Numbers_one_to_four_cast_their_own_effect_and_any_other_casts_none(int number, string effect)
    {
        var level = new RunningLevel();
        UIManager.instance!.PowerupAttack(number);
        // This wait applies to 0 and 5 as well, so their empty result means that a cast played
        // without an effect, not that nothing was cast.
        level.Game.Host.StepUntil(() => Hero(level).animator!.animator!.IsInState("Attack_1"), 10, "the cast to start");
        level.Do("Wait:0.5");

        var created = new List<PowerupEffect>();
        level.World.FindObjectsOfType(created);
        // Joining the names also fails the case when more than one effect was created.
        Assert.Equal(effect, string.Join(",", created.Select(c => c.GameObject.Name)));
    }

    /// <summary>The aim is the current wave's first enemy; past the last wave, or with the wave empty, it stays as it was.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(99, false)]
    [InlineData(-1, false)]
    public void The_power_up_aims_at_the_current_waves_first_enemy_and_keeps_its_aim_without_one(int wave, bool aimsAtFirst)
    {
        var level = new RunningLevel();
        var manager = LevelManager.instance!;
        var waves = manager.currentLevelEnemyWaveSystem!;
        // Emptying wave 1 makes that case a valid wave without enemies, while 99 and -1 lie
        // outside the list.
        waves.EnemyWaves[1].EnemyList.Clear();
        // A marker object serves as the old aim, so an untouched target can be recognised by
        // reference.
        var before = level.World.CreateObject("OldAim").Transform;
        manager.powerupEffect!.target = before;
        waves.currentWave = wave;

        manager.AssignTargetToPlayerPowerup();

        // The expected aim is the first child of the enemy's GFX object, not the enemy's own
        // transform.
        var first = waves.EnemyWaves[0].EnemyList[0].GetComponent<EnemyActions>()!.GFX!.Transform.GetChild(0);
        Assert.Same(aimsAtFirst ? first : before, manager.powerupEffect.target);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_power_up_strikes_with_the_heros_last_attack_and_five_more_or_only_the_five_without_one(bool punchedBefore)
    {
        var level = new RunningLevel();
        var enemy = FirstEnemy;
        // Standing still with no chance to defend, the enemy leaves the health loss to depend on
        // the strike alone.
        enemy.GetComponent<EnemyAI>()!.standingStill = true;
        enemy.GetComponent<EnemyAI>()!.defendChance = 0f;
        var hero = Hero(level);
        if (punchedBefore)
        {
            // The record only: the punch itself must not land.
            hero.lastAttack = hero.PunchCombo[0];
        }

        var health = enemy.GetComponent<HealthSystem>()!;
        var before = health.CurrentHp;
        UIManager.instance!.PowerupAttack(1);
        // The effect needs time to reach the enemy, so health is read only once the effect reports
        // itself spent.
        level.Game.Host.StepUntil(() => level.World.FindObjectOfType<PowerupEffect>() is { IsSpent: true }, 300, "the power-up to strike");

        // Checking what was struck first ties the loss below to this effect's hit on the first
        // enemy.
        Assert.Equal(enemy, level.World.FindObjectOfType<PowerupEffect>()!.StruckCollider?.GameObject);
        var loss = before - health.CurrentHp;
        // With a recorded punch only a loss above ExtraDamage is required, which proves the
        // punch's damage was added; without one the loss must equal ExtraDamage.
        if (punchedBefore)
        {
            Assert.True(loss > PowerupEffect.ExtraDamage, $"the punch's record took nothing: {loss}");
        }
        else
        {
            Assert.Equal(PowerupEffect.ExtraDamage, loss, 0.01f);
        }
    }

    [Theory]
    [InlineData(PowerRoute.Button, UNITSTATE.PUNCH)]
    [InlineData(PowerRoute.Action, UNITSTATE.GADHAATTACK)]
    public void The_mace_during_a_punch_plays_over_it_by_the_button_and_takes_over_by_the_action(PowerRoute route, UNITSTATE state)
    {
        var level = new RunningLevel();
        LevelManager.instance!.levelIns!.GetComponent<LevelPowers>()!.maceRoute = route;
        level.Do("Wait:1");
        // J is held for two frames and released, which puts the hero into PUNCH; the mace key must
        // arrive while that state still lasts.
        level.World.Input.SetKey(Engine.Input.Key.J, true);
        level.Game.Host.RunFrames(2);
        level.World.Input.SetKey(Engine.Input.Key.J, false);
        Assert.Equal(UNITSTATE.PUNCH, Hero(level).playerState!.currentState);

        level.Do("U");
        level.Game.Host.RunFrames(2);
        // Both routes end in the GadhaAttack animation. They differ in the hero's state, which
        // stays PUNCH by the button and becomes GADHAATTACK by the action.
        Assert.Equal(state, Hero(level).playerState!.currentState);
        Assert.True(Hero(level).animator!.animator!.IsInState("GadhaAttack"));
    }

    /// <summary>Normal levels cast by the button (the hero's state untouched); boss levels cast the hero's power-up attack.</summary>
    [Theory]
    [InlineData(2, UNITSTATE.IDLE)]
    [InlineData(5, UNITSTATE.ATTACK)]
    public void A_level_chooses_whether_the_power_up_is_the_heros_own_attack(int levelNumber, UNITSTATE state)
    {
        var level = new RunningLevel(levelNumber);
        level.Do("Wait:1");
        level.Do("Alpha1");
        // The animation is Attack_1 in both levels, so only the state tells the routes apart:
        // level 2 leaves the hero IDLE, level 5 puts him in ATTACK.
        Assert.Equal(state, Hero(level).playerState!.currentState);
        Assert.True(Hero(level).animator!.animator!.IsInState("Attack_1"));
    }

    /// <summary>A cast by the button plays over a cast; the hero's own attack refuses one mid-cast, and that costs no cool-down.</summary>
    [Theory]
    [InlineData(2, "--++")]
    [InlineData(5, "-+++")]
    public void A_second_power_up_during_a_cast_casts_by_the_button_and_is_refused_by_the_attack(int levelNumber, string buttons)
    {
        var level = new RunningLevel(levelNumber);
        level.Do("Wait:1");
        level.Do("Alpha1");
        // No wait separates the two keys, so the second arrives during the first cast. In level 2
        // both buttons go dark; in level 5 the refused second one stays lit.
        level.Do("Alpha2");
        Assert.Equal(buttons, string.Concat(UIManager.instance!.powerupButtons.Select(b => b!.Interactable ? "+" : "-")));
    }

    [Fact]
    public void A_boss_throw_strikes_the_hero_with_the_bosses_first_attack_and_five_more()
    {
        var level = new RunningLevel(5);
        var waves = LevelManager.instance!.currentLevelEnemyWaveSystem!.EnemyWaves;
        // Single makes the test fail at once if the level holds no boss or more than one.
        var boss = waves.SelectMany(w => w.EnemyList).Single(e => e.GetComponent<EnemyAI>()!.myEnemyType == EnemyActions.EnemyType.BossEnemy);
        var ai = boss.GetComponent<EnemyAI>()!;
        var hero = Hero(level);
        // The boss is placed five units from the hero before it is activated, then gets two frames
        // to start up and is turned to face him, so that the throw can reach its target.
        boss.Transform.Position = hero.Transform.Position + new Vector3(-5f, 0f, 0f);
        boss.SetActive(true);
        ai.standingStill = true;
        level.Game.Host.RunFrames(2);
        ai.LookAtTarget(hero.Transform);

        var health = hero.GetComponent<HealthSystem>()!;
        var before = health.CurrentHp;
        // The throw is called directly, so the test does not depend on the boss choosing to make
        // it.
        ai.EnemyThrowPowerup();
        level.Game.Host.StepUntil(() => level.World.FindObjectOfType<PowerupEffect>() is { IsSpent: true }, 300, "the boss's power-up to strike");

        Assert.Equal(hero.GameObject, level.World.FindObjectOfType<PowerupEffect>()!.StruckCollider?.GameObject);
        // The expected loss is the damage of the first entry in the boss's attack list plus
        // ExtraDamage, with no attack made beforehand.
        Assert.Equal(before - ai.AttackList[0].damage - PowerupEffect.ExtraDamage, health.CurrentHp, 0.01f);
    }

    /// <summary>
    /// Looks the hero up by tag on each call, so it needs a level whose hero has already been
    /// created.
    /// </summary>
    private static PlayerCombat Hero(RunningLevel level) => level.World.FindWithTag(Tags.Player)!.GetComponent<PlayerCombat>()!;

    /// <summary>
    /// Reads the static LevelManager, so a RunningLevel must have been constructed before this is
    /// used.
    /// </summary>
    private static GameObject FirstEnemy =>
        LevelManager.instance!.currentLevelEnemyWaveSystem!.EnemyWaves[0].EnemyList[0];
}
