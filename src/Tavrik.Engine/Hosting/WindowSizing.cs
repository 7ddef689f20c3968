namespace Tavrik.Engine.Hosting;

/// <summary>The size the game window opens at: 1280x720, shrunk (still 16:9) to fit a smaller monitor.</summary>
public static class WindowSizing
{
    public const int PreferredWidth = 1280;
    public const int PreferredHeight = 720;

    /// <summary>The share of the monitor the window may take, leaving room for panels, docks and the title bar.</summary>
    public const float MonitorShare = 0.9f;

    /// <summary>The window size for a monitor of the given size in pixels; an unknown monitor (zero or less) gets the preferred size.</summary>
    public static (int Width, int Height) Choose(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return (PreferredWidth, PreferredHeight);
        }

        var room = Math.Min(monitorWidth * MonitorShare / PreferredWidth, monitorHeight * MonitorShare / PreferredHeight);
        var scale = Math.Min(1f, room);
        return (Math.Max(1, (int)(PreferredWidth * scale)), Math.Max(1, (int)(PreferredHeight * scale)));
    }
}
