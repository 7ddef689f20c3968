/*
 * Lets the bot play one level per case in a new game with seed 1, then checks both the returned
 * verdict and the reported result line.
 */
using Tavrik.Game.Bot;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Bot;

/// <summary>The bot plays the real content: the first level of every theme is cleared headless.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ThemeOpenersTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(16)]
    [InlineData(21)]
    [InlineData(26)]
    [InlineData(31)]
    [InlineData(36)]
    [InlineData(41)]
    [InlineData(46)]
    [InlineData(51)]
    public void The_bot_clears_the_first_level_of_the_theme(int level)
    {
        var game = new GameFixture(seed: 1);
        var lines = new List<string>();
        var cleared = AutoplayRun.Run(game.World, level, level, 0, lines.Add);
        // The collected lines serve as the failure message, so a lost level shows what the run
        // reported.
        Assert.True(cleared, string.Join("\n", lines));
        // Single also fails the test if the run reported no line or more than one.
        Assert.Contains("\"result\":\"complete\"", lines.Single(), StringComparison.Ordinal);
    }
}
