/*
 * Checks which transition an Animator takes and in which frame: by trigger, by compared parameter,
 * from any state, or by exit time. Each test wires states with AddTransition and When, sets
 * parameters on the animator, and lets fixture.Step do the evaluation. Setting a parameter changes
 * no state by itself, so the tests step at least one frame before looking. The first state added
 * is the start state, and ReadyOnExit counts entries where a restart would not show in the state
 * name.
 */
using Tavrik.Engine.Animation;

namespace Tavrik.Engine.Tests.Animation;

public sealed class AnimatorTransitionTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_trigger_starts_its_transition_once_and_is_consumed(bool resetBeforeUpdate, int expectedPunches)
    {
        var punchHooks = new ReadyOnExit();
        var controller = new AnimatorController("Hero").AddTrigger("Punch");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var punch = controller.AddState("Punch", new AnimationClip("Punch", 0.25f)).AddBehaviour(punchHooks);
        idle.AddTransition(punch).When("Punch");
        // Returns to Idle after 0.25 s, about 15 frames. A trigger left set would then start
        // another punch within the 60 frames, so the entry count proves that it was consumed.
        punch.AddTransition(idle, exitTime: 1f);
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(controller);
        fixture.Step();

        animator.SetTrigger("Punch");
        if (resetBeforeUpdate)
        {
            // Clears the trigger before a frame has evaluated it, so the punch must not start.
            animator.ResetTrigger("Punch");
        }

        fixture.Step(60);

        Assert.Equal(expectedPunches, punchHooks.Enters);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_can_use_it()
    {
        // The enemy's "Idle" trigger arrives every frame while it lies dead; it must wait, not be lost or replayed.
        var controller = new AnimatorController("Enemy").AddTrigger("Idle").AddBool("isDead", true);
        var death = controller.AddState("Death", new AnimationClip("Death", 0.5f));
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        // Both conditions must hold at once. A set trigger alone is not enough, and a failed
        // attempt must not use it up.
        death.AddTransition(idle).When("Idle").When("isDead", AnimatorConditionMode.IfNot);
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(controller);

        animator.SetTrigger("Idle");
        fixture.Step(30);
        Assert.True(animator.IsInState("Death"));

        animator.SetBool("isDead", false);
        // The trigger was set 30 frames earlier and is not set again, so reaching Idle in this one
        // frame shows that it was still waiting.
        fixture.Step();
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>
    /// Each numeric comparison has a case where value and threshold are equal or differ by one
    /// step. Greater and Less are strict: 2 against 2 and 0.5 against 0.5 are not taken. The bool
    /// modes are given a threshold of 0, and the value stands for true when it is not 0.
    /// </summary>
    [Theory]
    [InlineData("Flag", AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData("Flag", AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData("Flag", AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData("Flag", AnimatorConditionMode.IfNot, 0f, 1f, false)]
    [InlineData("Count", AnimatorConditionMode.Equal, 2f, 2f, true)]
    [InlineData("Count", AnimatorConditionMode.Equal, 2f, 3f, false)]
    [InlineData("Count", AnimatorConditionMode.NotEqual, 2f, 3f, true)]
    [InlineData("Count", AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    [InlineData("Count", AnimatorConditionMode.Greater, 2f, 3f, true)]
    [InlineData("Count", AnimatorConditionMode.Greater, 2f, 2f, false)]
    [InlineData("Count", AnimatorConditionMode.Less, 2f, 1f, true)]
    [InlineData("Count", AnimatorConditionMode.Less, 2f, 2f, false)]
    [InlineData("Amount", AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData("Amount", AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData("Amount", AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData("Amount", AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    public void Conditions_compare_bools_ints_and_floats(string parameter, AnimatorConditionMode mode, float threshold, float value, bool expectTaken)
    {
        var controller = new AnimatorController("Test").AddBool("Flag").AddInt("Count").AddFloat("Amount");
        var from = controller.AddState("From", new AnimationClip("From", 1f, loop: true));
        var to = controller.AddState("To", new AnimationClip("To", 1f, loop: true));
        from.AddTransition(to).When(parameter, mode, threshold);
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(controller);
        // The setter has to match the declared type of the parameter, so the float from the test
        // data is converted here. The values are set before the first frame and must survive
        // entering the start state.
        switch (parameter)
        {
            case "Flag":
                animator.SetBool(parameter, value != 0f);
                break;
            case "Count":
                animator.SetInteger(parameter, (int)value);
                break;
            default:
                animator.SetFloat(parameter, value);
                break;
        }

        // Two frames are enough to enter From and to take the transition if its condition holds.
        fixture.Step(2);

        Assert.Equal(expectTaken ? "To" : "From", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_any_state_transition_leaves_every_state_but_restarts_its_own_only_when_allowed(bool canTransitionToSelf, int expectedHits)
    {
        var hitHooks = new ReadyOnExit();
        var controller = new AnimatorController("Hero").AddBool("Walk").AddTrigger("Hit");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var walk = controller.AddState("Walk", new AnimationClip("Walk", 1f, loop: true));
        // The clip lasts 30 frames, so the second trigger, 5 frames after the first, finds the
        // state still playing and not on its way back to Idle.
        var hit = controller.AddState("Hit", new AnimationClip("Hit", 0.5f)).AddBehaviour(hitHooks);
        idle.AddTransition(walk).When("Walk");
        hit.AddTransition(idle, exitTime: 1f);
        // Hit has no transition from Idle or Walk of its own; being reached from Walk shows that
        // the any-state route works.
        controller.AddAnyStateTransition(hit, canTransitionToSelf: canTransitionToSelf).When("Hit");
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(controller);
        animator.SetBool("Walk", true);
        fixture.Step(2);
        Assert.True(animator.IsInState("Walk"));

        animator.SetTrigger("Hit");
        fixture.Step(5);
        Assert.True(animator.IsInState("Hit"));

        animator.SetTrigger("Hit");
        fixture.Step();

        // The state is called Hit whether or not it restarted, so the entry count is what tells
        // them apart: 2 with self-transition allowed, 1 without.
        Assert.Equal(expectedHits, hitHooks.Enters);
        Assert.True(animator.IsInState("Hit"));
    }

    /// <summary>
    /// Exit time is a share of the clip length counted from entry, and it may be above 1. A loop
    /// with 2.5 leaves after two and a half passes, 1.25 s or 75 frames. A clip that does not loop
    /// keeps counting past its end, so 1.5 leaves at 0.75 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 0.5f)]
    [InlineData(false, 1f)]
    [InlineData(false, 1.5f)]
    [InlineData(true, 0.5f)]
    [InlineData(true, 2.5f)]
    public void An_exit_time_transition_waits_for_that_share_of_the_clip(bool loop, float exitTime)
    {
        const float duration = 0.5f;
        var controller = new AnimatorController("Test");
        var from = controller.AddState("From", new AnimationClip("From", duration, loop));
        var to = controller.AddState("To", new AnimationClip("To", 1f, loop: true));
        from.AddTransition(to, exitTime: exitTime);
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(controller);
        // Enters From at time zero, so the frames counted by StepUntil measure time spent in the
        // state.
        fixture.Step();

        var frames = fixture.StepUntil(() => animator.IsInState("To"));

        // Taken in the first frame that reaches the exit time (give or take float rounding of the summed frames).
        var due = exitTime * duration;
        Assert.InRange(frames * AnimationFixture.Frame, due - 1e-4f, due + AnimationFixture.Frame + 1e-4f);
    }
}
