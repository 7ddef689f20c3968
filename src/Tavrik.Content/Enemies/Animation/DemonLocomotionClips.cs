using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Content.Enemies.Animation;

/// <summary>Breathing in the crouch, the hunched prowl forward and the wary steps back.</summary>
public static class DemonLocomotionClips
{
    private static readonly GaitStyle Prowl = new(
        Period: 0.72f, Stride: 0.62f, Contact: 0.58f, Lift: 0.13f, Drop: 0.15f, Bob: 0.03f,
        LowAtMidStance: false, Lean: 26f, ArmSwing: 24f, Elbow: -55f);

    // A negative stride walks the same cycle backwards.
    private static readonly GaitStyle Retreat = Prowl with { Period = 0.84f, Stride = -0.48f, ArmSwing = 12f, Lean = 18f };

    public static AnimationClip Idle() => new AnimationClip(AnimatorParameters.Idle, 1.2f, loop: true)
        .Keys((0f, DemonPoses.Crouch), (0.6f, DemonPoses.CrouchLow), (1.2f, DemonPoses.Crouch))
        .Tail(0f, -14f).Tail(0.6f, 14f, 6f).Tail(1.2f, -14f);

    public static AnimationClip Walk() => Swaying(GaitClip.Build(DemonStates.Walk, Prowl), Prowl.Period, 16f);

    public static AnimationClip WalkBack() => Swaying(GaitClip.Build(DemonStates.WalkBack, Retreat), Retreat.Period, 8f);

    // The tail swings once each way per two steps, against the hips.
    private static AnimationClip Swaying(AnimationClip clip, float period, float sway) =>
        clip.Tail(0f, sway).Tail(period * 0.5f, -sway).Tail(period, sway);
}
