/*
 * Runs the monkey's main loop: MonkeyHand sets the input, HeadlessHost steps one frame, and the
 * outcome is gathered into a MonkeyReport. New error lines, scene changes and the quit flag are
 * checked after each frame, while the lock-up check works on a sample every SampleFrames frames.
 * LockUpDetector and MonkeyHand never meet directly; the loop carries the request for ways out,
 * and word of their completion, between them.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Monkey;

/// <summary>
/// Plays random input into a world headless at a fixed frame time and reports error log lines, exceptions that escape
/// a frame, and lock-ups. The world must have the game installed and its first scene loaded; its log must write
/// through <paramref name="errors"/>.
/// </summary>
public static class MonkeyRun
{
    /// <summary>The screen is read every this many frames.</summary>
    public const int SampleFrames = 10;

    /// <summary>Random taps among the ways out a stuck screen is given.</summary>
    public const int WayOutTaps = 6;

    public static MonkeyReport Run(World world, MonkeySettings settings, ErrorLogWatch errors)
    {
        var report = new MonkeyReport { Seed = settings.Seed };
        var hand = new MonkeyHand(settings, world.Screen);
        var screen = new ScreenReader(world);
        var detector = new LockUpDetector(settings.LockUpFrames);
        var host = new HeadlessHost(world);
        // Counts taken at the start keep errors logged before the run out of its findings.
        var errorsBefore = errors.ErrorCount;
        var errorsSeen = errorsBefore;
        var keptBefore = errors.KeptFrom(0).Count;
        var keptSeen = keptBefore;
        var scene = -1;
        var tryingWaysOut = false;
        // Reaching the event count is not enough: the loop goes on until the hand is idle, so the
        // last gesture is released and planned ways out are played.
        while (hand.Events < settings.Events || !hand.IsIdle)
        {
            hand.Feed(world.Input);
            try
            {
                host.RunFrames(1);
            }
            catch (Exception error)
            {
                report.Add(new MonkeyFinding(MonkeyFindingKind.Exception, host.Frames, error.ToString()));
                // An escaped exception ends the run, but the totals below are still filled in.
                break;
            }

            if (errors.ErrorCount != errorsSeen)
            {
                errorsSeen = errors.ErrorCount;
                // KeptFrom returns a copy taken before the loop, so advancing keptSeen inside it
                // skips nothing.
                foreach (var line in errors.KeptFrom(keptSeen))
                {
                    keptSeen++;
                    report.Add(new MonkeyFinding(MonkeyFindingKind.ErrorLine, host.Frames, line));
                }
            }

            // The scene starts at -1, so the first frame's scene is recorded too. Build indexes 1
            // to ThemeCount are the level scenes.
            if (world.Scenes.ActiveScene.BuildIndex != scene)
            {
                scene = world.Scenes.ActiveScene.BuildIndex;
                report.SawScene(scene);
                if (scene is >= 1 and <= LevelNumbering.ThemeCount)
                {
                    report.LevelsEntered++;
                }
            }

            if (scene is >= 1 and <= LevelNumbering.ThemeCount)
            {
                report.LevelFrames++;
            }

            if (world.App.QuitRequested && !report.QuitRequested)
            {
                report.QuitRequested = true;
                world.Log.Info("monkey: the exit popup's Yes was pressed; a headless game only notes it, the run goes on");
            }

            if (host.Frames % SampleFrames != 0)
            {
                continue;
            }

            if (detector.Observe(screen.Capture(), SampleFrames))
            {
                report.Add(new MonkeyFinding(MonkeyFindingKind.LockUp, host.Frames, $"stuck for {detector.QuietFrames} frames of input with the ways out tried: {screen.Describe()}"));
            }

            // The order per sample matters. A broken stretch drops the attempt, so the next
            // stretch gets its own. Otherwise the attempt is marked once the hand has played it
            // out, or begun when half the stretch has passed. With LockUpFrames at 600, ways out
            // are planned at 300 quiet frames, and a lock-up is reported at 600 or at the first
            // sample after the mark, whichever is later.
            if (detector.QuietFrames == 0)
            {
                tryingWaysOut = false;
            }
            else if (tryingWaysOut && !hand.IsTryingWaysOut)
            {
                tryingWaysOut = false;
                detector.MarkWaysOutTried();
            }
            else if (detector.WantsWaysOut && !tryingWaysOut)
            {
                tryingWaysOut = true;
                hand.PlanWaysOut(WayOutTaps);
            }
        }

        // Errors that were counted but not listed, because the watch keeps a limited number. With
        // 3 kept before the run and 30 during it, the count is 33 and 20 are kept: 17 were listed,
        // so 33 - 3 - 17 leaves 13. Errors from a frame that threw also land here.
        var unlisted = errors.ErrorCount - errorsBefore - (keptSeen - keptBefore);
        if (unlisted > 0)
        {
            report.Add(new MonkeyFinding(MonkeyFindingKind.ErrorLine, host.Frames, $"{unlisted} more error lines, see the log"));
        }

        report.Events = hand.Events;
        report.Frames = host.Frames;
        report.GameSeconds = world.Time.Time;
        return report;
    }
}
