using System.Text.Json;
using Tavrik.Engine.Hosting;
using Tavrik.Game.Bot;
using Tavrik.Game.Combat;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Bot;

[Collection(StaticStateCollection.Name)]
public sealed class AutoplayTests
{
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
            if (PlayerCombat.instance?.playerState is { } state)
            {
                heroStates.Add(state.currentState);
            }

            return director.Finished;
        }, 200 * 60, "the bot to play level 1");

        Assert.True(director.AllCleared, string.Join("\n", lines));
        Assert.Superset(new HashSet<UNITSTATE> { UNITSTATE.PUNCH, UNITSTATE.KICK, UNITSTATE.DEFEND, UNITSTATE.GROUNDPUNCH }, heroStates);
        var summary = JsonDocument.Parse(Assert.Single(lines)).RootElement;
        Assert.Equal(1, summary.GetProperty("level").GetInt32());
        Assert.Equal("complete", summary.GetProperty("result").GetString());
        Assert.Equal(TestLevel.WaveSizes.Length, summary.GetProperty("wavesCleared").GetInt32());
        Assert.InRange(summary.GetProperty("heroHp").GetDouble(), 0.1, 200);
        Assert.InRange(summary.GetProperty("gameSeconds").GetDouble(), 5, 300);
    }

    [Fact]
    public void The_same_seed_plays_the_same_fight()
    {
        Assert.Equal(Play(hero: 2), Play(hero: 2));
    }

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
        Assert.False(AutoplayRun.Run(game.World, 1, 1, 0, lines.Add, levelSecondsLimit: 3f));
        var summary = JsonDocument.Parse(Assert.Single(lines)).RootElement;
        Assert.Equal(("unfinished", 0), (summary.GetProperty("result").GetString(), summary.GetProperty("wavesCleared").GetInt32()));
    }

    private static List<string> Play(int hero)
    {
        var game = new GameFixture();
        TestLevel.Install(game.World, 1);
        var lines = new List<string>();
        AutoplayRun.Run(game.World, 1, 1, hero, lines.Add);
        return lines;
    }
}
