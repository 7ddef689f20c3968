/*
 * Lets the bot play levels inside the test process and checks the JSON line it reports for each
 * level, along with the state the game is left in. AutoplayRun is used in two ways: Attach returns
 * a director, so that the test can step the frames itself and watch what happens between them,
 * while Run plays the whole range and returns whether it was cleared. Some tests install a small
 * TestLevel first; the others play the real levels. Hero, level and progress are read from static
 * members, so the class joins the static state collection, whose tests do not run in parallel.
 */
using System.Text.Json;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;
using Tavrik.Game.Bot;
using Tavrik.Game.Combat;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Player;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Bot;

[Collection(StaticStateCollection.Name)]
public sealed class AutoplayTests
{
    /// <summary>
    /// The hero's states come and go during the fight and the report does not list them, so they
    /// are collected after each frame while the director works.
    /// </summary>
    [Fact]
    public void The_bot_clears_a_level_of_three_waves_with_chains_blocks_and_ground_attacks_and_reports_it()
    {
        var game = new GameFixture();
        TestLevel.Install(game.World, 1);
        var lines = new List<string>();
        var director = AutoplayRun.Attach(game.World, 1, 1, 0, lines.Add)!;
        var host = new HeadlessHost(game.World);
        var heroStates = new HashSet<UNITSTATE>();
        host.StepUntil(() =>
        {
            // The hero may not exist yet in the first frames, so a null instance is passed over.
            if (PlayerCombat.instance?.playerState is { } state)
            {
                heroStates.Add(state.currentState);
            }

            return director.Finished;
        }, 200 * 60, "the bot to play level 1");

        Assert.True(director.AllCleared, string.Join("\n", lines));
        // The first set is what must be included; the hero may have been in other states as well.
        Assert.Superset(new HashSet<UNITSTATE> { UNITSTATE.PUNCH, UNITSTATE.KICK, UNITSTATE.DEFEND, UNITSTATE.GROUNDPUNCH }, heroStates);
        // Assert.Single returns the only element, so this also proves that one level gives exactly
        // one line.
        var summary = JsonDocument.Parse(Assert.Single(lines)).RootElement;
        Assert.Equal(1, summary.GetProperty("level").GetInt32());
        Assert.Equal("complete", summary.GetProperty("result").GetString());
        Assert.Equal(TestLevel.WaveSizes.Length, summary.GetProperty("wavesCleared").GetInt32());
        Assert.InRange(summary.GetProperty("heroHp").GetDouble(), 0.1, 200);
        Assert.InRange(summary.GetProperty("gameSeconds").GetDouble(), 5, 300);
    }

    /// <summary>
    /// Theme 0 starts at level 1 and theme 10 at level 51, since each theme has five levels.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void The_bot_clears_the_first_level_of_every_theme_headless(int theme)
    {
        var game = new GameFixture();
        var level = 1 + (5 * theme);
        var lines = new List<string>();
        Assert.True(AutoplayRun.Run(game.World, level, level, 0, lines.Add), string.Join("\n", lines));
        var summary = JsonDocument.Parse(Assert.Single(lines)).RootElement;
        // The level is still the current one after the run, so its own wave list gives the
        // expected count.
        Assert.Equal(LevelManager.instance!.currentLevelEnemyWaveSystem!.EnemyWaves.Length, summary.GetProperty("wavesCleared").GetInt32());
    }

    [Fact]
    public void The_same_seed_plays_the_same_fight()
    {
        // Whole report lines are compared, so a difference in time, health or coins would show
        // too.
        Assert.Equal(Play(hero: 2), Play(hero: 2));
    }

    /// <summary>
    /// The cases are a start below level 1, a range that runs backwards, and one that ends past
    /// level 55. The last is refused whole, though levels 50 to 55 exist.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    [InlineData(50, 56)]
    public void A_range_outside_the_levels_plays_nothing(int from, int to)
    {
        var game = new GameFixture();
        var lines = new List<string>();
        Assert.False(AutoplayRun.Run(game.World, from, to, 0, lines.Add));
        Assert.Empty(lines);
        Assert.Contains(game.Log.Entries, e => e.Message.StartsWith("autoplay: no levels", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_that_cannot_be_won_in_time_is_unfinished()
    {
        var game = new GameFixture();
        TestLevel.Install(game.World, 1);
        var lines = new List<string>();
        // Three seconds of play are too few to clear even one wave. The level still gets its line,
        // with no waves cleared, and the run returns false.
        Assert.False(AutoplayRun.Run(game.World, 1, 1, 0, lines.Add, levelSecondsLimit: 3f));
        var summary = JsonDocument.Parse(Assert.Single(lines)).RootElement;
        Assert.Equal(("unfinished", 0), (summary.GetProperty("result").GetString(), summary.GetProperty("wavesCleared").GetInt32()));
    }

    /// <summary>
    /// Plays levels 5 and 6 from a fresh store, so that the coins and themes found after the boss
    /// can only come from this run.
    /// </summary>
    [Fact]
    public void A_boss_level_counts_as_complete_only_once_its_panel_has_paid_and_opened_the_next_theme()
    {
        var game = new GameFixture(PreferenceStore.InMemory(), seed: 1);
        var reports = new List<(string Line, int Coins, string Themes, int Latest)>();
        // The progress values are copied as each line arrives. Read after the run, they would
        // already include what level 6 paid.
        var director = AutoplayRun.Attach(game.World, 5, 6, 0, line =>
            reports.Add((line, GameEnums.TotalCoins, GameEnums.ThemesUnlocked, GameEnums.LatestThemeUnlocked)))!;
        var slowMotionSeen = false;
        game.Host.StepUntil(() =>
        {
            // Slow motion lasts only some frames, so once seen it is remembered. A paused game (0)
            // and normal speed (1) do not count.
            slowMotionSeen |= game.World.Time.TimeScale is > 0f and < 1f;
            return director.Finished;
        }, 400 * 60, "the bot to play levels 5 and 6");

        Assert.True(director.AllCleared, string.Join("\n", reports.Select(r => r.Line)));
        Assert.True(slowMotionSeen, "the boss level's last hit plays in slow motion");
        var (line, coins, themes, latest) = reports[0];
        var boss = JsonDocument.Parse(line).RootElement;
        Assert.Equal((5, "complete"), (boss.GetProperty("level").GetInt32(), boss.GetProperty("result").GetString()));
        Assert.True(boss.GetProperty("coinsPaid").GetInt32() >= LevelComplete.HealthBonus, line);
        // The store began without coins, so the total equals what the boss level paid. The first
        // two theme flags are set, and the latest theme is index 1, the second.
        Assert.Equal((boss.GetProperty("coinsPaid").GetInt32(), "1100000000", 1), (coins, themes, latest));

        // The next theme's first level is played in the newly opened theme and pays on top.
        var next = JsonDocument.Parse(reports[1].Line).RootElement;
        Assert.Equal(coins + next.GetProperty("coinsPaid").GetInt32(), GameEnums.TotalCoins);
        // Level 6 is the first of theme index 1, so clearing it leaves two levels open there.
        Assert.Equal(2, GameEnums.GetThemeLevels(1));
    }

    [Fact]
    public void Cleared_waves_without_a_level_complete_panel_are_unfinished_and_said_so()
    {
        var game = new GameFixture();

        // A level meant to lead straight into a scene that is not named: its end never shows the panel.
        TestLevel.Install(game.World, 1, waves => waves.loadNewLevel = true);
        var lines = new List<string>();
        Assert.False(AutoplayRun.Run(game.World, 1, 1, 0, lines.Add));
        var summary = JsonDocument.Parse(Assert.Single(lines)).RootElement;
        // All waves were cleared, yet the result is unfinished and no coins were paid: the panel
        // decides completion, not the last wave.
        Assert.Equal(("unfinished", TestLevel.WaveSizes.Length, 0), (summary.GetProperty("result").GetString(), summary.GetProperty("wavesCleared").GetInt32(), GameEnums.TotalCoins));
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("level-complete panel did not open", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a new fixture for each call, so nothing carries over from one fight to the next, and
    /// returns the report lines for comparison.
    /// </summary>
    private static List<string> Play(int hero)
    {
        var game = new GameFixture();
        TestLevel.Install(game.World, 1);
        var lines = new List<string>();
        AutoplayRun.Run(game.World, 1, 1, hero, lines.Add);
        return lines;
    }
}
