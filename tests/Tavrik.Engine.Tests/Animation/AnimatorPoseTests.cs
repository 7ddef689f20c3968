/*
 * Checks the bone rotations and positions that clips produce, from a single track up to a playing
 * unit. The first test evaluates a track directly; the others step an AnimationFixture and read
 * the transforms found by FindDeep. Rotations are compared as the angle from a known rotation,
 * which avoids depending on quaternion signs. The first Step enters the start state at time zero,
 * so the frames stepped after it equal the time played.
 */
using System.Numerics;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Animation;

public sealed class AnimatorPoseTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 45f)]
    [InlineData(0.5f, 90f)]
    [InlineData(0.75f, 45f)]
    [InlineData(2f, 0f)]
    public void Rotation_keys_interpolate_in_time_order_and_hold_beyond_the_ends(float time, float expectedDegrees)
    {
        // Keys authored out of order, and one replaced, as content writers will do.
        var clip = new AnimationClip("Swing", 1f)
            .Key("RightArm", 0.5f, 10f, 0f, 0f)
            .Key("RightArm", 1f, 0f, 0f, 0f)
            .Pose(0f, ("RightArm", 0f, 0f, 0f))
            .Key("RightArm", 0.5f, 90f, 0f, 0f);

        // The second key at 0.5 replaces the first, leaving 0, 90 and 0 degrees at times 0, 0.5
        // and 1. Time 0.25 is halfway up, so 45 degrees; -1 and 2 hold the nearest end key.
        var rotation = clip.FindTrack("RightArm")!.Rotation!.Evaluate(time);

        Assert.Equal(expectedDegrees, QuaternionMath.Angle(Quaternion.Identity, rotation), 0.01f);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 45f)]
    [InlineData(7, 90f)]
    public void A_cross_fade_blends_from_the_old_pose_to_the_new_over_its_duration(int framesIntoFade, float expectedDegrees)
    {
        // Six frames long, so three frames in is half the blend: 45 of 90 degrees.
        const float fade = 6 * AnimationFixture.Frame;
        var controller = new AnimatorController("Test").AddTrigger("Turn");
        // Both clips have a single key and so hold a constant pose, which leaves the fade weight
        // as the only thing that changes the angle.
        var rest = controller.AddState("Rest", new AnimationClip("Rest", 1f, loop: true).Key("Hips", 0f, 0f, 0f, 0f));
        var turned = controller.AddState("Turned", new AnimationClip("Turned", 1f, loop: true).Key("Hips", 0f, 90f, 0f, 0f));
        rest.AddTransition(turned, fade).When("Turn");
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(controller);
        var hips = animator.Transform.FindDeep("Hips")!;
        fixture.Step();
        animator.SetTrigger("Turn");
        // Starts the fade at weight zero, which is why the case of 0 further frames still expects
        // the old pose.
        fixture.Step();

        fixture.Step(framesIntoFade);

        Assert.Equal(expectedDegrees, QuaternionMath.Angle(Quaternion.Identity, hips.LocalRotation), 0.1f);
        Assert.Equal(framesIntoFade < 6, animator.IsInTransition);
    }

    [Fact]
    public void Bones_the_new_state_does_not_key_go_back_to_their_rest_pose()
    {
        var armRest = QuaternionMath.Euler(0f, 0f, 10f);
        var hipsRest = new Vector3(0f, 1f, 0f);
        var controller = new AnimatorController("Test");
        controller.AddState("Crouch", new AnimationClip("Crouch", 1f, loop: true)
            .Key("RightArm", 0f, 90f, 0f, 0f)
            .KeyPosition("Hips", 0f, new Vector3(0f, 0.6f, 0f)));
        controller.AddState("Stand", new AnimationClip("Stand", 1f, loop: true).Key("Spine", 0f, 5f, 0f, 0f));
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(controller);
        var arm = animator.Transform.FindDeep("RightArm")!;
        var hips = animator.Transform.FindDeep("Hips")!;
        var spine = animator.Transform.FindDeep("Spine")!;
        // These values are set after AddUnit but before the first Step, and they are what the
        // bones must return to. Setting them after the Step would mix them up with the animated
        // pose.
        arm.LocalRotation = armRest;
        hips.LocalPosition = hipsRest;
        spine.LocalPosition = new Vector3(0f, 0.3f, 0f);
        fixture.Step();
        Assert.Equal(0.6f, hips.LocalPosition.Y, 1e-4f);
        Assert.Equal(90f, QuaternionMath.Angle(Quaternion.Identity, arm.LocalRotation), 0.1f);

        animator.Play("Stand");
        fixture.Step();

        // Stand keys neither the arm nor the hips, so both must drop the Crouch values instead of
        // keeping the last pose written.
        Assert.Equal(0f, QuaternionMath.Angle(armRest, arm.LocalRotation), 0.1f);
        Assert.Equal(hipsRest, hips.LocalPosition);
        // Stand does key the spine, but its rotation alone. Position is handled separately and
        // must stay at rest, not fall to zero.
        Assert.Equal(new Vector3(0f, 0.3f, 0f), spine.LocalPosition);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0.5f, 1f, 1f, 0.25f)]
    [InlineData(1f, 2f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 2f, 1f)]
    public void Playback_follows_scaled_time_times_animator_and_state_speed(float timeScale, float animatorSpeed, float stateSpeed, float expectedNormalized)
    {
        var clip = new AnimationClip("Raise", 1f)
            .Key("RightArm", 0f, 0f, 0f, 0f)
            .Key("RightArm", 1f, 90f, 0f, 0f)
            .Event(0.2f, "Check4Hit");
        var controller = new AnimatorController("Test");
        controller.AddState("Raise", clip, stateSpeed);
        var fixture = new AnimationFixture();
        var animator = fixture.AddUnit(controller);
        var arm = animator.Transform.FindDeep("RightArm")!;
        // Enters the state at time zero before the speeds change, so the 30 frames below are the
        // whole of the time played.
        fixture.Step();
        fixture.World.Time.BaseTimeScale = timeScale;
        animator.Speed = animatorSpeed;

        fixture.Step(30);

        // Thirty frames are 0.5 s, multiplied by the three factors: 1 x 2 x 0.5 gives 0.5, and 1 x
        // 1 x 2 gives 1, the end of the clip.
        Assert.Equal(expectedNormalized, animator.NormalizedTime, 1e-3f);
        Assert.Equal(90f * expectedNormalized, QuaternionMath.Angle(Quaternion.Identity, arm.LocalRotation), 0.2f);
        // The event follows the scaled clip time as well: 0.25 has passed 0.2 and fires it, while
        // a stopped clip stays at 0 and does not.
        Assert.Equal(expectedNormalized >= 0.2f ? 1 : 0, animator.GetComponent<EventRecorder>()!.Count("Check4Hit"));
    }
}
