/*
 * Carries out what the command line asked for and turns the outcome into an exit code. Run first
 * serves the requests that need no game, then prepares the data folder and log and passes control
 * to RunGame. RunGame checks the display and replay, takes the folder lock, builds the world and
 * picks the headless, window or monkey path, which all set up their start through LoadFirstScene.
 * Preferences and notifications are flushed after the run, while the lock is still held. The order
 * of these steps matters, since later ones rely on the log, lock and world made earlier.
 */
using Tavrik.Content.Audio;
using Tavrik.Content.Input;
using Tavrik.Content.Setup;
using Tavrik.Desktop.Audio;
using Tavrik.Desktop.Logging;
using Tavrik.Desktop.Rendering;
using Tavrik.Desktop.Ui;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Engine.Platform.Notifications;
using Tavrik.Engine.Storage;
using Tavrik.Game.Bot;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;
using Tavrik.Game.Monkey;

namespace Tavrik.Desktop.Hosting;

/// <summary>Sets up the data folder, the log and the world, then runs headless or in a window.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        if (options.ExportSounds is { } soundFolder)
        {
            // The log file is not open at this point, so messages go to memory, with standard
            // error as the echo.
            var console = new Log(new ErrorEchoLogSink(new MemoryLogSink(), Console.Error));
            return SoundExport.ExportAll(soundFolder, console) ? ExitCodes.Ok : ExitCodes.Failure;
        }

        if (options.AnalyticsReport || options.Notifications)
        {
            return ServiceReports.Print(options, Console.Out, Console.Error);
        }

        string dataFolder;
        FileLogSink fileSink;
        // The log lives in the folder being prepared, so a failure here can only be told on
        // standard error.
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
            // The watch sits between the echo and the file and is made only for a monkey run,
            // which reads it afterwards to judge the run.
            var errors = options.Monkey is null ? null : new ErrorLogWatch(fileSink);
            var log = new Log(new ErrorEchoLogSink(errors ?? (ILogSink)fileSink, Console.Error));
            try
            {
                // The try lies inside the using block, so the log file is still open when a fatal
                // error is written to it.
                return RunGame(options, dataFolder, log, errors);
            }
            catch (Exception error)
            {
                log.Error($"fatal: {error}");
                return ExitCodes.Failure;
            }
        }
    }

    private static int RunGame(LaunchOptions options, string dataFolder, Log log, ErrorLogWatch? errors)
    {
        // The chosen seed is logged, so a run started without --seed can be repeated by passing
        // that number.
        var seed = options.Seed ?? Environment.TickCount;
        log.Info($"starting {(options.Headless ? "headless" : "in a window")}, seed {seed}, data folder {dataFolder}");
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            log.Error($"{problem}; use --headless to run without a window");
            return ExitCodes.Usage;
        }

        // A replay is needed input: without it the run would play nothing and still look like a success.
        using var replay = OpenReplay(options.Replay, log);
        // A null reader has two meanings, none asked for or not readable; only the option tells
        // them apart.
        if (options.Replay is not null && replay is null)
        {
            return ExitCodes.Failure;
        }


        // The check comes before the lock and the stores because its worlds keep preferences in
        // memory, so it does not depend on another copy having released the folder.
        if (options.VerifyDeterminism)
        {
            return DeterminismRun.Run(options, seed, log);
        }

        // Held until this method returns, so it also covers the flushes at the end.
        using var folderLock = DataFolderLock.Take(dataFolder);
        if (folderLock.HeldElsewhere && options.Headless)
        {
            log.Error($"{folderLock.Problem}; this copy stops (give it its own folder with --data-dir)");
            return ExitCodes.Failure;
        }

        // A second window still starts, so a player who opened the game twice sees why this one keeps nothing.
        if (folderLock.Problem is { } lockProblem)
        {
            log.Error(folderLock.HeldElsewhere ? $"{lockProblem}; this window runs without saving progress" : lockProblem);
        }

        var prefs = new PreferenceStore(Path.Combine(dataFolder, DataFolder.PrefsFileName), log, readOnly: folderLock.HeldElsewhere);
        var notifications = new LocalNotificationService(Path.Combine(dataFolder, DataFolder.NotificationsFileName), log);
        var world = new World(new WorldOptions
        {
            Seed = seed,
            Log = log,
            Prefs = prefs,
            Analytics = new FileAnalyticsService(Path.Combine(dataFolder, DataFolder.AnalyticsFileName), log),
            Notifications = notifications,

            // Only a player at a window gets browsers opened; headless runs just log the address.
            App = options.Headless ? null : new ApplicationServices(log),

            // Ads arrive only at a window; headless runs and the bot must not wait on them.
            AdDispatcher = options.Headless || options.Autoplay ? null : new ThreadPoolAdDispatcher(),
        });
        world.Ads.ConditionOverride = options.Ads;
        int result;
        // The recorder exists before the first scene is loaded and is disposed once the run is
        // over. Without --record the resource is null, which using accepts.
        using (options.Record is { } recordPath ? InputRecorder.ToFile(world, recordPath) : null)
        {
            try
            {
                if (options.Monkey is { } events && errors is not null)
                {
                    result = RunMonkey(options, world, replay, events, seed, errors);
                }
                else
                {
                    result = options.Headless ? RunHeadless(options, world, replay, log) : RunWindow(options, world, replay, log, dataFolder);
                }
            }
            finally
            {
                // This runs even when the game throws, so progress made up to then is still
                // written before the exception reaches Run.
                prefs.FlushNow();
                notifications.Flush();
            }
        }

        if (!prefs.HasUnsavedChanges)
        {
            return result;
        }

        log.Error($"the progress of this run was not saved to {dataFolder}");
        // Lost progress turns a success into a failure, but a code that already reports a problem,
        // such as Usage, is kept.
        return result == ExitCodes.Ok ? ExitCodes.Failure : result;
    }

    private static StreamReader? OpenReplay(string? path, Log log)
    {
        if (path is null)
        {
            return null;
        }

        // Opening a folder as a file would report denied access, which hides the real mistake.
        if (Directory.Exists(path))
        {
            log.Error($"cannot read the input replay {path}: it is a folder, not a file");
            return null;
        }

        try
        {
            return new StreamReader(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"cannot read the input replay {path}: {error.Message}");
            return null;
        }
    }

    /// <summary>Builds the first scene and starts what the command line asked for; returns the level reporter, if any.</summary>
    private static AutoplayDirector? LoadFirstScene(LaunchOptions options, World world, TextReader? replay)
    {
        // The gallery takes the place of the game, so page, replay, autoplay and level are not
        // looked at.
        if (options.Gallery)
        {
            RenderGallery.Install(world, options.GalleryCrowd);
            world.Scenes.LoadSceneNow(RenderGallery.SceneName);
            return null;
        }

        GameSetup.Install(world);
        world.Scenes.LoadSceneNow(GameSetup.FirstScene);
        // The menu is looked up after the scene has loaded, and the page is skipped if no live
        // menu came with it.
        if (options.Page is { } page && MenuManager.instance.IsAlive())
        {
            MenuManager.instance.EnablePages(page);
        }

        if (replay is not null)
        {
            InputReplayer.Start(world, replay);
        }

        if (options.Autoplay)
        {
            // --levels wins over --level: "2-4" gives 2 to 4, --level 3 alone gives 3 to 3, and
            // neither gives 1 to 1.
            var (from, to) = options.Levels ?? (options.Level ?? 1, options.Level ?? 1);
            return AutoplayRun.Attach(world, from, to, options.Hero, Console.WriteLine);
        }

        if (options.Level is not { } level)
        {
            return null;
        }

        // A monkey run reports for itself; a level's own report line would only interleave with it.
        if (options.Headless && options.Monkey is null)
        {
            return AutoplayRun.Observe(world, level, options.Hero, Console.WriteLine);
        }

        DirectLaunch.Start(world, level, options.Hero);
        return null;
    }

    private static int RunHeadless(LaunchOptions options, World world, TextReader? replay, Log log)
    {
        var reporter = LoadFirstScene(options, world, replay);
        var host = new HeadlessHost(world);
        if (options.Autoplay)
        {
            // No reporter despite --autoplay means the gallery was loaded, where there are no
            // levels to play.
            if (reporter is null)
            {
                return ExitCodes.Usage;
            }

            // The bot's own limits end the run; a set number of frames cuts it short.
            while (!reporter.Finished && (options.Frames is null || host.Frames < options.Frames))
            {
                // Stepping singly lets both limits be checked between frames. The loop reads
                // Frames and not FrameLimit, whose headless default of 600 would cut the bot off.
                host.RunFrames(1);
            }

            reporter.Abandon();
            log.Info($"autoplay finished after {host.Frames} frames");
            // The report is finished before the result is judged, so it is also written when a
            // level was not cleared.
            var reported = BalanceReportRun.Finish(options, reporter.Results, log);
            return reporter.AllCleared && reported ? ExitCodes.Ok : ExitCodes.Failure;
        }

        var frames = options.FrameLimit ?? LaunchOptions.DefaultHeadlessFrames;
        host.RunFrames(frames);
        reporter?.Abandon();
        log.Info($"headless run finished after {frames} frames");
        // Reaching the frame limit is success here, whatever happened in the level; only the
        // autoplay branch judges play.
        return ExitCodes.Ok;
    }

    private static int RunMonkey(LaunchOptions options, World world, TextReader? replay, int events, int seed, ErrorLogWatch errors)
    {
        // No reporter is lost here: LaunchCommand refuses --monkey with --autoplay, and a plain
        // level is started without one.
        LoadFirstScene(options, world, replay);
        var report = MonkeyRun.Run(world, new MonkeySettings { Events = events, Seed = seed, Keys = MonkeySettings.KeysFor(PlayerControls.Current.Keyboard) }, errors);
        Console.WriteLine(report.Summary);
        foreach (var finding in report.Findings)
        {
            Console.WriteLine($"  {LogText.Printable(finding.ToString())}");
        }

        world.Log.Info(report.Summary);
        return report.Clean ? ExitCodes.Ok : ExitCodes.Failure;
    }

    private static int RunWindow(LaunchOptions options, World world, TextReader? replay, Log log, string dataFolder)
    {
        // The sound table, the faces and the first scene are made on workers while the window opens.
        _ = Task.Run(static () => GameSetup.SoundTable);
        var fonts = new UiFonts(Path.Combine(AppContext.BaseDirectory, "Fonts"), log);
        // Disposed after host.Run has returned, so the audio backend outlives the window loop.
        using var audio = new RaylibAudioBackend(log);
        AudioSystem.Install(world, audio);
        var window = new RaylibWindow(SettingsFile.Beside(world.Prefs, WindowPlacement.FileName, log), log);
        WindowModes.Install(world, window);
        SceneLoadCompaction.Install(world);
        CodeWarmup.Install(world);
        // What is installed on the world goes before this task, because from here the worker uses
        // the world until DesktopHost.Run has waited for it. An exception while loading surfaces
        // at that wait.
        var firstScene = Task.Run(() => LoadFirstScene(options, world, replay));
        var settings = new DesktopHostSettings(
            dataFolder,
            options.FrameLimit,
            options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
            options.MaxFps,
            options.Timing && options.FrameLimit is { } frames ? new TimingReport(Console.Out, frames) : null);
        var host = new DesktopHost(world, log, settings, window, firstScene);
        host.AddOverlay(() => new BlockCueOverlay(fonts));
        host.AddOverlay(() => new PickupPromptOverlay(fonts));
        // Both factories below share this object. They run in the order added, so DrawingWith is
        // called before AddSprites, and the UI is drawn on top of the other overlays.
        var themePictures = new ThemePictures(log);
        host.AddOverlay(themePictures.DrawingWith);
        host.AddOverlay(() =>
        {
            // While the first scene is still being built.
            fonts.Upload();
            var ui = new UiRenderer(fonts, log);
            themePictures.AddSprites(ui);
            HeroPortraits.Install(ui);
            return ui;
        });
        return host.Run();
    }
}
