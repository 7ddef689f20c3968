/*
 * Builds four attack clips from key poses, each handed to StrikeClip.Build with its trigger name,
 * hit time and swish sound. A method takes a shared pose, overrides body, arms and feet for a
 * wind-up, a strike and a recovery, and lists these with their times. The hit time is written
 * apart from the keys but equals the time of the strike pose, so move both together or the hit
 * check drifts off the strike. StrikeClip puts the swish at half the hit time and raises Ready at
 * the last key, which is guard in all four clips.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Engine.Animation;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>The punch chain (jab, cross, uppercut) and the running punch.</summary>
public static class PunchClips
{
    public static AnimationClip Jab()
    {
        // Only the spine turns here; the left arm's wind-up is added in the key list below.
        var coil = HeroPoses.Guard with { Spine = new Vector3(5f, 24f, 0f) };
        var reach = HeroPoses.Guard
            .Body(new Vector3(0f, -0.08f, 0.05f), Vector3.Zero, new Vector3(3f, 34f, 0f), new Vector3(-3f, -28f, 0f))
            .ArmL(new Vector3(-88f, -30f, 0f), new Vector3(-4f, 0f, 0f))
            .Stance(0.2f, -0.2f);
        // Taken from the reach, so the body and stance stay in the strike while the left elbow
        // starts to fold, from -4 to -30 degrees.
        var snapBack = reach.ArmL(new Vector3(-78f, -24f, -6f), new Vector3(-30f, 0f, 0f));
        return StrikeClip.Build(HeroAttackTriggers.Punch1, 0.09f, SoundNames.Whoosh,
            (0f, HeroPoses.Guard), (0.04f, coil.ArmL(new Vector3(-42f, 0f, -14f), new Vector3(-116f, 0f, 0f))), (0.09f, reach), (0.15f, snapBack), (0.34f, HeroPoses.Guard));
    }

    public static AnimationClip Cross()
    {
        var coil = HeroPoses.Guard
            .Body(new Vector3(0f, -0.08f, -0.03f), new Vector3(0f, 8f, 0f), new Vector3(6f, 30f, 0f), new Vector3(-3f, -30f, 0f))
            .ArmR(new Vector3(-18f, 0f, 20f), new Vector3(-136f, 0f, 0f))
            .Stance(0.2f, -0.2f);
        // The head turns against the spine to keep the face on the target: hip, spine and head yaw
        // add up to 8 degrees in the coil and -4 here.
        var reach = HeroPoses.Guard
            .Body(new Vector3(0f, -0.09f, 0.08f), new Vector3(0f, -12f, 0f), new Vector3(6f, -26f, 0f), new Vector3(-4f, 34f, 0f))
            .ArmR(new Vector3(-90f, 26f, 0f), new Vector3(-4f, 0f, 0f))
            .ArmL(new Vector3(-40f, 0f, -20f), new Vector3(-126f, 0f, 0f))
            .Plant(HeroPose.Ground(0.22f), HeroPose.Ground(-0.2f), 0f, 28f);
        var snapBack = reach.ArmR(new Vector3(-80f, 20f, 6f), new Vector3(-34f, 0f, 0f));
        return StrikeClip.Build(HeroAttackTriggers.Punch2, 0.12f, SoundNames.Whoosh,
            (0f, HeroPoses.Guard), (0.06f, coil), (0.12f, reach), (0.19f, snapBack), (0.38f, HeroPoses.Guard));
    }

    /// <summary>Dips low, then drives up through the fist onto the toes.</summary>
    public static AnimationClip Uppercut()
    {
        var dip = HeroPoses.Guard
            .Body(new Vector3(0f, -0.2f, 0f), new Vector3(0f, 10f, 0f), new Vector3(20f, 30f, 6f), new Vector3(-14f, -22f, 0f))
            .ArmR(new Vector3(-2f, 0f, 22f), new Vector3(-96f, 0f, 0f))
            .Stance(0.22f, -0.22f);
        var drive = HeroPoses.Guard
            .Body(new Vector3(0f, -0.01f, 0.06f), new Vector3(0f, -14f, 0f), new Vector3(-14f, -24f, 0f), new Vector3(-16f, 22f, 0f))
            .ArmR(new Vector3(-96f, 22f, 0f), new Vector3(-78f, 0f, 0f))
            .ArmL(new Vector3(-34f, 0f, -26f), new Vector3(-122f, 0f, 0f))
            .Plant(HeroPose.Ground(0.2f), HeroPose.Ground(-0.18f), 10f, 36f);
        // Keeps the hips, feet and left arm of the drive; the spine leans further back and the
        // right upper arm carries on from -96 to -132 degrees.
        var follow = (drive with { Spine = new Vector3(-20f, -28f, 0f) })
            .ArmR(new Vector3(-132f, 22f, 0f), new Vector3(-58f, 0f, 0f));
        return StrikeClip.Build(HeroAttackTriggers.Punch3, 0.22f, SoundNames.WhooshHeavy,
            (0f, HeroPoses.Guard), (0.12f, dip), (0.22f, drive), (0.32f, follow), (0.56f, HeroPoses.Guard));
    }

    /// <summary>A leaping lunge that carries the run into a straight right.</summary>
    public static AnimationClip RunningPunch()
    {
        var gather = HeroPose.Rest
            .Body(new Vector3(0f, -0.04f, 0f), Vector3.Zero, new Vector3(12f, 26f, 0f), new Vector3(-10f, -20f, 0f))
            .ArmR(new Vector3(32f, 0f, 26f), new Vector3(-118f, 0f, 0f))
            .ArmL(new Vector3(-62f, 0f, -16f), new Vector3(-84f, 0f, 0f))
            .LegL(new Vector3(-72f, 0f, 0f), new Vector3(92f, 0f, 0f), new Vector3(20f, 0f, 0f))
            .LegR(new Vector3(28f, 0f, 0f), new Vector3(34f, 0f, 0f), new Vector3(30f, 0f, 0f));
        var lunge = HeroPose.Rest
            .Body(new Vector3(0f, -0.16f, 0.18f), new Vector3(0f, -10f, 0f), new Vector3(22f, -28f, 0f), new Vector3(-22f, 22f, 0f))
            .ArmR(new Vector3(-96f, 26f, 0f), new Vector3(-2f, 0f, 0f))
            .ArmL(new Vector3(30f, 0f, -30f), new Vector3(-60f, 0f, 0f))
            .Plant(HeroPose.Ground(0.52f), HeroPose.Ground(-0.42f), 0f, 34f);
        var hold = lunge.ArmR(new Vector3(-90f, 24f, 0f), new Vector3(-20f, 0f, 0f));
        // Opens on the gather instead of guard and holds it until 0.08, which is also when the
        // swish plays; the lunge then has 0.08 to reach the hit.
        return StrikeClip.Build(HeroAttackTriggers.RunningPunch, 0.16f, SoundNames.WhooshHeavy,
            (0f, gather), (0.08f, gather), (0.16f, lunge), (0.28f, hold), (0.5f, HeroPoses.Guard));
    }
}
