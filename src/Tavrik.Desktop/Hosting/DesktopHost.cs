using Raylib_cs;
using Tavrik.Desktop.Input;
using Tavrik.Desktop.Rendering;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Key = Tavrik.Engine.Input.Key;

namespace Tavrik.Desktop.Hosting;

/// <summary>The window: feeds input, steps the world, draws the scene and the overlays, saves screenshots.</summary>
/// <param name="firstScene">
/// The first scene being built on a worker while the window opens; the host touches the world only once it is done.
/// </param>
internal sealed class DesktopHost(World world, Log log, DesktopHostSettings settings, RaylibWindow window, Task firstScene)
{
    public const string Title = "Tavrik Fighting Game";

    private readonly List<Func<SceneRenderer, IOverlayRenderer>> _overlayFactories = [];
    private readonly DesktopInput _input = new();
    private readonly FrameStats _stats = new();
    private bool _quitRequested;

    /// <summary>Adds a renderer drawn after the 3D pass, in the order added; it is made once the window exists.</summary>
    public void AddOverlay(Func<IOverlayRenderer> create) => _overlayFactories.Add(_ => create());

    /// <summary>Adds a renderer that also draws 3D scenes of its own through the window's scene renderer.</summary>
    public void AddOverlay(Func<SceneRenderer, IOverlayRenderer> create) => _overlayFactories.Add(create);

    /// <summary>Ends the loop after the current frame, as closing the window does.</summary>
    public void RequestQuit() => _quitRequested = true;

    public int Run()
    {
        Raylib.SetTraceLogLevel(NativeCaptureKeys.LogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        NativeCaptureKeys.OpenWindowWithoutThem(WindowSizing.PreferredWidth, WindowSizing.PreferredHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("could not open a window (the display refused or has no OpenGL 3.3)");
            firstScene.GetAwaiter().GetResult();
            return ExitCodes.Failure;
        }

        window.Place();

        var overlays = new List<IOverlayRenderer>();
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(settings.MaxFps);
            using var renderer = new SceneRenderer(log);
            foreach (var create in _overlayFactories)
            {
                overlays.Add(create(renderer));
            }

            firstScene.GetAwaiter().GetResult();
            world.Share.ClipboardWriter = Raylib.SetClipboardText;

            log.Info($"window open: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
            return Loop(renderer, overlays);
        }
        finally
        {
            foreach (var overlay in overlays)
            {
                overlay.Dispose();
            }

            Raylib.CloseWindow();
        }
    }

    private int Loop(SceneRenderer renderer, List<IOverlayRenderer> overlays)
    {
        var result = ExitCodes.Ok;
        var frame = 0;
        while (!_quitRequested && !world.App.QuitRequested && !Raylib.WindowShouldClose())
        {
            _input.Feed(world.Input);
            window.Watch();
            world.Screen.Width = Raylib.GetScreenWidth();
            world.Screen.Height = Raylib.GetScreenHeight();

            // A run of a set length steps by a fixed frame time, so its last frame shows the same on any machine.
            world.Step(settings.FrameLimit is null ? Raylib.GetFrameTime() : HeadlessHost.DefaultFrameSeconds);

            Raylib.BeginDrawing();
            renderer.Draw(world);
            foreach (var overlay in overlays)
            {
                overlay.Draw(world);
            }

            frame++;
            var last = frame >= settings.FrameLimit;
            if (last && settings.ScreenshotPath is { } path && !ScreenCapture.Save(path, log))
            {
                result = ExitCodes.Failure;
            }

            if (world.Input.WasKeyPressed(Key.F12))
            {
                ScreenCapture.Save(Path.Combine(settings.DataFolder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"), log);
            }

            NativeCaptureKeys.EndDrawingQuietly();
            _stats.Add(Raylib.GetFrameTime());
            settings.Timing?.Add(Raylib.GetFrameTime());
            if (last)
            {
                break;
            }
        }

        log.Info(_stats.Summary());
        settings.Timing?.Finish();
        window.Save();
        return result;
    }
}
