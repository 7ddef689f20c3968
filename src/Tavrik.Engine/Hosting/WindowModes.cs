using Tavrik.Engine.Core;
using Tavrik.Engine.Input;

namespace Tavrik.Engine.Hosting;

/// <summary>The world's window mode: F11 or Alt+Enter switches between a window and borderless fullscreen.</summary>
public sealed class WindowModes : IEngineSystem
{
    private readonly World _world;

    private WindowModes(World world, IWindowBackend backend)
    {
        _world = world;
        Backend = backend;
    }

    public IWindowBackend Backend { get; }

    /// <summary>Called after every switch, so the host can keep the state for the next start.</summary>
    public event Action<bool>? Switched;

    public static WindowModes Install(World world, IWindowBackend backend)
    {
        if (world.GetSystem<WindowModes>() is not null)
        {
            throw new InvalidOperationException("The world already has its window; install it before building scenes.");
        }

        var modes = new WindowModes(world, backend);
        world.AddSystem(modes);
        return modes;
    }

    /// <summary>The world's window; a world without one gets the headless stand-in.</summary>
    public static WindowModes Of(World world) => world.GetSystem<WindowModes>() ?? Install(world, new HeadlessWindow());

    /// <summary>True in the frame F11, or Enter with an Alt key held, went down.</summary>
    public static bool TogglePressed(InputState input) =>
        input.WasKeyPressed(Key.F11) || (input.WasKeyPressed(Key.Enter) && IsAltDown(input));

    public static bool IsAltDown(InputState input) => input.IsKeyDown(Key.LeftAlt) || input.IsKeyDown(Key.RightAlt);

    public void Toggle()
    {
        Backend.SetFullscreen(!Backend.IsFullscreen);
        Switched?.Invoke(Backend.IsFullscreen);
    }

    void IEngineSystem.EndOfFrame()
    {
        if (TogglePressed(_world.Input))
        {
            Toggle();
        }
    }
}
