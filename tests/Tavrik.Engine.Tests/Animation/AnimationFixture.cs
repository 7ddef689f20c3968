using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Xunit.Sdk;

namespace Tavrik.Engine.Tests.Animation;

/// <summary>A headless world on a fixed 60 Hz step with units shaped like the game's rigs.</summary>
internal sealed class AnimationFixture
{
    public const float Frame = 1f / 60f;

    public AnimationFixture(bool rethrowComponentErrors = true) =>
        World = new World(new WorldOptions { Log = new Log(LogSink), RethrowComponentErrors = rethrowComponentErrors });

    public MemoryLogSink LogSink { get; } = new();

    public World World { get; }

    /// <summary>A root with a model child (animator, event recorder) over the bones Hips > Spine > RightArm.</summary>
    public Animator AddUnit(AnimatorController? controller, string name = "Unit")
    {
        var root = World.CreateObject(name);
        var model = World.CreateObject("Model", root.Transform);
        var hips = World.CreateObject("Hips", model.Transform);
        var spine = World.CreateObject("Spine", hips.Transform);
        World.CreateObject("RightArm", spine.Transform);
        model.AddComponent<EventRecorder>();
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public void Step(int frames = 1, float frameSeconds = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(frameSeconds);
        }
    }

    /// <summary>Steps until the condition holds and returns how many frames that took.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            World.Step(Frame);
        }

        throw new XunitException($"Condition not met within {maxFrames} frames.");
    }

    public int LogLinesContaining(string fragment) =>
        LogSink.Entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));
}
