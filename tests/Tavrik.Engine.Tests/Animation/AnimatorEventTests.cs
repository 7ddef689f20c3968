/*
 * Checks when clip events reach the methods of an EventRecorder on the unit, and when a state's
 * exit hook runs. Events are sent by name with an optional argument, and the recorder keeps each
 * call so that the tests can count them. The state hook, ReadyOnExit, sends "Ready" to the same
 * recorder, which ties both routes together. Counts depend on the first stepped frame entering the
 * start state at time zero.
 */
using Tavrik.Engine.Animation;

namespace Tavrik.Engine.Tests.Animation;

public sealed class AnimatorEventTests
{
    // Frame 1 enters the state (time 0); each further frame advances it by one frame time.
    [Theory]
    [InlineData(false, AnimationFixture.Frame, 60, 1, 1, 1)]
    [InlineData(false, 0.25f, 6, 1, 1, 1)]
    [InlineData(true, AnimationFixture.Frame, 18, 1, 1, 0)]
    [InlineData(true, AnimationFixture.Frame, 40, 2, 1, 1)]
    [InlineData(true, 0.25f, 6, 3, 3, 2)]
    public void Events_fire_once_each_time_the_clip_passes_them(bool loop, float frameSeconds, int frames, int atStart, int atMiddle, int atEnd)
    {
        // Events sit on the start, middle and end of the clip. With looping 0.25 s frames, six
        // frames reach 1.25 s: the start is met at 0, 0.5 and 1, the middle at 0.25, 0.75 and
        // 1.25, the end at 0.5 and 1, giving 3, 3 and 2. At a loop seam the end and the next start
        // both fire in one frame.
        var clip = new AnimationClip("Attack", 0.5f, loop)
            .Event(0f, "Check4Hit")
            .Event(0.25f, "PlaySFX", "Whoosh")
            .Event(0.5f, "CamShake", 0.3f);
        var controller = new AnimatorController("Test");
        controller.AddState("Attack", clip);
        var fixture = new AnimationFixture();
        var recorder = fixture.AddUnit(controller).GetComponent<EventRecorder>()!;

        fixture.Step(frames, frameSeconds);

        Assert.Equal(atStart, recorder.Count("Check4Hit"));
        Assert.Equal(atMiddle, recorder.Count("PlaySFX"));
        Assert.Equal(atEnd, recorder.Count("CamShake"));
        // The authored argument must arrive unchanged, and an event authored without one calls a
        // method that takes none, recorded as null.
        Assert.All(recorder.Calls, call => Assert.Equal(
            call.Name switch { "PlaySFX" => "Whoosh", "CamShake" => 0.3f, _ => null },
            call.Argument));
    }

    [Fact]
    public void A_state_entered_by_a_transition_fires_its_time_zero_events_in_that_frame()
    {
        var controller = new AnimatorController("Test").AddTrigger("Go");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var attack = controller.AddState("Attack", new AnimationClip("Attack", 0.5f).Event(0f, "Check4Hit"));
        idle.AddTransition(attack).When("Go");
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(controller);
        var recorder = animator.GetComponent<EventRecorder>()!;
        fixture.Step();

        animator.SetTrigger("Go");
        fixture.Step();
        Assert.Equal(1, recorder.Count("Check4Hit"));

        // Guards against the time-zero event firing again on later frames of the same pass.
        fixture.Step(10);
        Assert.Equal(1, recorder.Count("Check4Hit"));
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("play")]
    [InlineData("crossfade")]
    public void Leaving_a_state_calls_its_exit_hook_once(string leaveBy)
    {
        var hooks = new ReadyOnExit();
        var controller = new AnimatorController("Hero").AddTrigger("Done");
        // Punch loops and has no exit time, so it cannot end by itself and the exit must come from
        // the chosen route.
        var punch = controller.AddState("Punch", new AnimationClip("Punch", 1f, loop: true)).AddBehaviour(hooks);
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        punch.AddTransition(idle).When("Done");
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(controller);
        var recorder = animator.GetComponent<EventRecorder>()!;
        fixture.Step(5);
        Assert.Equal((1, 0), (hooks.Enters, hooks.Exits));

        switch (leaveBy)
        {
            case "trigger":
                animator.SetTrigger("Done");
                break;
            case "play":
                animator.Play("Idle");
                break;
            default:
                animator.CrossFade("Idle", 0.1f);
                break;
        }

        // Ten frames outlast the 0.1 s cross-fade, which takes six, so an exit hook called at both
        // the start and the end of the fade would show up as 2.
        fixture.Step(10);

        Assert.True(animator.IsInState("Idle"));
        Assert.Equal((1, 1), (hooks.Enters, hooks.Exits));
        Assert.Equal(1, recorder.Count("Ready"));
    }
}
