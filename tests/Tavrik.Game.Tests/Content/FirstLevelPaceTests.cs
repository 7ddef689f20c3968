using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Storage;
using Tavrik.Game.Bot;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Fixtures;
using Xunit.Abstractions;

namespace Tavrik.Game.Tests.Content;

/// <summary>
/// The first levels teach: a hero who does nothing (or only guards the way it faces) is hit far less often there
/// than on the levels after them, and the bot still clears them.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class FirstLevelPaceTests(ITestOutputHelper output)
{
    private const float MinuteSeconds = 60f;

    public static TheoryData<int, bool, float> Pace => new()
    {
        // level, the hero holds its guard toward the demon, most hits a minute (36 and 32 passive before the easing)
        { 1, false, 18f },
        { 1, true, 1f },
        { 2, false, 24f },
    };

    [Theory]
    [MemberData(nameof(Pace))]
    public void A_hero_who_stands_still_is_hit_gently_on_the_first_levels(int level, bool guarding, float mostHitsAMinute)
    {
        var perMinute = HitsPerMinute(level, guarding);
        output.WriteLine($"level {level}, {(guarding ? "guarding" : "passive")}: {perMinute:F1} hits a minute");
        Assert.InRange(perMinute, 0f, mostHitsAMinute);
    }

    [Fact]
    public void The_fourth_level_keeps_its_pace()
    {
        // Against the first levels' gentleness: the same passive hero is hit hard once the theme gets going.
        var perMinute = HitsPerMinute(4, guarding: false);
        output.WriteLine($"level 4, passive: {perMinute:F1} hits a minute");
        Assert.True(perMinute > 2f * HitsPerMinute(1, guarding: false), $"{perMinute:F1} hits a minute on level 4");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_bot_clears_the_gentle_levels(int level)
    {
        var game = new GameFixture(seed: 1);
        var lines = new List<string>();
        Assert.True(AutoplayRun.Run(game.World, level, level, 0, lines.Add), string.Join("\n", lines));
    }

    /// <summary>A minute of the level with the hero standing where it appears; hits counted until it falls.</summary>
    private static float HitsPerMinute(int level, bool guarding)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        var game = new GameFixture(store, seed: 3);
        DirectLaunch.Start(game.World, level, 0);
        game.Host.StepUntil(() => PlayerCombat.instance.IsAlive() && game.World.Find("PauseBtn") is not null, 300, $"level {level} to start");
        var hero = PlayerCombat.instance!;
        var health = hero.GetComponent<HealthSystem>()!;
        var input = game.World.FindObjectOfType<InputManager>()!;
        var (hits, last) = (0, health.CurrentHp);
        var start = game.World.Time.Time;
        while (game.World.Time.Time - start < MinuteSeconds && !hero.isDead)
        {
            if (guarding)
            {
                Guard(hero, input);
            }

            game.Host.RunFrames(1);
            hits += health.CurrentHp < last ? 1 : 0;
            last = health.CurrentHp;
        }

        return hits * MinuteSeconds / Math.Max(1f, game.World.Time.Time - start);
    }

    /// <summary>Holds the guard toward the nearest demon, turning with a tap of the stick when it comes from behind.</summary>
    private static void Guard(PlayerCombat hero, InputManager input)
    {
        var nearest = EnemyManager.enemyList.Where(e => e.IsAlive() && e.ActiveInHierarchy)
            .MinBy(e => Math.Abs(e.Transform.Position.X - hero.Transform.Position.X));
        if (nearest is not null && !hero.isFacingTarget(nearest))
        {
            input.OnTouchScreenInputEvent(InputActions.Defend, BUTTONSTATE.RELEASE);
            // The stage runs toward smaller X, which is screen right.
            input.OnTouchScreenJoystickEvent(new Vector2(-Math.Sign(nearest.Transform.Position.X - hero.Transform.Position.X), 0f));
            input.OnTouchScreenJoystickEvent(Vector2.Zero);
        }

        if (!InputManager.defendKeyDown)
        {
            input.OnTouchScreenInputEvent(InputActions.Defend, BUTTONSTATE.PRESS);
        }
    }
}
