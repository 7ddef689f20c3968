/*
 * Runs the animation system in a headless world at 60 steps a second and checks error isolation,
 * pausing and allocation. Looping supplies a one-second clip, so normalized time equals seconds
 * within a loop, and AnimationFixture supplies the units and the stepping. Expected times
 * therefore follow from the number of frames stepped.
 */
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Animation;

public sealed class AnimationSystemTests
{
    private static AnimatorController Looping(params (float Time, string Function)[] events)
    {
        var clip = new AnimationClip("Loop", 1f, loop: true).Key("Hips", 0f, 0f, 0f, 0f).Key("Hips", 1f, 0f, 90f, 0f);
        foreach (var (time, function) in events)
        {
            clip.Event(time, function);
        }

        var controller = new AnimatorController("Test");
        controller.AddState("Loop", clip);
        return controller;
    }

    [Fact]
    public void A_failing_event_receiver_is_logged_and_other_units_keep_animating()
    {
        // With rethrowing on, the receiver's exception would leave Step and end the test before
        // the healthy unit could be compared.
        var fixture = new AnimationFixture(rethrowComponentErrors: false);
        var controller = Looping((0.1f, "Explode"));
        var broken = fixture.AddUnit(controller, "Broken");
        broken.AddComponent<ThrowingReceiver>();
        var healthy = fixture.AddUnit(controller, "Healthy");

        fixture.Step(30);

        Assert.Equal(broken.NormalizedTime, healthy.NormalizedTime);
        Assert.InRange(healthy.NormalizedTime, 0.45f, 0.5f);
        // Thirty frames cover half a second, so the event at 0.1 s is passed once and gives one
        // log line.
        Assert.Equal(1, fixture.LogLinesContaining("Model/Animator"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_state_and_resumes_where_it_stopped()
    {
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(Looping());
        fixture.Step(13);
        var before = animator.NormalizedTime;

        animator.Enabled = false;
        fixture.Step(30);
        Assert.Equal(before, animator.NormalizedTime);

        animator.Enabled = true;
        fixture.Step(12);
        // 13 and 12 enabled frames make 25, yet 0.4 is 24 frames of 1/60 s: one step does not
        // advance the time. The 30 disabled frames add nothing.
        Assert.Equal(0.4f, animator.NormalizedTime, 1e-3f);
    }

    [Fact]
    public void Steady_state_animation_allocates_nothing()
    {
        var fixture = new AnimationFixture();
        var controller = Looping((0.25f, "Check4Hit"), (0.75f, "Ready"));
        for (var i = 0; i < 4; i++)
        {
            // Room is reserved up front so that growth of the recorder's list is not counted as an
            // allocation by the system.
            fixture.AddUnit(controller, $"Unit{i}").GetComponent<EventRecorder>()!.Calls.Capacity = 1000;
        }

        var system = fixture.World.GetSystem<AnimationSystem>()!;
        // Two seconds of warm-up play the loop about twice, so first-time work for both events is
        // done before measuring.
        fixture.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // Calling the system directly keeps the rest of the world's step out of the
            // measurement.
            system.Animate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class ThrowingReceiver : Component
    {
        public void Explode() => throw new InvalidOperationException("receiver failed");
    }
}
