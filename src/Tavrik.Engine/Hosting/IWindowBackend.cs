namespace Tavrik.Engine.Hosting;

/// <summary>What the window can do for the game: the desktop's real window, or the headless host's stand-in.</summary>
public interface IWindowBackend
{
    bool IsFullscreen { get; }

    /// <summary>Borderless at the monitor's size, or back to the window it was.</summary>
    void SetFullscreen(bool fullscreen);
}
