namespace Tavrik.Engine.Hosting;

/// <summary>
/// The size the game window opens at: 1280x720, shrunk (still 16:9) to fit a smaller monitor; or where the player left
/// it, brought back onto a monitor that has since become smaller.
/// </summary>
public static class WindowSizing
{
    public const int PreferredWidth = 1280;
    public const int PreferredHeight = 720;

    /// <summary>No restored window is smaller than this: a sliver left by a bad file would be hard to grab.</summary>
    public const int SmallestWidth = 640;
    public const int SmallestHeight = 360;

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

    /// <summary>
    /// A saved placement made to fit the monitor (origin and size in pixels): no larger than its share of it and wholly
    /// on it. An unknown monitor keeps the saved place and only the smallest size applies.
    /// </summary>
    public static WindowPlacement Restore(WindowPlacement saved, int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        var width = Math.Max(SmallestWidth, saved.Width);
        var height = Math.Max(SmallestHeight, saved.Height);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return saved with { Width = width, Height = height };
        }

        width = Math.Min(width, Math.Max(1, (int)(monitorWidth * MonitorShare)));
        height = Math.Min(height, Math.Max(1, (int)(monitorHeight * MonitorShare)));
        var x = Math.Clamp(saved.X, monitorX, monitorX + monitorWidth - width);
        var y = Math.Clamp(saved.Y, monitorY, monitorY + monitorHeight - height);
        return saved with { X = x, Y = y, Width = width, Height = height };
    }
}
