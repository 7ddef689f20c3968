using Tavrik.Content.Setup;
using Tavrik.Desktop.Logging;
using Tavrik.Desktop.Rendering;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;

namespace Tavrik.Desktop.Hosting;

/// <summary>Sets up the data folder, the log and the world, then runs headless or in a window.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        string dataFolder;
        FileLogSink fileSink;
        try
        {
            dataFolder = DataFolder.Prepare(options.DataDir);
            fileSink = new FileLogSink(Path.Combine(dataFolder, DataFolder.LogFileName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"tavrik: cannot use the data folder {options.DataDir ?? "(default)"}: {error.Message}");
            return ExitCodes.Failure;
        }

        using (fileSink)
        {
            var log = new Log(new ErrorEchoLogSink(fileSink, Console.Error));
            try
            {
                return RunGame(options, dataFolder, log);
            }
            catch (Exception error)
            {
                log.Error($"fatal: {error}");
                return ExitCodes.Failure;
            }
        }
    }

    private static int RunGame(LaunchOptions options, string dataFolder, Log log)
    {
        var seed = options.Seed ?? Environment.TickCount;
        log.Info($"starting {(options.Headless ? "headless" : "in a window")}, seed {seed}, data folder {dataFolder}");
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            log.Error($"{problem}; use --headless to run without a window");
            return ExitCodes.Usage;
        }

        var world = new World(new WorldOptions { Seed = seed, Log = log });
        if (options.Gallery)
        {
            RenderGallery.Install(world, options.GalleryCrowd);
            world.Scenes.LoadSceneNow(RenderGallery.SceneName);
        }
        else
        {
            GameSetup.Install(world);
            world.Scenes.LoadSceneNow(GameSetup.FirstScene);
        }

        if (options.Headless)
        {
            var frames = options.FrameLimit ?? LaunchOptions.DefaultHeadlessFrames;
            new HeadlessHost(world).RunFrames(frames);
            log.Info($"headless run finished after {frames} frames");
            return ExitCodes.Ok;
        }

        var settings = new DesktopHostSettings(
            dataFolder,
            options.FrameLimit,
            options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
            options.MaxFps);
        var host = new DesktopHost(world, log, settings);

        // Overlay call site: renderers drawn over the 3D scene (the UI) register here, e.g.
        // host.AddOverlay(() => new UiRenderer(fontDirectory, log)); they are created once the window exists.
        return host.Run();
    }
}
