/*
 * Fights one level with the bot and checks the cost per frame against fixed goals. Main runs
 * MeasureStep and, on request, MeasureOverlay; each builds its own world through StartFight, so
 * neither inherits state from the other. Report prints each verdict, and the combined verdicts
 * become the exit code, 0 for a pass. Log files go to a temporary folder that Main owns.
 */
using System.Diagnostics;
using System.Globalization;
using Tavrik.Content.Setup;
using Tavrik.Desktop.Benchmarks;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Game.Bot;

namespace Tavrik.Bench.Frame;

/// <summary>
/// The cost of one game frame: the bot fights a level headless and the step time and the bytes allocated per frame
/// are measured over the fight; with --window the same fight is drawn in a hidden window and the interface overlay is
/// timed. Usage: Tavrik.Bench.Frame [level] [frames] [--window].
/// </summary>
public static class FrameBench
{
    private const int WarmupFrames = 600;
    private const double AllocationGoalBytes = 0;
    private const double OverlayGoalMilliseconds = 0.08;
    private const double DrawGoal = 2;
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;

    public static int Main(string[] args)
    {
        // Whatever starts with "--" is left out, so the switch may stand before, between or after
        // the positional numbers.
        var numbers = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
        var level = numbers.Length > 0 ? int.Parse(numbers[0], CultureInfo.InvariantCulture) : 50;
        var frames = numbers.Length > 1 ? int.Parse(numbers[1], CultureInfo.InvariantCulture) : 3000;
        var logFolder = Directory.CreateTempSubdirectory("tavrik-frame-bench-");
        try
        {
            var passed = MeasureStep(level, frames, logFolder.FullName);
            if (args.Contains("--window"))
            {
                // The &= evaluates its right side regardless, so the overlay is measured even when
                // the step goal was missed.
                passed &= MeasureOverlay(level, frames, logFolder.FullName);
            }

            return passed ? 0 : 1;
        }
        finally
        {
            // Both measuring methods dispose their log sink on return, so the files are closed by
            // the time the folder goes.
            logFolder.Delete(recursive: true);
        }
    }

    private static bool MeasureStep(int level, int frames, string logFolder)
    {
        using var sink = new FileLogSink(Path.Combine(logFolder, "step.log"));
        var world = StartFight(level, new Log(sink));
        var host = new HeadlessHost(world);

        // Load the level and let the first wave engage before measuring.
        host.RunFrames(WarmupFrames);
        var times = new double[frames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            host.RunFrames(1);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }

        // The counter covers the calling thread alone; bytes allocated by other threads don't show
        // in this figure.
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;
        // Sorting lets the percentiles be read by index: of 3000 frames, the median is at 1500,
        // p99 at 2970 and the maximum last. At least one frame is needed, or these reads fall
        // outside the array.
        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant(
            $"level {level}, {frames} frames: median {times[frames / 2]:F3} ms, p99 {times[frames * 99 / 100]:F3} ms, max {times[^1]:F3} ms"));
        return Report("allocated", bytes, AllocationGoalBytes, "bytes/frame", "F1");
    }

    private static bool MeasureOverlay(int level, int frames, string logFolder)
    {
        using var sink = new FileLogSink(Path.Combine(logFolder, "window.log"));
        var log = new Log(sink);
        var cost = OverlayCostRun.Measure(StartFight(level, log), WarmupFrames, frames, WindowWidth, WindowHeight, log);
        Console.WriteLine(FormattableString.Invariant(
            $"UI overlay at {WindowWidth}x{WindowHeight}, {cost.Frames} frames: p99 {cost.P99Milliseconds:F3} ms"));
        var fast = Report("UI overlay median", cost.MedianMilliseconds, OverlayGoalMilliseconds, "ms/frame", "F3");
        var batched = Report("UI draws", cost.DrawsPerFrame, DrawGoal, "per frame", "F1");
        // The two verdicts above are already computed, and this Report comes first in the
        // expression, so all three lines print whatever fails.
        return Report("allocated with drawing", cost.AllocatedBytesPerFrame, AllocationGoalBytes, "bytes/frame", "F1") && fast && batched;
    }

    private static World StartFight(int level, Log log)
    {
        // The fixed seed gives both measurements the same random start, which keeps their figures
        // comparable between runs.
        var world = new World(new WorldOptions { Seed = 1, Log = log });
        GameSetup.Install(world);
        world.Scenes.LoadSceneNow(GameSetup.FirstScene);
        AutoplayRun.Attach(world, level, level, 0, _ => { });
        return world;
    }

    private static bool Report(string what, double value, double goal, string unit, string format)
    {
        // Meeting the goal exactly passes. The unrounded value is compared, so 0.04 bytes prints
        // as 0.0 and still fails a goal of 0.
        var passed = value <= goal;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{what}: {value.ToString(format, CultureInfo.InvariantCulture)} {unit} (goal {goal.ToString(format, CultureInfo.InvariantCulture)} or less) {(passed ? "PASS" : "FAIL")}"));
        return passed;
    }
}
