/*
 * Checks the balance table that BalanceReport makes from the bot's results. Csv writes a header
 * and a row for each level, and the first test plays a real fight to compare that row with figures
 * it watched itself. Compare reads an older table against new summaries and describes the levels
 * that moved; its tests build a summary by hand, so the expected percentages can be worked out on
 * paper.
 */
using System.Globalization;
using Tavrik.Engine.Platform;
using Tavrik.Game.Bot;
using Tavrik.Game.Combat;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Bot;

[Collection(StaticStateCollection.Name)]
public sealed class BalanceReportTests
{
    [Fact]
    public void A_short_level_gives_one_row_whose_figures_agree_with_the_fight()
    {
        var game = new GameFixture(seed: 3);
        TestLevel.Install(game.World, 1);
        var director = AutoplayRun.Attach(game.World, 1, 1, 0, _ => { })!;
        var maxHp = 0f;
        game.Host.StepUntil(() =>
        {
            // Keeps the last known maximum in frames where there is no hero, so a value remains
            // once the fight is over.
            maxHp = PlayerCombat.instance?.GetComponent<HealthSystem>()?.MaxHp ?? maxHp;
            return director.Finished;
        }, 300 * 60, "the bot to play the short level");

        var lines = BalanceReport.Csv(director.Results).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(BalanceReport.Header, lines[0]);
        var cells = Assert.Single(lines[1..]).Split(',');
        var run = Assert.Single(director.Results);
        Assert.Equal(("1", "complete"), (cells[0], cells[1]));
        // Parsed with the invariant culture because the cells use a decimal point wherever the
        // test runs; the tolerance allows for rounding in the text.
        Assert.Equal(run.GameSeconds, float.Parse(cells[2], CultureInfo.InvariantCulture), 0.01f);

        // No item heals the hero here, so what it lost is what its bar no longer holds; a hit taken is a drop.
        var hpLost = float.Parse(cells[3], CultureInfo.InvariantCulture);
        Assert.Equal(maxHp - run.HeroHp, hpLost, 0.01f);
        // Compares two truths: health was lost exactly when at least one hit was counted.
        Assert.Equal(hpLost > 0f, int.Parse(cells[5], CultureInfo.InvariantCulture) > 0);

        // Every demon of the three waves took at least one hit, and at most all of them engaged at once.
        Assert.InRange(int.Parse(cells[4], CultureInfo.InvariantCulture), TestLevel.WaveSizes.Sum(), 10_000);
        Assert.InRange(int.Parse(cells[8], CultureInfo.InvariantCulture), 1, TestLevel.WaveSizes.Max());
        Assert.Equal("0", cells[10]);
    }

    /// <summary>
    /// The new run took 61 s and lost 10 hp. From 50 s that is +22% and is named, while from 55 s
    /// it is about +11% and is not. A fall counts too: 80 to 61 is -24%. Nothing can be a
    /// percentage of 0, so that change reads "new". The row for level 3 has no new run to compare
    /// with.
    /// </summary>
    [Theory]
    [InlineData("2,complete,50.00,10", "level 2: time 50 s -> 61 s (+22%)")]
    [InlineData("2,complete,55.00,10", "")]
    [InlineData("2,complete,61.00,8", "level 2: hp lost 8 -> 10 (+25%)")]
    [InlineData("2,complete,80.00,0", "level 2: time 80 s -> 61 s (-24%), hp lost 0 -> 10 (new)")]
    [InlineData("3,complete,10.00,99", "")]
    public void Comparing_names_only_the_levels_that_moved_over_a_fifth(string oldRow, string expected)
    {
        var log = new MemoryLogSink();
        var now = new LevelRunSummary(2, LevelRunSummary.Complete, 61f, 150f, 4, 900) { Balance = new LevelBalance(10f, 30, 2, 3, 4, 2, 5, 0) };
        var moved = BalanceReport.Compare($"{BalanceReport.Header}\n{oldRow}\n", [now], new Log(log));
        Assert.Equal(expected, string.Join("\n", moved));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("2,complete")]
    [InlineData("two,complete,50,10")]
    [InlineData("2,complete,fast,10")]
    public void A_damaged_row_of_the_old_report_is_skipped_with_a_log_line(string oldRow)
    {
        var log = new MemoryLogSink();
        var now = new LevelRunSummary(2, LevelRunSummary.Complete, 61f, 150f, 4, 900) { Balance = new LevelBalance(10f, 30, 2, 3, 4, 2, 5, 0) };
        Assert.Empty(BalanceReport.Compare($"{BalanceReport.Header}\n{oldRow}\n", [now], new Log(log)));
        Assert.Contains("line 2 of the old report is not a level row", Assert.Single(log.Entries).Message, StringComparison.Ordinal);
    }
}
