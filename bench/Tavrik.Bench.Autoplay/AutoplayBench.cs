/*
 * Runs one level per theme, 1, 6, 11 and so on up to 51, and turns the results into the exit code:
 * 0 when every run cleared, otherwise 1. GameSetup is installed before the first scene loads, and
 * neither is timed.
 */
using System.Diagnostics;
using Tavrik.Content.Setup;
using Tavrik.Engine.Core;
using Tavrik.Game.Bot;

namespace Tavrik.Bench.Autoplay;

/// <summary>Times the bot playing the first level of every theme headless, each in a fresh world.</summary>
public static class AutoplayBench
{
    public static int Main()
    {
        var allCleared = true;
        for (var theme = 0; theme < 11; theme++)
        {
            var level = 1 + (5 * theme);
            var world = new World(new WorldOptions());
            GameSetup.Install(world);
            world.Scenes.LoadSceneNow(GameSetup.FirstScene);
            var summary = "";
            var watch = Stopwatch.StartNew();
            // The &= doesn't short-circuit, so later themes are still played and timed after one
            // fails.
            allCleared &= AutoplayRun.Run(world, level, level, 0, line => summary = line);
            Console.WriteLine($"{watch.Elapsed.TotalMilliseconds,7:F0} ms for {world.Time.FrameCount,5} frames: {summary}");
        }

        return allCleared ? 0 : 1;
    }
}
