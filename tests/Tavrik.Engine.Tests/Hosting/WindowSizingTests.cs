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
}
