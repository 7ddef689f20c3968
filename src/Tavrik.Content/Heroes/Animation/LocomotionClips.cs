/*
 * Builds the clips for standing, moving and jumping. Walk and run pass their own style numbers to
 * one gait builder, while the rest key whole poses by hand. Idle and fall loop, so each starts and
 * ends on the same pose to hide the seam. The airborne poses set leg angles directly, since
 * planting would pull the feet to ground height. Landing opens in its deepest squat and rises to
 * guard.
 */
using System.Numerics;
using Tavrik.Engine.Animation;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>Standing, walking, running and the three parts of a jump.</summary>
public static class LocomotionClips
{
    private static readonly GaitStyle WalkStyle = new(
        Period: 0.56f, Stride: 0.74f, Contact: 0.56f, Lift: 0.12f, Drop: 0.1f, Bob: 0.025f,
        LowAtMidStance: false, Lean: 6f, ArmSwing: 26f, Elbow: -75f);

    /// <summary>
    /// Shares the builder with the walk, so the difference between the gaits lies in these numbers:
    /// for example, the arm swing doubles from 26 to 52 and the foot lift grows from 0.12 to 0.28.
    /// </summary>
    private static readonly GaitStyle RunStyle = new(
        Period: 0.46f, Stride: 0.7f, Contact: 0.3f, Lift: 0.28f, Drop: 0.12f, Bob: 0.05f,
        LowAtMidStance: true, Lean: 16f, ArmSwing: 52f, Elbow: -95f);

    /// <summary>A light fighter's bounce in guard.</summary>
    public static AnimationClip Idle() => new AnimationClip(HeroStates.Idle, 0.9f, loop: true)
        .Keys((0f, HeroPoses.Guard), (0.45f, HeroPoses.GuardLow), (0.9f, HeroPoses.Guard));

    public static AnimationClip Walk() => GaitClip.Build(HeroStates.Walk, WalkStyle);

    public static AnimationClip Run() => GaitClip.Build(HeroStates.Run, RunStyle);

    /// <summary>Legs drive off the ground, then tuck while the body rises.</summary>
    public static AnimationClip JumpUp()
    {
        // Toes point down: the left leg's angles sum to -8 + 8 + 40, a sole pitched 40 degrees
        // heel-up.
        var push = HeroPose.Rest
            .Body(new Vector3(0f, 0.1f, 0f), Vector3.Zero, new Vector3(-6f, 0f, 0f), new Vector3(-6f, 0f, 0f))
            .ArmL(new Vector3(-150f, 0f, -20f), new Vector3(-30f, 0f, 0f))
            .ArmR(new Vector3(-140f, 0f, 20f), new Vector3(-30f, 0f, 0f))
            .LegL(new Vector3(-8f, 0f, 0f), new Vector3(8f, 0f, 0f), new Vector3(40f, 0f, 0f))
            .LegR(new Vector3(12f, 0f, 0f), new Vector3(14f, 0f, 0f), new Vector3(45f, 0f, 0f));
        // Keeps the push's hips and head but replaces all four limbs; the spine goes from -6 to 8,
        // curling forward.
        var tuck = push
            .ArmL(new Vector3(-70f, 0f, -35f), new Vector3(-70f, 0f, 0f))
            .ArmR(new Vector3(-60f, 0f, 35f), new Vector3(-80f, 0f, 0f))
            .LegL(new Vector3(-75f, 0f, 0f), new Vector3(105f, 0f, 0f), new Vector3(25f, 0f, 0f))
            .LegR(new Vector3(-45f, 0f, 0f), new Vector3(115f, 0f, 0f), new Vector3(30f, 0f, 0f)) with
        {
            Spine = new Vector3(8f, 0f, 0f),
        };
        // The repeated push key holds the drive for 0.1 before the legs fold.
        return new AnimationClip(HeroStates.JumpUp, 0.3f).Keys((0f, push), (0.1f, push), (0.3f, tuck));
    }

    /// <summary>Legs reach for the ground, arms out for balance, with a slow flail.</summary>
    public static AnimationClip Fall()
    {
        var reach = HeroPose.Rest
            .Body(new Vector3(0f, 0.09f, 0f), Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(6f, 0f, 0f))
            .ArmL(new Vector3(-40f, 0f, -65f), new Vector3(-40f, 0f, 0f))
            .ArmR(new Vector3(-30f, 0f, 70f), new Vector3(-45f, 0f, 0f))
            .LegL(new Vector3(-35f, 0f, 0f), new Vector3(45f, 0f, 0f), new Vector3(15f, 0f, 0f))
            .LegR(new Vector3(-10f, 0f, 0f), new Vector3(30f, 0f, 0f), new Vector3(20f, 0f, 0f));
        // Varies the arms alone: the left spreads wider as the right drops, while body and legs
        // hold still.
        var flail = reach
            .ArmL(new Vector3(-55f, 0f, -75f), new Vector3(-30f, 0f, 0f))
            .ArmR(new Vector3(-20f, 0f, 60f), new Vector3(-55f, 0f, 0f));
        return new AnimationClip(HeroStates.Fall, 0.6f, loop: true).Keys((0f, reach), (0.3f, flail), (0.6f, reach));
    }

    /// <summary>Absorbs the impact in a squat and rises back into guard.</summary>
    public static AnimationClip Land() => new AnimationClip(HeroStates.Land, 0.3f)
        .Keys((0f, HeroPoses.Squat(0.26f, 22f)), (0.08f, HeroPoses.Squat(0.22f, 18f)), (0.3f, HeroPoses.Guard));
}
