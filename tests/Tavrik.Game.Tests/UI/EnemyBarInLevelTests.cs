/*
 * Follows the enemy health bar through a whole level: start, a killed wave, the next wave, a hit,
 * the hero's death and the restart. The bar's state is noted at five moments and the five are
 * compared at the end, so a failure shows the whole course at once.
 */
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.UI;

/// <summary>The enemy bar in a real level: demons coming on at full health never open it; a hit does, with the name.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EnemyBarInLevelTests
{
    [Fact]
    public void The_bar_stays_hidden_as_waves_come_on_and_after_a_restart_and_opens_named_on_a_hit()
    {
        var game = new GameFixture();
        game.EnterTheme(0);
        game.RunSeconds(1f);
        var bar = EnemyBar(game);
        var system = LevelManager.instance!.currentLevelEnemyWaveSystem!;
        var seen = new List<string> { View(bar) };

        // The list is copied first, so the loop holds even if a kill takes a demon out of the
        // wave.
        foreach (var demon in system.EnemyWaves[0].EnemyList.ToList())
        {
            var health = demon.GetComponent<HealthSystem>()!;
            health.SubstractHealth(health.MaxHp);
        }

        // A kill leaves the bar open for two seconds, so three are enough for it to close again.
        game.RunSeconds(3f);
        seen.Add(View(bar));
        system.StartNewWave();
        game.RunSeconds(0.5f);
        seen.Add(View(bar));

        var next = system.EnemyWaves[1].EnemyList[0];
        next.GetComponent<HealthSystem>()!.SubstractHealth(1f);
        var name = next.GetComponent<IEnemyBody>()!.enemyName;
        // An empty name would leave a lone space as the prefix, so the length is checked as well.
        seen.Add(name.Length > 0 && View(bar).StartsWith(name + " ", StringComparison.Ordinal) ? "named" : View(bar));

        game.World.FindWithTag(Tags.Player)!.GetComponent<HealthSystem>()!.SubstractHealth(100000f);
        game.Host.StepUntil(() => game.World.FindObjectOfType<GameOverScrn>() is not null, 600, "the game-over screen");
        game.RunSeconds(0.5f);
        game.World.FindObjectOfType<GameOverScrn>()!.OnInputEvent("", BUTTONSTATE.PRESS);
        // The restart is done once the old screen is gone and a bar exists again. The bar is then
        // looked up anew, as the earlier reference belongs to the level before the restart.
        game.Host.StepUntil(() => game.World.FindObjectOfType<GameOverScrn>() is null && game.World.Find("EnemyHealthBar") is not null, 600, "the level to restart");
        game.RunSeconds(1f);
        seen.Add(View(EnemyBar(game)));

        Assert.Equal(["hidden", "hidden", "hidden", "named", "hidden"], seen);
    }

    private static UIHUDHealthBar EnemyBar(GameFixture game) => game.Find("EnemyHealthBar").GetComponent<UIHUDHealthBar>()!;

    private static string View(UIHUDHealthBar bar) =>
        bar.HpSlider!.GameObject.ActiveInHierarchy ? $"{bar.nameField!.Text} {bar.HpSlider.Value:0.##}" : "hidden";
}
