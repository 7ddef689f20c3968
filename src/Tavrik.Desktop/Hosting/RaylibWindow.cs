using Raylib_cs;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

namespace Tavrik.Desktop.Hosting;

/// <summary>
/// The real window's mode and placement: borderless fullscreen at the monitor's size through raylib, and the place,
/// size and mode kept in window.json between runs.
/// </summary>
internal sealed class RaylibWindow(SettingsFile file, Log log) : IWindowBackend
{
    // Where the window was before it went fullscreen, which is what the next start should bring back.
    private WindowPlacement _windowed;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen == IsFullscreen)
        {
            return;
        }

        if (fullscreen)
        {
            _windowed = Current(false);
        }

        Raylib.ToggleBorderlessWindowed();
        var monitor = Raylib.GetCurrentMonitor();
        log.Info(fullscreen ? $"fullscreen at the monitor's {Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)}" : "windowed");
    }

    /// <summary>Sizes and places the hidden window as it was left (fitted to the monitor), else centred at the chosen size; then shows it.</summary>
    public void Place()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var origin = Raylib.GetMonitorPosition(monitor);
        var (saved, problem) = WindowPlacement.Parse(file.Read());
        if (problem is not null)
        {
            log.Warn($"{WindowPlacement.FileName} {problem}: the window opens at its usual size");
        }

        var (width, height) = WindowSizing.Choose(monitorWidth, monitorHeight);
        var placement = saved is { } known
            ? WindowSizing.Restore(known, (int)origin.X, (int)origin.Y, monitorWidth, monitorHeight)
            : new WindowPlacement((int)origin.X + ((monitorWidth - width) / 2), (int)origin.Y + ((monitorHeight - height) / 2), width, height, false);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        if (saved is not null || (monitorWidth > 0 && monitorHeight > 0))
        {
            Raylib.SetWindowPosition(placement.X, placement.Y);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        log.Info($"monitor {monitorWidth}x{monitorHeight}: window {placement.Width}x{placement.Height} at {placement.X},{placement.Y}");
        if (placement.Fullscreen)
        {
            SetFullscreen(true);
        }
    }

    /// <summary>Keeps the window's place and mode for the next start.</summary>
    public void Save() => file.Write(Current(IsFullscreen).ToJson());

    /// <summary>Once a frame: a resized window (or a switch of mode) is saved at once, so a killed game still keeps it.</summary>
    public void Watch()
    {
        if (Raylib.IsWindowResized())
        {
            Save();
        }
    }

    private WindowPlacement Current(bool fullscreen)
    {
        if (fullscreen)
        {
            return _windowed with { Fullscreen = true };
        }

        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }
}
