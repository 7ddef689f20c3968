/*
 * Builds the keyed clips for four claw attacks out of whole-body poses. Each method shapes a
 * wind-up and a strike, most of them by changing a few parts of the shared crouch, then hands them
 * to StrikeClip.Build with the move's name, the strike time and a sound. DemonMoves.All lists the
 * methods, and DemonAnimatorBuilder calls each one to fill a one-shot state under the same name.
 * Every clip begins and ends in DemonPoses.Crouch, the pose the idle clip also starts from, so the
 * body does not jump on the way back.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Animation;

namespace Tavrik.Content.Enemies.Animation;

/// <summary>Attacks with the claws: the two slashes, the biting lunge and the leaping pounce.</summary>
public static class ClawClips
{
    /// <summary>The near claw (the left, facing the camera's side when the demon faces Left) slashes down across.</summary>
    public static AnimationClip Swipe()
    {
        // Only the left arm is set, so the right keeps the crouch's guard. The body twists to -28
        // degrees while the last vector turns 20 the other way, which leaves the face nearly
        // forward.
        var windUp = DemonPoses.Crouch
            .Body(new Vector3(0f, -0.1f, -0.04f), new Vector3(6f, 0f, 0f), new Vector3(12f, -28f, 0f), new Vector3(-24f, 20f, 0f))
            .ArmL(new Vector3(-152f, 0f, -48f), new Vector3(-40f, 0f, 0f), new Vector3(20f, 0f, 0f))
            .Stance(0.2f, -0.22f);
        // The twist swings from -28 to 34 degrees, 62 in the 0.1 s between the two keys, and that
        // gives the slash its speed.
        var slash = DemonPoses.Crouch
            .Body(new Vector3(0f, -0.18f, 0.1f), new Vector3(12f, 0f, 0f), new Vector3(36f, 34f, 0f), new Vector3(-30f, -24f, 0f))
            .ArmL(new Vector3(-72f, 36f, -8f), new Vector3(-10f, 0f, 0f), new Vector3(-30f, 0f, 0f))
            .Stance(0.3f, -0.2f);
        // Starts from slash, not the crouch, so the body and feet stay put while the arm alone
        // carries on across.
        var follow = slash.ArmL(new Vector3(-40f, 40f, 14f), new Vector3(-20f, 0f, 0f), new Vector3(-30f, 0f, 0f));
        // The strike time 0.28 is also the key time of slash; move one without the other and the
        // blow no longer matches the picture.
        return StrikeClip.Build(DemonMoves.Swipe, 0.28f, SoundNames.Whoosh,
            (0f, DemonPoses.Crouch), (0.18f, windUp), (0.28f, slash), (0.38f, follow), (0.6f, DemonPoses.Crouch));
    }

    /// <summary>The far claw swings back across the body.</summary>
    public static AnimationClip Backhand()
    {
        // Mirrors Swipe: the same angles on the right arm, with the signs of Y and Z turned round.
        var windUp = DemonPoses.Crouch
            .Body(new Vector3(0f, -0.1f, -0.04f), new Vector3(6f, 0f, 0f), new Vector3(12f, 28f, 0f), new Vector3(-24f, -20f, 0f))
            .ArmR(new Vector3(-152f, 0f, 48f), new Vector3(-40f, 0f, 0f), new Vector3(20f, 0f, 0f))
            .Stance(0.2f, -0.22f);
        var slash = DemonPoses.Crouch
            .Body(new Vector3(0f, -0.18f, 0.1f), new Vector3(12f, 0f, 0f), new Vector3(36f, -34f, 0f), new Vector3(-30f, 24f, 0f))
            .ArmR(new Vector3(-72f, -36f, 8f), new Vector3(-10f, 0f, 0f), new Vector3(-30f, 0f, 0f))
            .Stance(0.2f, -0.3f);
        var follow = slash.ArmR(new Vector3(-40f, -40f, -14f), new Vector3(-20f, 0f, 0f), new Vector3(-30f, 0f, 0f));
        return StrikeClip.Build(DemonMoves.Backhand, 0.28f, SoundNames.Whoosh,
            (0f, DemonPoses.Crouch), (0.18f, windUp), (0.28f, slash), (0.38f, follow), (0.6f, DemonPoses.Crouch));
    }

    /// <summary>Gathers low, then throws itself forward jaws first, both claws reaching.</summary>
    public static AnimationClip Lunge()
    {
        var gather = DemonPoses.Crouch
            .Body(new Vector3(0f, -0.26f, -0.06f), new Vector3(14f, 0f, 0f), new Vector3(14f, 0f, 0f), new Vector3(-40f, 0f, 0f))
            .ArmL(new Vector3(22f, 0f, -24f), new Vector3(-40f, 0f, 0f))
            .ArmR(new Vector3(22f, 0f, 24f), new Vector3(-40f, 0f, 0f))
            .Stance(0.16f, -0.24f);
        // Built on Rest instead of the crouch, so body, arms and feet are all given here; a part
        // left out would fall back to Rest, not to the crouch.
        var lunge = HeroPose.Rest
            .Body(new Vector3(0f, -0.14f, 0.3f), new Vector3(16f, 0f, 0f), new Vector3(40f, 0f, 0f), new Vector3(-14f, 0f, 0f))
            .ArmL(new Vector3(-96f, 0f, -10f), new Vector3(-6f, 0f, 0f), new Vector3(-30f, 0f, 0f))
            .ArmR(new Vector3(-90f, 0f, 10f), new Vector3(-6f, 0f, 0f), new Vector3(-30f, 0f, 0f))
            .Plant(HeroPose.Ground(0.58f), HeroPose.Ground(-0.3f), 0f, 36f);
        // The same pose at 0.32 and 0.45 holds the bite for 0.13 s before the recovery. The tail's
        // lift of 30 cancels the root's droop of -30, so the root link is level at the strike.
        return StrikeClip.Build(DemonMoves.Lunge, 0.32f, SoundNames.Whoosh,
            (0f, DemonPoses.Crouch), (0.2f, gather), (0.32f, lunge), (0.45f, lunge), (0.75f, DemonPoses.Crouch)).Tail(0.32f, 0f, 30f);
    }

    /// <summary>Coils, leaps and comes down claws first.</summary>
    public static AnimationClip Pounce()
    {
        var coil = DemonPoses.Crouch
            .Body(new Vector3(0f, -0.34f, -0.04f), new Vector3(18f, 0f, 0f), new Vector3(30f, 0f, 0f), new Vector3(-40f, 0f, 0f))
            .ArmL(new Vector3(30f, 0f, -26f), new Vector3(-30f, 0f, 0f))
            .ArmR(new Vector3(30f, 0f, 26f), new Vector3(-30f, 0f, 0f))
            .Stance(0.2f, -0.24f);
        // The legs are posed joint by joint instead of with Plant or Stance, because the feet are
        // off the ground. The hips go from -0.34 in the coil to 0.34 here.
        var leap = HeroPose.Rest
            .Body(new Vector3(0f, 0.34f, 0.28f), new Vector3(10f, 0f, 0f), new Vector3(18f, 0f, 0f), new Vector3(-30f, 0f, 0f))
            .ArmL(new Vector3(-132f, 0f, -22f), new Vector3(-20f, 0f, 0f))
            .ArmR(new Vector3(-128f, 0f, 22f), new Vector3(-20f, 0f, 0f))
            .LegL(new Vector3(-88f, 0f, 0f), new Vector3(118f, 0f, 0f), new Vector3(20f, 0f, 0f))
            .LegR(new Vector3(-70f, 0f, 0f), new Vector3(108f, 0f, 0f), new Vector3(20f, 0f, 0f));
        var strike = HeroPose.Rest
            .Body(new Vector3(0f, -0.24f, 0.44f), new Vector3(18f, 0f, 0f), new Vector3(48f, 0f, 0f), new Vector3(-12f, 0f, 0f))
            .ArmL(new Vector3(-78f, 0f, -10f), new Vector3(-8f, 0f, 0f), new Vector3(-30f, 0f, 0f))
            .ArmR(new Vector3(-74f, 0f, 10f), new Vector3(-8f, 0f, 0f), new Vector3(-30f, 0f, 0f))
            .Plant(HeroPose.Ground(0.52f), HeroPose.Ground(-0.26f), 0f, 30f);
        // The strike lands at 0.44, but the tail is keyed at 0.32, the top of the leap, where a
        // lift of 40 raises its root to 10 degrees.
        return StrikeClip.Build(DemonMoves.Pounce, 0.44f, SoundNames.WhooshHeavy,
            (0f, DemonPoses.Crouch), (0.18f, coil), (0.32f, leap), (0.44f, strike), (0.6f, strike), (0.9f, DemonPoses.Crouch))
            .Tail(0.32f, 0f, 40f);
    }
}
