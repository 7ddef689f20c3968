namespace Tavrik.Engine.Hosting;

/// <summary>The window of a run without one: it only remembers the mode asked for, so tests can toggle.</summary>
public sealed class HeadlessWindow : IWindowBackend
{
    public bool IsFullscreen { get; private set; }

    public int Changes { get; private set; }

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen)
        {
            IsFullscreen = fullscreen;
            Changes++;
        }
    }
}
