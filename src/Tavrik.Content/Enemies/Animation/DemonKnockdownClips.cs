/*
 * Holds the clips of a knockdown, which DemonAnimatorBuilder plays as separate states, one trigger
 * after another. They join because each starts in the pose the last one ended in: Up ends in
 * Launched, Down goes from there to Falling, and End from there to Lying. GroundHit starts and
 * ends in Lying, so it can be repeated, and StandUp leads from Lying back to the crouch. Change a
 * shared pose and both of its neighbours follow; change only one clip's first or last key and the
 * body jumps between states.
 */
using System.Numerics;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Content.Enemies.Animation;

/// <summary>Thrown up, falling, landing flat, struck on the ground and getting back up.</summary>
public static class DemonKnockdownClips
{
    /// <summary>Seconds of getting up; the enemy waits as long before it is ready.</summary>
    public const float StandUpLength = 1.1f;

    /// <summary>
    /// The backward tilt grows from pose to pose, -35 degrees here, -70 in Falling and -88 in
    /// Lying, so the body keeps turning one way.
    /// </summary>
    private static readonly HeroPose Launched = HeroPose.Rest
        .Body(new Vector3(0f, -0.05f, -0.12f), new Vector3(-35f, 0f, 0f), new Vector3(-18f, 0f, 0f), new Vector3(-24f, 0f, 0f))
        .ArmL(new Vector3(-140f, 0f, -40f), new Vector3(-20f, 0f, 0f))
        .ArmR(new Vector3(-150f, 0f, 42f), new Vector3(-24f, 0f, 0f))
        .LegL(new Vector3(-48f, 0f, 0f), new Vector3(44f, 0f, 0f))
        .LegR(new Vector3(-28f, 0f, 0f), new Vector3(62f, 0f, 0f));

    private static readonly HeroPose Falling = HeroPose.Rest
        .Body(new Vector3(0f, -0.3f, -0.3f), new Vector3(-70f, 0f, 0f), new Vector3(-10f, 0f, 0f), new Vector3(-14f, 0f, 0f))
        .ArmL(new Vector3(-160f, 0f, -52f), new Vector3(-16f, 0f, 0f))
        .ArmR(new Vector3(-156f, 0f, 56f), new Vector3(-20f, 0f, 0f))
        .LegL(new Vector3(-70f, 0f, 0f), new Vector3(32f, 0f, 0f))
        .LegR(new Vector3(-56f, 0f, 0f), new Vector3(50f, 0f, 0f));

    /// <summary>
    /// Lying with the hips 0.08 higher (-0.74 against -0.82) and the spine bent; the limbs stay
    /// sprawled.
    /// </summary>
    private static readonly HeroPose Bounce = DemonPoses.Lying with { HipsOffset = new Vector3(0f, -0.74f, -0.55f), Spine = new Vector3(-14f, 0f, 0f) };

    private static readonly HeroPose Curled = DemonPoses.Lying
        .Body(new Vector3(0f, -0.8f, -0.55f), new Vector3(-80f, 0f, 0f), new Vector3(26f, 0f, 0f), new Vector3(18f, 0f, 0f))
        .ArmL(new Vector3(-60f, 0f, -20f), new Vector3(-90f, 0f, 0f))
        .ArmR(new Vector3(-56f, 0f, 20f), new Vector3(-94f, 0f, 0f))
        .LegL(new Vector3(-52f, 0f, 0f), new Vector3(64f, 0f, 0f))
        .LegR(new Vector3(-62f, 0f, 0f), new Vector3(72f, 0f, 0f));

    private static readonly HeroPose SittingUp = HeroPose.Rest
        .Body(new Vector3(0f, -0.7f, -0.35f), new Vector3(-40f, 0f, 0f), new Vector3(34f, 0f, 0f), new Vector3(-8f, 0f, 0f))
        .ArmL(new Vector3(32f, 0f, -30f), new Vector3(-10f, 0f, 0f))
        .ArmR(new Vector3(30f, 0f, 30f), new Vector3(-12f, 0f, 0f))
        .LegL(new Vector3(-84f, 0f, 0f), new Vector3(112f, 0f, 0f))
        .LegR(new Vector3(-62f, 0f, 0f), new Vector3(100f, 0f, 0f));

    public static AnimationClip Up() => new AnimationClip(AnimatorParameters.KnockDownUp, 0.3f)
        .Keys((0f, DemonPoses.Crouch), (0.3f, Launched)).Tail(0.3f, 0f, 40f);

    /// <summary>
    /// The first tail key repeats the lift of 40 that Up ends on, so the tail does not snap between
    /// the clips.
    /// </summary>
    public static AnimationClip Down() => new AnimationClip(AnimatorParameters.KnockDownDown, 0.3f)
        .Keys((0f, Launched), (0.3f, Falling)).Tail(0f, 0f, 40f).Tail(0.3f, 0f, 50f);

    /// <summary>Hits the ground, bounces once and lies there until told to get up.</summary>
    public static AnimationClip End() => new AnimationClip(AnimatorParameters.KnockDownEnd, 0.34f)
        .Keys((0f, Falling), (0.12f, DemonPoses.Lying), (0.2f, Bounce), (0.34f, DemonPoses.Lying));

    /// <summary>A blow on the ground curls it up for a moment; it stays down.</summary>
    public static AnimationClip GroundHit() => new AnimationClip(AnimatorParameters.GroundHit, 0.42f)
        .Keys((0f, DemonPoses.Lying), (0.07f, Curled), (0.22f, Bounce), (0.42f, DemonPoses.Lying));

    /// <summary>
    /// StandUpLength is both the clip's length and its last key, so it must stay above 0.68, the
    /// time of the squat, for the keys to remain in order.
    /// </summary>
    public static AnimationClip StandUp() => new AnimationClip(AnimatorParameters.StandUp, StandUpLength)
        .Keys(
            (0f, DemonPoses.Lying),
            (0.32f, SittingUp),
            (0.68f, HeroPoses.Squat(0.42f, 40f)),
            (StandUpLength, DemonPoses.Crouch));
}
