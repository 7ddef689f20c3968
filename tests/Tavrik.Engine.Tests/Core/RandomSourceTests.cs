/*
 * Checks the range rules and repeatability of the random source, with fixed seeds so that each run
 * draws the same numbers.
 */
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Core;

public sealed class RandomSourceTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Integer_range_excludes_max_and_reaches_every_other_value(int min, int max)
    {
        var random = new RandomSource(7);
        // 2000 draws are plenty to meet each value of such small ranges: -2 to 2 must give exactly
        // -2, -1, 0 and 1, and 5 to 6 only 5.
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(min, max)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void Empty_integer_range_gives_min_and_float_range_stays_inside_both_ends()
    {
        var random = new RandomSource(1);
        Assert.Equal(4, random.Range(4, 4));
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.InRange(random.Range(-1f, 1f), -1f, 1f));
    }

    [Fact]
    public void Same_seed_same_sequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.NextUInt()), Enumerable.Range(0, 20).Select(_ => b.NextUInt()));
    }
}
