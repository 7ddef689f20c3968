using Tavrik.Game.Monkey;

namespace Tavrik.Game.Tests.Monkey;

public sealed class LockUpDetectorTests
{
    private const int Window = 100;
    private const int Step = 10;

    /// <summary>
    /// Each sample is one letter, 10 frames apart: 'h' held clock on a page, 'r' running clock on a page,
    /// 'n' running clock with no page in the menus, 'f' a running fight in a level with no page, 'w' the ways out tried
    /// (then a held-clock sample), 'c' a held clock that another holder took over (a growth ends under a popup).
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
    [InlineData("r" + "hhhhwhhhhchhhhwhhhh", 0)]
    [InlineData("r" + "hhhhwhhhhchhhhwhhhhhhhhhhh", 1)]
    public void A_lock_up_is_a_stretch_of_still_clock_or_no_page_with_the_ways_out_tried(string samples, int lockUps)
    {
        var detector = new LockUpDetector(Window);
        var time = 0f;
        object holder = "first";
        object? held = null;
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

            holder = sample == 'c' ? new object() : holder;
            held = sample switch { 'h' or 'c' => holder, 'w' => held, _ => null };
            var state = new ScreenState(time, held, InLevel: sample == 'f', HasPage: sample is 'r' or 'h' or 'w' or 'c');
            found += detector.Observe(state, Step) ? 1 : 0;
        }

        Assert.Equal(lockUps, found);
    }
}
