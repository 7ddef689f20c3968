/*
 * Builds four whole-body attack clips from a few key poses each. Every method shapes its poses
 * from DemonPoses.Crouch or HeroPose.Rest and passes them to StrikeClip.Build as (time, pose)
 * pairs in rising time order. The number after the move name is the moment of the blow and has to
 * move together with the keys around it. Each clip starts and ends in the crouch, so one can
 * follow another without a jump.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Animation;

namespace Tavrik.Content.Enemies.Animation;

/// <summary>Attacks with the whole body: the horned ram of the head, the spinning tail, the overhead smash and the shoulder charge.</summary>
public static class BodyBlowClips
{
    public static AnimationClip Headbutt()
    {
        // Wind-up: the body shifts back to z -0.08 and the head tips back 34 degrees, giving the
        // ram a longer way to travel.
        var rear = DemonPoses.Crouch
            .Body(new Vector3(0f, -0.1f, -0.08f), new Vector3(0f, 0f, 0f), new Vector3(-14f, 0f, 0f), new Vector3(-34f, 0f, 0f))
            .ArmL(new Vector3(28f, 0f, -30f), new Vector3(-30f, 0f, 0f))
            .ArmR(new Vector3(28f, 0f, 30f), new Vector3(-30f, 0f, 0f))
            .Stance(0.16f, -0.26f);
        // The body goes from z -0.08 to 0.26, so it covers 0.34 between the keys at 0.22 and 0.34.
        var ram = HeroPose.Rest
            .Body(new Vector3(0f, -0.2f, 0.26f), new Vector3(14f, 0f, 0f), new Vector3(48f, 0f, 0f), new Vector3(26f, 0f, 0f))
            .ArmL(new Vector3(40f, 0f, -26f), new Vector3(-24f, 0f, 0f))
            .ArmR(new Vector3(40f, 0f, 26f), new Vector3(-24f, 0f, 0f))
            .Plant(HeroPose.Ground(0.5f), HeroPose.Ground(-0.32f), 0f, 34f);
        // The ram pose is keyed at both 0.34 and 0.46 to hold the blow before the recovery; with
        // one key the body would start back at once.
        return StrikeClip.Build(DemonMoves.Headbutt, 0.34f, SoundNames.WhooshHeavy,
            (0f, DemonPoses.Crouch), (0.22f, rear), (0.34f, ram), (0.46f, ram), (0.8f, DemonPoses.Crouch));
    }

    /// <summary>A full turn on the spot; halfway round, its back to the foe, the tail lashes through.</summary>
    public static AnimationClip TailWhip()
    {
        // Replaces just the hip rotation of the crouch, so the rest of the body is carried round
        // with the hips.
        HeroPose Turned(float yaw) => (DemonPoses.Crouch with { Hips = new Vector3(10f, yaw, 0f) }).Stance(0.2f, -0.22f);
        // Neighbouring yaw keys lie at most 90 degrees apart, so a shortest-path blend keeps
        // turning one way; a single key at 350 would turn back 10 degrees instead. The blow at
        // 0.38 has no body key: it falls midway between 170 and 260, about 215, and meets the tail
        // key where the lash has swung from -50 to 60.
        return StrikeClip.Build(DemonMoves.TailWhip, 0.38f, SoundNames.WhooshHeavy,
                (0f, DemonPoses.Crouch), (0.12f, Turned(90f)), (0.3f, Turned(170f)), (0.46f, Turned(260f)), (0.64f, Turned(350f)),
                (0.85f, DemonPoses.Crouch))
            .Tail(0f, 0f).Tail(0.2f, -50f, 30f).Tail(0.38f, 60f, 40f).Tail(0.56f, 30f, 20f).Tail(0.85f, 0f);
    }

    /// <summary>Both fists high overhead, rising onto the toes, then down like a hammer.</summary>
    public static AnimationClip Smash()
    {
        var raise = HeroPose.Rest
            .Body(new Vector3(0f, 0.02f, -0.06f), Vector3.Zero, new Vector3(-16f, 0f, 0f), new Vector3(-22f, 0f, 0f))
            .ArmL(new Vector3(-172f, 0f, -16f), new Vector3(-42f, 0f, 0f))
            .ArmR(new Vector3(-172f, 0f, 16f), new Vector3(-42f, 0f, 0f))
            .Plant(HeroPose.Ground(0.18f), HeroPose.Ground(-0.2f), 20f, 24f);
        // The body drops from y 0.02 to -0.32 while the arms swing from -172 to -66 degrees, all
        // between 0.35 and 0.5.
        var slam = HeroPose.Rest
            .Body(new Vector3(0f, -0.32f, 0.1f), new Vector3(16f, 0f, 0f), new Vector3(54f, 0f, 0f), new Vector3(-6f, 0f, 0f))
            .ArmL(new Vector3(-66f, 0f, -8f), new Vector3(-6f, 0f, 0f))
            .ArmR(new Vector3(-66f, 0f, 8f), new Vector3(-6f, 0f, 0f))
            .Stance(0.32f, -0.26f);
        return StrikeClip.Build(DemonMoves.Smash, 0.5f, SoundNames.WhooshHeavy,
            (0f, DemonPoses.Crouch), (0.35f, raise), (0.5f, slam), (0.66f, slam), (1.0f, DemonPoses.Crouch));
    }

    /// <summary>Drops a shoulder and charges through.</summary>
    public static AnimationClip Ram()
    {
        // The fourth rotation turns 24 degrees against the 30 degree twist before it, so the face
        // stays nearly on the foe.
        var gather = DemonPoses.Crouch
            .Body(new Vector3(0f, -0.22f, -0.06f), new Vector3(12f, 0f, 0f), new Vector3(22f, -30f, 0f), new Vector3(-30f, 24f, 0f))
            .ArmL(new Vector3(-30f, 0f, -12f), new Vector3(-110f, 0f, 0f))
            .ArmR(new Vector3(-20f, 0f, 14f), new Vector3(-118f, 0f, 0f))
            .Stance(0.18f, -0.26f);
        // The twist flips from -30 to 20, bringing the shoulder through as the body moves from z
        // -0.06 to 0.36.
        var charge = HeroPose.Rest
            .Body(new Vector3(0f, -0.2f, 0.36f), new Vector3(14f, 20f, 0f), new Vector3(38f, 20f, 0f), new Vector3(-26f, -30f, 0f))
            .ArmL(new Vector3(-24f, 0f, -10f), new Vector3(-120f, 0f, 0f))
            .ArmR(new Vector3(-16f, 0f, 12f), new Vector3(-124f, 0f, 0f))
            .Plant(HeroPose.Ground(0.6f), HeroPose.Ground(-0.32f), 0f, 36f);
        return StrikeClip.Build(DemonMoves.Ram, 0.35f, SoundNames.WhooshHeavy,
            (0f, DemonPoses.Crouch), (0.22f, gather), (0.35f, charge), (0.5f, charge), (0.85f, DemonPoses.Crouch));
    }
}
