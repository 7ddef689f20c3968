/*
 * Checks that wrong names, unfinished rigs and authoring mistakes become log lines instead of
 * exceptions, and that the unit carries on sensibly afterwards. The tests build an
 * AnimatorController, pass it to AnimationFixture.AddUnit to get an Animator, step frames and then
 * count the log lines holding a given text. Editing a controller or clip that an animator has
 * already taken is the one mistake here that must throw, so a controller has to be complete before
 * AddUnit.
 */
using System.Numerics;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Animation;

public sealed class AnimatorBadInputTests
{
    /// <summary>
    /// The smallest sound controller: one bool to misuse and one state to stay in. Idle is the
    /// first state added, so it is also the one a new animator starts in.
    /// </summary>
    private static AnimatorController Hero()
    {
        var controller = new AnimatorController("Hero").AddBool("Run");
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true).Key("Hips", 0f, 0f, 0f, 0f));
        return controller;
    }

    [Theory]
    [InlineData("set trigger", "Jmup", 1)]
    [InlineData("set bool", "Rnu", 1)]
    [InlineData("get float", "MovmentSpeed", 1)]
    [InlineData("set int on a bool", "Run", 1)]
    [InlineData("play", "Flying", 2)]
    public void Unknown_names_are_logged_not_thrown(string call, string name, int expectedLines)
    {
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(Hero());
        fixture.Step();

        // The mistake is made twice, a frame apart, to tell one line per name from one line per
        // call. Parameter mistakes expect 1 line in total, while Play with an unknown state
        // expects 2.
        for (var i = 0; i < 2; i++)
        {
            switch (call)
            {
                case "set trigger":
                    animator.SetTrigger(name);
                    break;
                case "set bool":
                    animator.SetBool(name, true);
                    break;
                case "get float":
                    Assert.Equal(0f, animator.GetFloat(name));
                    break;
                case "set int on a bool":
                    animator.SetInteger(name, 1);
                    break;
                default:
                    animator.Play(name);
                    break;
            }

            fixture.Step();
        }

        Assert.Equal(expectedLines, fixture.LogLinesContaining($"'{name}'"));
        Assert.True(animator.IsInState("Idle"));
        // Matters most for the "set int on a bool" case: writing 1 with SetInteger must not turn
        // the bool on.
        Assert.False(animator.GetBool("Run"));
    }

    [Fact]
    public void An_animator_without_a_controller_logs_parameter_use_and_does_nothing_else()
    {
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(null);

        animator.SetBool("Run", true);
        fixture.Step(3);

        Assert.Equal("", animator.CurrentStateName);
        Assert.Equal(1, fixture.LogLinesContaining("no controller"));
    }

    [Fact]
    public void A_bone_missing_from_the_rig_is_logged_and_the_others_still_animate()
    {
        var controller = new AnimatorController("Hero");
        controller.AddState("Wag", new AnimationClip("Wag", 1f, loop: true).Key("Tail", 0f, 30f, 0f, 0f).Key("Hips", 0f, 90f, 0f, 0f));
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(controller);

        // Three frames sample the clip three times, yet the absent bone may be reported once.
        fixture.Step(3);

        var hips = animator.Transform.FindDeep("Hips")!;
        Assert.Equal(1, fixture.LogLinesContaining("'Tail'"));
        Assert.Equal(["Tail", "Hips"], controller.BoneNames);
        // Bones runs parallel to BoneNames, so a bone the rig lacks keeps its slot as null.
        // Dropping the slot would shift Hips to index 0 and pose it from the Tail track.
        Assert.Equal([null, hips], animator.Bones);
        Assert.Equal(90f, QuaternionMath.Angle(Quaternion.Identity, hips.LocalRotation), 0.1f);
    }

    [Fact]
    public void Controller_mistakes_are_logged_once_per_world_and_leave_sound_behaviour()
    {
        // A zero-length looping clip must not spin; a condition on an unknown parameter is never taken.
        var controller = new AnimatorController("Enemy").AddTrigger("Hit").AddTrigger("Hit");
        var flash = controller.AddState("Flash", new AnimationClip("Flash", 0f, loop: true).Event(0f, "Check4Hit"));
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var hit = controller.AddState("Hit", new AnimationClip("Hit", 0.3f));
        flash.AddTransition(idle, exitTime: 1f);
        idle.AddTransition(hit).When("Hitt");
        var fixture = new AnimationFixture();
        // Two units share the controller, so a mistake reported per animator would give 2 lines
        // and fail the counts below.
        var first = fixture.AddUnit(controller, "Enemy1");
        fixture.AddUnit(controller, "Enemy2");

        fixture.Step(30);

        Assert.Equal(1, first.GetComponent<EventRecorder>()!.Count("Check4Hit"));
        Assert.True(first.IsInState("Idle"));
        Assert.Equal(1, fixture.LogLinesContaining("'Flash'"));
        Assert.Equal(1, fixture.LogLinesContaining("'Hitt'"));
        Assert.Equal(1, fixture.LogLinesContaining("'Hit' is declared twice"));
    }

    [Fact]
    public void Authoring_a_controller_or_clip_after_an_animator_took_it_throws()
    {
        var controller = Hero();
        var fixture = new AnimationFixture();
        fixture.AddUnit(controller);

        Assert.Throws<InvalidOperationException>(() => controller.AddTrigger("Late"));
        // Taking the controller locks the clips inside its states too, and no frame has to be
        // stepped first.
        Assert.Throws<InvalidOperationException>(() => controller.States[0].Clip.Key("Hips", 0.5f, 0f, 0f, 0f));
    }
}
