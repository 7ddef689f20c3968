using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Game.Bot;
using Tavrik.Game.Combat;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;

namespace Tavrik.Game.Proof;

/// <summary>
/// Plays one level twice in this process from the same seed and the same input (the bot, or a recorded replay) and
/// compares the simulation's state after every frame; the first frame where the runs part is named with the first
/// object and field that differs.
/// </summary>
public static class DeterminismCheck
{
    /// <summary>Frames a replayed level runs on after the record's last event, so its effects are compared too.</summary>
    public const int FramesAfterReplay = 120;

    /// <param name="newWorld">Builds a world with the game installed and its first scene loaded, from the seed of the check.</param>
    /// <param name="replay">The text of a recorded input file; null lets the bot play.</param>
    /// <param name="beforeSecondRunFrame">Called before each frame of the second run with its number (for tests that break the sameness).</param>
    public static DeterminismVerdict Verify(Func<World> newWorld, int level, int hero, string? replay, Action<World, int>? beforeSecondRunFrame = null)
    {
        var first = new List<SimulationSnapshot>();
        var units = new List<HealthSystem>();
        var frames = Play(newWorld, level, hero, replay, int.MaxValue, (world, _) => first.Add(SimulationSnapshot.Take(world, units)), null);
        DeterminismVerdict? verdict = null;
        var second = Play(newWorld, level, hero, replay, frames, (world, frame) =>
        {
            var snapshot = SimulationSnapshot.Take(world, units);
            var theirs = first[frame - 1];
            if (verdict is null && snapshot.Hash != theirs.Hash && theirs.FirstDifference(snapshot) is var (obj, field, mine, other))
            {
                verdict = new DeterminismVerdict(frame, frame, obj, field, mine, other);
            }
        }, beforeSecondRunFrame, () => verdict is not null);
        if (verdict is null && second < frames)
        {
            verdict = new DeterminismVerdict(second + 1, second + 1, "level", "end", $"after frame {frames}", $"after frame {second}");
        }

        return verdict ?? new DeterminismVerdict(frames);
    }

    /// <summary>Plays the level up to a frame count (or until it is over); returns the frames played.</summary>
    private static int Play(Func<World> newWorld, int level, int hero, string? replay, int frameLimit, Action<World, int> afterFrame, Action<World, int>? beforeFrame, Func<bool>? stop = null)
    {
        GameStatics.Reset();
        var world = newWorld();
        var replayer = replay is null ? null : InputReplayer.Start(world, new StringReader(replay));
        var director = replayer is null
            ? AutoplayRun.Attach(world, level, level, hero, static _ => { })
            : AutoplayRun.Observe(world, level, hero, static _ => { });
        if (director is null)
        {
            return 0;
        }

        var host = new HeadlessHost(world);
        var levelLimit = (int)((AutoplayRun.DefaultLevelSeconds + AutoplayDirector.LoadSeconds) / HeadlessHost.DefaultFrameSeconds);
        var quietFrames = 0;
        var frame = 0;
        while (frame < frameLimit && frame < levelLimit && !director.Finished && quietFrames <= FramesAfterReplay && stop?.Invoke() != true)
        {
            frame++;
            beforeFrame?.Invoke(world, frame);
            host.RunFrames(1);
            afterFrame(world, frame);
            quietFrames = replayer is { IsFinished: true } ? quietFrames + 1 : 0;
        }

        director.Abandon();
        return frame;
    }
}
