using Tavrik.Engine.Hosting;

namespace Tavrik.Engine.Tests.Hosting;

public sealed class WindowSizingTests
{
    [Theory]
    // Room to spare: the preferred 1280x720.
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2560, 1440, 1280, 720)]
    [InlineData(1440, 900, 1280, 720)]
    // Narrow or short monitors shrink it, still 16:9, to 90% of the tighter side.
    [InlineData(1280, 720, 1152, 648)]
    [InlineData(1366, 768, 1228, 691)]
    [InlineData(1024, 768, 921, 518)]
    [InlineData(800, 600, 720, 405)]
    [InlineData(1080, 1920, 972, 546)]
    // A monitor that reports no size gets the preferred size.
    [InlineData(0, 0, 1280, 720)]
    [InlineData(-5, 1080, 1280, 720)]
    public void The_window_fits_the_monitor_at_16_by_9(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSizing.Choose(monitorWidth, monitorHeight));
    }

    [Theory]
    // A place that still fits stays as it was.
    [InlineData(100, 80, 1280, 720, 0, 0, 1920, 1080, 100, 80, 1280, 720)]
    // A big window saved on a 2560x1440 monitor, started on 1280x720: shrunk to its share and moved back on.
    [InlineData(600, 400, 1920, 1080, 0, 0, 1280, 720, 128, 72, 1152, 648)]
    // Left off the right edge (a second monitor since unplugged): pulled back to the edge.
    [InlineData(3000, 200, 1280, 720, 0, 0, 1920, 1080, 640, 200, 1280, 720)]
    // Off the top-left, on a monitor that does not start at 0,0.
    [InlineData(-500, -300, 800, 600, 1920, 0, 1920, 1080, 1920, 0, 800, 600)]
    // A sliver from a hand-edited file grows to the smallest size.
    [InlineData(10, 10, 5, 5, 0, 0, 1920, 1080, 10, 10, WindowSizing.SmallestWidth, WindowSizing.SmallestHeight)]
    // An unknown monitor keeps the place.
    [InlineData(-40, 30, 1280, 720, 0, 0, 0, 0, -40, 30, 1280, 720)]
    public void A_saved_window_comes_back_fitted_to_the_monitor(
        int x, int y, int width, int height, int monitorX, int monitorY, int monitorWidth, int monitorHeight, int ex, int ey, int ewidth, int eheight)
    {
        var restored = WindowSizing.Restore(new WindowPlacement(x, y, width, height, true), monitorX, monitorY, monitorWidth, monitorHeight);

        Assert.Equal(new WindowPlacement(ex, ey, ewidth, eheight, true), restored);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 800, \"height\": 600, \"fullscreen\": true }", true, false)]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 800 }", false, true)]
    [InlineData("{ \"x\": 1.5, \"y\": 2, \"width\": 800, \"height\": 600, \"fullscreen\": true }", false, true)]
    [InlineData("not json", false, true)]
    public void The_window_file_gives_a_placement_or_says_why_not(string? text, bool placement, bool problem)
    {
        var (read, why) = WindowPlacement.Parse(text);

        Assert.Equal((placement, problem), (read is not null, why is not null));
        if (read is { } known)
        {
            Assert.Equal(known, WindowPlacement.Parse(known.ToJson()).Placement);
        }
    }
}
