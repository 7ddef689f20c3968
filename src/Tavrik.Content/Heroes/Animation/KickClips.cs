/*
 * Builds the kick animations as timed lists of whole poses. The poses start from the guard, a
 * squat or the rest pose and are varied through helpers that return new records, so the shared
 * stances stay untouched. Body has to come before a Plant call, because the leg solver reads the
 * hips' offset and rotation. Legs posed by angle follow the solver's sign rule: a negative thigh X
 * swings forward, a positive shin X folds the knee. The jump kick assembles its clip directly; the
 * others go through StrikeClip.Build.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>The kick chain (front kick, high switch kick, spinning back kick), the running kick and the jump kick.</summary>
public static class KickClips
{
    /// <summary>Rear-leg snap kick: knee up, snap out, snap back.</summary>
    public static AnimationClip FrontKick()
    {
        // Keyed on the way out and again on the way back, so a change here alters both halves of
        // the kick.
        var chamber = HeroPoses.Guard
            .Body(new Vector3(0f, -0.06f, -0.02f), Vector3.Zero, new Vector3(-4f, 10f, 0f), new Vector3(4f, -8f, 0f))
            .PlantLeft(HeroPose.Ground(0.08f))
            .LegR(new Vector3(-96f, 0f, 0f), new Vector3(108f, 0f, 0f), new Vector3(20f, 0f, 0f));
        // The thigh stays near level while the shin opens from 108 degrees to 4, so the knee does
        // the work. The hips slide back to -0.07, and the standing leg is solved for that shift.
        var snap = HeroPoses.Guard
            .Body(new Vector3(0f, -0.04f, -0.07f), Vector3.Zero, new Vector3(-16f, 8f, 0f), new Vector3(12f, -6f, 0f))
            .ArmR(new Vector3(18f, 0f, 26f), new Vector3(-92f, 0f, 0f))
            .PlantLeft(HeroPose.Ground(0.06f))
            .LegR(new Vector3(-90f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(36f, 0f, 0f));
        // Replaces the kicking leg alone; the hips are where the snap left them, so the planted
        // left leg still fits.
        var hold = snap.LegR(new Vector3(-88f, 0f, 0f), new Vector3(14f, 0f, 0f), new Vector3(32f, 0f, 0f));
        // The 0.16 argument equals the time of the full-extension key. The other StrikeClip.Build
        // calls in this class keep the same pairing, so move both numbers when retiming.
        return StrikeClip.Build(HeroAttackTriggers.Kick1, 0.16f, SoundNames.Whoosh,
            (0f, HeroPoses.Guard), (0.09f, chamber), (0.16f, snap), (0.23f, hold), (0.31f, chamber), (0.42f, HeroPoses.Guard));
    }

    /// <summary>Lead-leg kick to head height, leaning well back.</summary>
    public static AnimationClip HighKick()
    {
        var chamber = HeroPoses.Guard
            .Body(new Vector3(0f, -0.08f, -0.02f), new Vector3(-8f, 0f, 0f), new Vector3(-8f, -8f, 0f), new Vector3(8f, 6f, 0f))
            .ArmL(new Vector3(10f, 0f, -30f), new Vector3(-80f, 0f, 0f))
            .PlantRight(HeroPose.Ground(-0.06f))
            .LegL(new Vector3(-100f, 0f, -8f), new Vector3(112f, 0f, 0f), new Vector3(24f, 0f, 0f));
        // The pelvis tilt adds to the thigh: -16 and -106 make about -122 degrees from hanging,
        // some 32 above level. The toe pitch of 10 lifts the standing heel and raises that ankle
        // by 0.2 * sin(10°), about 0.035.
        var extend = HeroPoses.Guard
            .Body(new Vector3(0f, -0.05f, -0.09f), new Vector3(-16f, 0f, 0f), new Vector3(-16f, -12f, 0f), new Vector3(20f, 8f, 0f))
            .ArmL(new Vector3(24f, 0f, -34f), new Vector3(-60f, 0f, 0f))
            .ArmR(new Vector3(-60f, 0f, 20f), new Vector3(-110f, 0f, 0f))
            .PlantRight(HeroPose.Ground(-0.08f), 10f)
            .LegL(new Vector3(-106f, 0f, -6f), new Vector3(6f, 0f, 0f), new Vector3(40f, 0f, 0f));
        var hold = extend.LegL(new Vector3(-100f, 0f, -6f), new Vector3(20f, 0f, 0f), new Vector3(36f, 0f, 0f));
        return StrikeClip.Build(HeroAttackTriggers.Kick2, 0.2f, SoundNames.Whoosh,
            (0f, HeroPoses.Guard), (0.11f, chamber), (0.2f, extend), (0.28f, hold), (0.36f, chamber), (0.48f, HeroPoses.Guard));
    }

    /// <summary>Turns the back to the target, drives the heel through it and completes the turn.</summary>
    public static AnimationClip SpinningBackKick()
    {
        // The hips' yaw is keyed in quarter turns (0, 90, 180, 270, then guard's 0, which equals
        // 360), so no step is a half turn with an ambiguous direction. The head's -40 counters the
        // turn and keeps the face nearer the target.
        var quarter = HeroPoses.Guard
            .Body(new Vector3(0f, -0.09f, 0f), new Vector3(0f, 90f, 0f), new Vector3(10f, 10f, 0f), new Vector3(0f, -40f, 0f))
            .ArmL(new Vector3(-40f, 0f, -30f), new Vector3(-110f, 0f, 0f))
            .ArmR(new Vector3(-40f, 0f, 30f), new Vector3(-110f, 0f, 0f))
            .PlantLeft(HeroPose.Ground(0f))
            .LegR(new Vector3(-60f, 0f, 0f), new Vector3(110f, 0f, 0f), new Vector3(20f, 0f, 0f));
        // With the hips turned 180 degrees, a positive thigh angle, backward for the body, drives
        // the leg toward the target.
        var strike = HeroPoses.Guard
            .Body(new Vector3(0f, -0.1f, 0.04f), new Vector3(0f, 180f, 0f), new Vector3(34f, 0f, 0f), new Vector3(-30f, 60f, 0f))
            .ArmL(new Vector3(-30f, 0f, -50f), new Vector3(-80f, 0f, 0f))
            .ArmR(new Vector3(-50f, 0f, 40f), new Vector3(-100f, 0f, 0f))
            .PlantLeft(HeroPose.Ground(0f))
            .LegR(new Vector3(88f, 0f, 0f), new Vector3(6f, 0f, 0f), new Vector3(-30f, 0f, 0f));
        var hold = strike.LegR(new Vector3(82f, 0f, 0f), new Vector3(20f, 0f, 0f), new Vector3(-24f, 0f, 0f));
        // The head's yaw flips to +40 because the target is now nearer by turning on. The left
        // leg's angles were solved for the earlier hips and are not recomputed by the copy, so the
        // key list plants it again.
        var unwind = quarter with { Hips = new Vector3(0f, 270f, 0f), Head = new Vector3(0f, 40f, 0f) };
        return StrikeClip.Build(HeroAttackTriggers.Kick3, 0.26f, SoundNames.WhooshHeavy,
            (0f, HeroPoses.Guard), (0.1f, quarter), (0.26f, strike),
            (0.36f, hold), (0.48f, unwind.PlantLeft(HeroPose.Ground(0f))), (0.64f, HeroPoses.Guard));
    }

    /// <summary>A hop off the run into a flying front kick.</summary>
    public static AnimationClip RunningKick()
    {
        var crouch = HeroPoses.Squat(0.18f, 14f)
            .ArmL(new Vector3(36f, 0f, -16f), new Vector3(-40f, 0f, 0f))
            .ArmR(new Vector3(36f, 0f, 16f), new Vector3(-40f, 0f, 0f));
        // Both feet are off the ground, so the legs are set by angle and not planted.
        var flying = HeroPose.Rest
            .Body(new Vector3(0f, 0.22f, 0.1f), new Vector3(-10f, 0f, 0f), new Vector3(-14f, 0f, 0f), new Vector3(12f, 0f, 0f))
            .LegR(new Vector3(-92f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(36f, 0f, 0f))
            .LegL(new Vector3(-50f, 0f, 0f), new Vector3(125f, 0f, 0f), new Vector3(30f, 0f, 0f))
            .ArmL(new Vector3(-70f, 0f, -22f), new Vector3(-60f, 0f, 0f))
            .ArmR(new Vector3(40f, 0f, 26f), new Vector3(-50f, 0f, 0f));
        // Drops the hips by 0.06 and moves them on by 0.04; with no planted foot, the whole body
        // shifts and the leg angles stay valid.
        var hold = flying with { HipsOffset = new Vector3(0f, 0.16f, 0.14f) };
        return StrikeClip.Build(HeroAttackTriggers.RunningKick, 0.2f, SoundNames.WhooshHeavy,
            (0f, crouch), (0.08f, crouch), (0.2f, flying), (0.3f, hold), (0.42f, HeroPoses.Squat(0.2f, 18f)), (0.56f, HeroPoses.Guard));
    }

    /// <summary>The air kick: lead leg driven down and forward, held until landing (its hits are tested every frame).</summary>
    public static AnimationClip JumpKick()
    {
        var kick = HeroPose.Rest
            .Body(new Vector3(0f, 0.05f, 0f), new Vector3(-10f, 0f, 0f), new Vector3(-8f, 0f, 0f), new Vector3(10f, 0f, 0f))
            .LegR(new Vector3(-64f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(40f, 0f, 0f))
            .LegL(new Vector3(-30f, 0f, 0f), new Vector3(118f, 0f, 0f), new Vector3(30f, 0f, 0f))
            .ArmL(new Vector3(-40f, 0f, -52f), new Vector3(-40f, 0f, 0f))
            .ArmR(new Vector3(40f, 0f, 46f), new Vector3(-40f, 0f, 0f));
        // Shares body, arms and left leg with the kick, so only the right leg moves between the
        // two.
        var chamber = kick.LegR(new Vector3(-80f, 0f, 0f), new Vector3(100f, 0f, 0f), new Vector3(20f, 0f, 0f));
        // Ends on the kick, with no key leading back to guard and no hit event.
        return new AnimationClip(HeroAttackTriggers.JumpKick, 0.14f)
            .Keys((0f, chamber), (0.07f, chamber), (0.14f, kick))
            .Event(0.03f, ClipEvents.PlaySfx, SoundNames.WhooshHeavy);
    }
}
