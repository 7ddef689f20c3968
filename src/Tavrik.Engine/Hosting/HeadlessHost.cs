using Tavrik.Engine.Core;

namespace Tavrik.Engine.Hosting;

/// <summary>
/// Runs a world without a window at a fixed frame time: for tests, benchmarks and the bot.
/// Input set between frames is seen by the next frame, so a key pressed then shows as pressed for exactly one frame.
/// </summary>
public sealed class HeadlessHost(World world)
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public World World { get; } = world;

    /// <summary>Frames this host has run.</summary>
    public int Frames { get; private set; }

    public void RunFrames(int count, float frameSeconds = DefaultFrameSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        CheckFrameTime(frameSeconds);
        for (var i = 0; i < count; i++)
        {
            Step(frameSeconds);
        }
    }

    /// <summary>
    /// Steps until the condition holds and returns the frames it took (0 if it already held).
    /// Throws <see cref="FrameCapExceededException"/> naming <paramref name="what"/> if it still fails after the cap.
    /// </summary>
    public int StepUntil(Func<bool> condition, int maxFrames, string what, float frameSeconds = DefaultFrameSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxFrames);
        CheckFrameTime(frameSeconds);
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return frame;
            }

            Step(frameSeconds);
        }

        if (condition())
        {
            return maxFrames;
        }

        throw new FrameCapExceededException(what, maxFrames, maxFrames * frameSeconds);
    }

    private static void CheckFrameTime(float frameSeconds)
    {
        if (!float.IsFinite(frameSeconds) || frameSeconds <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds, "frame time must be a positive number of seconds");
        }
    }

    private void Step(float frameSeconds)
    {
        World.Step(frameSeconds);
        World.Input.BeginFrame();
        Frames++;
    }
}
