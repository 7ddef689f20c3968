using System.Diagnostics;
using System.Globalization;
using Tavrik.Content.Setup;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Game.Bot;

namespace Tavrik.Bench.Frame;

/// <summary>
/// The cost of one game frame without drawing: the bot fights a level headless and the step time and the bytes
/// allocated per frame are measured over the fight. Usage: Tavrik.Bench.Frame [level] [frames].
/// </summary>
public static class FrameBench
{
    public static int Main(string[] args)
    {
        var level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 50;
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3000;
        var world = new World(new WorldOptions { Seed = 1 });
        GameSetup.Install(world);
        world.Scenes.LoadSceneNow(GameSetup.FirstScene);
        AutoplayRun.Attach(world, level, level, 0, _ => { });
        var host = new HeadlessHost(world);

        // Load the level and let the first wave engage before measuring.
        host.RunFrames(240);
        var times = new double[frames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            host.RunFrames(1);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant(
            $"level {level}, {frames} frames: median {times[frames / 2]:F3} ms, p99 {times[frames * 99 / 100]:F3} ms, max {times[^1]:F3} ms, {bytes / (double)frames:F0} bytes/frame"));
        return 0;
    }
}
