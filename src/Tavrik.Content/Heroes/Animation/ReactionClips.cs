/*
 * Builds the clips for a hero who is guarding, hurt, dying or picking something up, as timed key
 * poses with no events added here. The block loops, both hits share Recoil, and the pickup leaves
 * guard and returns to it. Death ends on the ground instead of in a standing pose. Poses between
 * keys are interpolated, so a clip holds still by listing the same pose at two successive times.
 */
using System.Numerics;
using Tavrik.Engine.Animation;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>Blocking, taking hits, dying and picking things up.</summary>
public static class ReactionClips
{
    public static AnimationClip Defend()
    {
        var braced = HeroPoses.Block
            .Body(new Vector3(0f, -0.16f, -0.03f), Vector3.Zero, new Vector3(17f, 8f, 0f), new Vector3(16f, -6f, 0f))
            .Stance(0.22f, -0.22f);
        // The first and last keys are the same pose, so the loop restarts without a jump; the
        // braced pose sits halfway, at 0.4.
        return new AnimationClip(HeroStates.Defend, 0.8f, loop: true).Keys((0f, HeroPoses.Block), (0.4f, braced), (0.8f, HeroPoses.Block));
    }

    /// <summary>A blow to the head: the chin snaps up and the arms fly out.</summary>
    public static AnimationClip HeadHit() => Recoil(HeroStates.Hit1, HeroPose.Rest
        .Body(new Vector3(0f, -0.08f, -0.1f), new Vector3(-6f, 0f, 0f), new Vector3(-22f, 6f, 0f), new Vector3(-28f, 0f, 8f))
        .ArmL(new Vector3(-24f, 0f, -40f), new Vector3(-40f, 0f, 0f))
        .ArmR(new Vector3(-16f, 0f, 36f), new Vector3(-50f, 0f, 0f))
        .Stance(0.16f, -0.3f));

    /// <summary>A blow to the body: doubled over, arms in.</summary>
    public static AnimationClip BodyHit() => Recoil(HeroStates.Hit2, HeroPose.Rest
        .Body(new Vector3(0f, -0.16f, -0.08f), new Vector3(10f, 0f, 0f), new Vector3(30f, -6f, 0f), new Vector3(12f, 0f, 0f))
        .ArmL(new Vector3(-36f, 0f, -8f), new Vector3(-96f, 0f, 0f))
        .ArmR(new Vector3(-30f, 0f, 8f), new Vector3(-90f, 0f, 0f))
        .Stance(0.18f, -0.26f));

    /// <summary>Knees buckle, the body pitches forward onto its face, bounces once and lies still.</summary>
    public static AnimationClip Death()
    {
        var buckle = HeroPose.Rest
            .Body(new Vector3(0f, -0.32f, 0.02f), new Vector3(8f, 0f, 0f), new Vector3(24f, 0f, 0f), new Vector3(20f, 0f, 0f))
            .ArmL(new Vector3(-20f, 0f, -24f), new Vector3(-30f, 0f, 0f))
            .ArmR(new Vector3(-14f, 0f, 26f), new Vector3(-36f, 0f, 0f))
            .Stance(0.12f, -0.14f);
        var topple = HeroPose.Rest
            .Body(new Vector3(0f, -0.46f, 0.22f), new Vector3(46f, 0f, 0f), new Vector3(16f, 0f, 0f), new Vector3(-10f, 0f, 0f))
            .ArmL(new Vector3(-90f, 0f, -30f), new Vector3(-20f, 0f, 0f))
            .ArmR(new Vector3(-80f, 0f, 34f), new Vector3(-30f, 0f, 0f))
            .Plant(new Vector2(-0.3f, 0.1f), new Vector2(-0.34f, 0.1f), 50f, 50f);
        // Declared after the topple but played before it: the hips sink to -0.4 here and to -0.46
        // in the topple, while their forward pitch grows from 24 to 46 degrees.
        var kneel = HeroPose.Rest
            .Body(new Vector3(0f, -0.4f, 0.1f), new Vector3(24f, 0f, 0f), new Vector3(20f, 0f, 0f), new Vector3(6f, 0f, 0f))
            .ArmL(new Vector3(-50f, 0f, -28f), new Vector3(-24f, 0f, 0f))
            .ArmR(new Vector3(-44f, 0f, 30f), new Vector3(-32f, 0f, 0f))
            .Plant(new Vector2(-0.08f, 0.09f), new Vector2(-0.2f, 0.1f), 20f, 30f);
        var down = HeroPose.Rest
            .Body(new Vector3(0f, -0.73f, 0.6f), new Vector3(88f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(-30f, 70f, 0f))
            .ArmL(new Vector3(-150f, 0f, -40f), new Vector3(-20f, 0f, 0f))
            .ArmR(new Vector3(12f, 0f, 80f), new Vector3(-4f, 0f, 0f))
            .LegL(new Vector3(4f, 0f, -6f), new Vector3(12f, 0f, 0f), new Vector3(-70f, 0f, 0f))
            .LegR(new Vector3(-6f, 0f, 8f), new Vector3(30f, 0f, 0f), new Vector3(-60f, 0f, 0f));
        // Lifts the hips by 0.05, from -0.73 to -0.68, and arches the spine; head and limbs stay
        // as they lie. The last key returns to the down pose, which ends the bounce.
        var bounce = down with { HipsOffset = new Vector3(0f, -0.68f, 0.62f), Spine = new Vector3(-6f, 0f, 0f) };
        return new AnimationClip(HeroStates.Death, 0.95f)
            .Keys((0f, buckle), (0.16f, buckle), (0.3f, kneel), (0.42f, topple), (0.62f, down), (0.72f, bounce), (0.95f, down));
    }

    /// <summary>A quick crouch with the right hand to the ground.</summary>
    public static AnimationClip Pickup()
    {
        var reach = HeroPoses.Squat(0.4f, 52f)
            .ArmR(new Vector3(-48f, 0f, 8f), new Vector3(-6f, 0f, 0f), new Vector3(-20f, 0f, 0f));
        // The hand stays at its lowest from 0.12 to 0.2, so the grab can be seen before the hero
        // rises.
        return new AnimationClip(HeroStates.Pickup, 0.36f).Keys((0f, HeroPoses.Guard), (0.12f, reach), (0.2f, reach), (0.36f, HeroPoses.Guard));
    }

    /// <summary>
    /// Opens on the impact with no wind-up, holds it for 0.08 and eases into guard over the
    /// remaining 0.32.
    /// </summary>
    private static AnimationClip Recoil(string name, HeroPose impact) =>
        new AnimationClip(name, 0.4f).Keys((0f, impact), (0.08f, impact), (0.4f, HeroPoses.Guard));
}
