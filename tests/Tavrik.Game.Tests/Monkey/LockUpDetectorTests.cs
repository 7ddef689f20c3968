using Tavrik.Game.Monkey;

namespace Tavrik.Game.Tests.Monkey;

public sealed class LockUpDetectorTests
{
    private const int Window = 100;
    private const int Step = 10;

    /// <summary>
    /// Each sample is one letter, 10 frames apart: 'h' held clock on a page, 'r' running clock on a page,
    /// 'n' running clock with no page in the menus, 'f' a running fight in a level with no page, 'w' the ways out tried
    /// (then a held-clock sample).
    /// </summary>
    [Theory]
    [InlineData("r" + "hhhhwhhhhhh", 1)]
    [InlineData("r" + "hhhhhhhhhhhhhhhhhh", 0)]
    [InlineData("r" + "hhhhwhhhhrhhhh", 0)]
    [InlineData("r" + "nnnnwnnnnnn", 1)]
    [InlineData("r" + "ffffwffffffffff", 0)]
    [InlineData("r" + "rrrrwrrrrrrrrrr", 0)]
    [InlineData("r" + "hhhhwhhhhhhhhhhhhhhhhhhhh", 1)]
    [InlineData("r" + "hhhhwhhhhhhrhhhhwhhhhhh", 2)]
    public void A_lock_up_is_a_stretch_of_still_clock_or_no_page_with_the_ways_out_tried(string samples, int lockUps)
    {
        var detector = new LockUpDetector(Window);
        var time = 0f;
        var found = 0;
        foreach (var sample in samples)
        {
            if (sample == 'w')
            {
                detector.MarkWaysOutTried();
            }

            if (sample is 'r' or 'n' or 'f')
            {
                time += Step / 60f;
            }

            var state = new ScreenState(time, InLevel: sample == 'f', HasPage: sample is 'r' or 'h' or 'w');
            found += detector.Observe(state, Step) ? 1 : 0;
        }

        Assert.Equal(lockUps, found);
    }
}
