/*
 * Measures the interface overlay's cost by running warm-up frames and then timed frames in one
 * loop. Each frame steps the world and draws the scene and the interface, but the stopwatch covers
 * only the interface draw. Allocation is counted over whole measured frames on the calling thread.
 */
using System.Diagnostics;
using Raylib_cs;
using Tavrik.Desktop.Hosting;
using Tavrik.Desktop.Rendering;
using Tavrik.Desktop.Ui;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;

namespace Tavrik.Desktop.Benchmarks;

/// <summary>
/// Steps a prepared world in a hidden window at a fixed frame time, draws the scene and the interface, and times the
/// interface overlay alone. For the frame benchmark; needs a display (Xvfb will do).
/// </summary>
public static class OverlayCostRun
{
    public static OverlayCost Measure(World world, int warmupFrames, int frames, int width, int height, Log log)
    {
        Raylib.SetTraceLogLevel(NativeCaptureKeys.LogLevel);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        NativeCaptureKeys.OpenWindowWithoutThem(width, height, DesktopHost.Title);
        try
        {
            // Both renderers are disposed at the end of the try block, before the finally closes
            // the window whose graphics context they use.
            using var scene = new SceneRenderer(log);
            using var ui = new UiRenderer(new UiFonts(Path.Combine(AppContext.BaseDirectory, "Fonts"), log), log);
            world.Screen.Width = width;
            world.Screen.Height = height;
            var times = new double[frames];
            var draws = 0L;
            var allocated = 0L;
            var clock = new Stopwatch();
            // Negative indexes are the warm-up: 60 warm-up and 300 measured frames run from -60 to
            // 299, and only 0 onward is recorded.
            for (var i = -warmupFrames; i < frames; i++)
            {
                if (i == 0)
                {
                    allocated = GC.GetAllocatedBytesForCurrentThread();
                }

                world.Step(HeadlessHost.DefaultFrameSeconds);
                Raylib.BeginDrawing();
                scene.Draw(world);
                clock.Restart();
                ui.Draw(world);
                var elapsed = clock.Elapsed.TotalMilliseconds;
                NativeCaptureKeys.EndDrawingQuietly();
                if (i >= 0)
                {
                    times[i] = elapsed;
                    draws += ui.DrawCalls;
                }
            }

            var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;
            Array.Sort(times);
            // The indexes need sorted times and at least one frame. With 300 frames the median is
            // entry 150 and the 99th percentile entry 297.
            return new OverlayCost(frames, times[frames / 2], times[frames * 99 / 100], draws / (double)frames, bytes);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
