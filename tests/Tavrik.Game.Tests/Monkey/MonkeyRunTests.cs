/*
 * Lets the random-event run loose on whole games and checks both of its verdicts: clean and
 * repeatable for the plain game, a finding of the right kind for a broken one. Each run gets a new
 * MonkeyWorld, with any fault planted before Run is called. The report alone decides the outcome.
 */
using Tavrik.Game.Monkey;

namespace Tavrik.Game.Tests.Monkey;

[Collection(StaticStateCollection.Name)]
public sealed class MonkeyRunTests
{
    private const int Seed = 1;

    [Fact]
    public void Three_thousand_random_events_from_a_fresh_start_find_nothing_and_play_the_same_twice()
    {
        var first = new MonkeyWorld(Seed).Run(3000, Seed);
        var second = new MonkeyWorld(Seed).Run(3000, Seed);

        Assert.True(first.Clean, $"{first.Summary}\n{string.Join('\n', first.Findings)}");
        // A clean report would prove little if the run had stayed in the menus.
        Assert.True(first.LevelsEntered > 0, $"the monkey never got into a level: {first.Summary}");
        Assert.Equal(first.Summary, second.Summary);
        Assert.Equal(first.LevelFrames, second.LevelFrames);
    }

    /// <summary>
    /// The " rethrown" suffix reuses the same fault in a world that rethrows component errors, so
    /// it surfaces as an exception instead of a logged line.
    /// </summary>
    public static TheoryData<string, MonkeyFindingKind> Breakages => new()
    {
        { nameof(ClockHeldForGood), MonkeyFindingKind.LockUp },
        { nameof(PagesTakenAway), MonkeyFindingKind.LockUp },
        { nameof(ThrowsAfterAWhile), MonkeyFindingKind.ErrorLine },
        { nameof(ThrowsAfterAWhile) + " rethrown", MonkeyFindingKind.Exception },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_game_is_reported(string breakage, MonkeyFindingKind expected)
    {
        var game = new MonkeyWorld(Seed, rethrowComponentErrors: breakage.EndsWith(" rethrown", StringComparison.Ordinal));
        switch (breakage.Split(' ')[0])
        {
            case nameof(ClockHeldForGood):
                game.Break<ClockHeldForGood>();
                break;
            case nameof(PagesTakenAway):
                game.Break<PagesTakenAway>();
                break;
            default:
                game.Break<ThrowsAfterAWhile>();
                break;
        }

        // The run has to get past frame 300, where ThrowsAfterAWhile fails.
        var report = game.Run(400, Seed);

        Assert.False(report.Clean);
        var finding = Assert.Single(report.Findings, f => f.Kind == expected);
        Assert.Equal(report.FindingCount, report.Findings.Count);
        Assert.Contains(expected == MonkeyFindingKind.LockUp ? "stuck for" : "broken on purpose", finding.Detail, StringComparison.Ordinal);
    }
}
