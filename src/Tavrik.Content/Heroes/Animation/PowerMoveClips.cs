/*
 * Builds the mace attack and the power-up cast from hand-written poses, with shared time constants
 * tying keys to events. The mace attack is made in two passes: the body is keyed first, then the
 * mace bone is keyed by sampling the right hand from that same clip. The power-up needs no second
 * pass and goes through StrikeClip.Build, with its release event added afterwards.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>The mace attack and the power-up release.</summary>
public static class PowerMoveClips
{
    private const float GadhaLength = 1f;
    /// <summary>
    /// The hand meets the handle here: the reach pose is keyed at this time and the mace starts
    /// leaving its mount.
    /// </summary>
    private const float Grab = 0.14f;
    /// <summary>
    /// Length of the blend at each end, so the mace is fully in the fist from 0.28 to 0.66. It is a
    /// divisor and must stay above zero, and below half of Release - Grab (0.33) for the blend to
    /// complete.
    /// </summary>
    private const float Draw = 0.14f;
    private const float Release = 0.8f;
    /// <summary>
    /// Shared by the smash pose, the hit check and the camera shake, so they move together.
    /// </summary>
    private const float SmashTime = 0.52f;
    /// <summary>
    /// Upper limit on the gap between mace keys, not the exact gap.
    /// </summary>
    private const float MaceSampleStep = 1f / 30f;
    private const float PowerUpRelease = 0.4f;

    /// <summary>Draws the mace over the shoulder, leaps and smashes it down two-handed, then shoulders it again.</summary>
    public static AnimationClip GadhaAttack()
    {
        var overhead = HeroPose.Rest
            .Body(new Vector3(0f, -0.04f, -0.04f), Vector3.Zero, new Vector3(-18f, 0f, 0f), new Vector3(-8f, 0f, 0f))
            .ArmR(new Vector3(-176f, 0f, 6f), new Vector3(-16f, 0f, 0f))
            .ArmL(new Vector3(-174f, 0f, -6f), new Vector3(-16f, 0f, 0f))
            .Stance(0.24f, -0.24f);
        // An angle of 166 is the same rotation as -194, so the arm passes only 18 degrees beyond
        // the overhead pose's -176. The legs are tucked by angle because the body is in the air.
        var peak = HeroPose.Rest
            .Body(new Vector3(0f, 0.1f, 0.02f), new Vector3(-8f, 0f, 0f), new Vector3(-24f, 0f, 0f), new Vector3(-10f, 0f, 0f))
            .ArmR(new Vector3(166f, 0f, 6f), new Vector3(-22f, 0f, 0f))
            .ArmL(new Vector3(168f, 0f, -6f), new Vector3(-22f, 0f, 0f))
            .LegL(new Vector3(-52f, 0f, 0f), new Vector3(92f, 0f, 0f), new Vector3(20f, 0f, 0f))
            .LegR(new Vector3(-20f, 0f, 0f), new Vector3(72f, 0f, 0f), new Vector3(26f, 0f, 0f));
        // The right toe pitch of 30 raises that ankle by 0.2 * sin(30°) = 0.1, to a height of
        // 0.18, so the foot rests on its ball.
        var smash = HeroPose.Rest
            .Body(new Vector3(0f, -0.3f, 0.14f), new Vector3(14f, 0f, 0f), new Vector3(34f, 0f, 0f), new Vector3(8f, 0f, 0f))
            .ArmR(new Vector3(-98f, 0f, 0f), new Vector3(-4f, 0f, 0f))
            .ArmL(new Vector3(-94f, 0f, -6f), new Vector3(-12f, 0f, 0f))
            .Plant(HeroPose.Ground(0.36f), HeroPose.Ground(-0.34f), 0f, 30f);
        // The smash is keyed twice to hold the impact from 0.52 to 0.64.
        var clip = new AnimationClip(AnimatorParameters.GadhaAttack, GadhaLength)
            .Keys(
                (0f, HeroPoses.Guard),
                (Grab, MaceMount.Reach),
                (0.3f, overhead),
                (0.42f, peak),
                (SmashTime, smash),
                (0.64f, smash),
                (Release, MaceMount.Reach),
                (GadhaLength, HeroPoses.Guard))
            .Event(0.3f, ClipEvents.PlaySfx, SoundNames.WhooshHeavy)
            .Event(SmashTime, ClipEvents.Check4Hit)
            .Event(SmashTime, ClipEvents.CamShake, 0.3f)
            .Event(GadhaLength, ClipEvents.Ready);
        // Has to follow the body keys, since the mace path is read from them.
        KeyMaceInHand(clip);
        return clip;
    }

    /// <summary>Gathers energy at the hip, then thrusts both palms forward to release it.</summary>
    public static AnimationClip PowerUp()
    {
        // Hips and spine twist by -14 and -34 while the head turns back by 40, leaving the face
        // about 8 degrees off forward.
        var gather = HeroPose.Rest
            .Body(new Vector3(0f, -0.16f, -0.02f), new Vector3(0f, -14f, 0f), new Vector3(4f, -34f, 0f), new Vector3(0f, 40f, 0f))
            .ArmL(new Vector3(20f, 20f, -6f), new Vector3(-116f, 0f, 0f), new Vector3(-30f, 0f, 0f))
            .ArmR(new Vector3(26f, 0f, 14f), new Vector3(-110f, 0f, 0f), new Vector3(-30f, 0f, 0f))
            .Stance(0.26f, -0.26f);
        var release = HeroPose.Rest
            .Body(new Vector3(0f, -0.12f, 0.07f), new Vector3(0f, 4f, 0f), new Vector3(8f, 0f, 0f), new Vector3(-4f, 0f, 0f))
            .ArmL(new Vector3(-86f, 14f, 0f), new Vector3(-4f, 0f, 0f), new Vector3(-70f, 0f, 0f))
            .ArmR(new Vector3(-86f, -14f, 0f), new Vector3(-4f, 0f, 0f), new Vector3(-70f, 0f, 0f))
            .Stance(0.32f, -0.3f);
        // Moving the hips leaves the copied leg angles out of date, so the stance is solved again
        // in the key list with the same foot offsets, keeping the feet in place.
        var hold = release with { Spine = new Vector3(4f, 0f, 0f), HipsOffset = new Vector3(0f, -0.12f, 0.04f) };
        return StrikeClip.Build(AnimatorParameters.Attack1, PowerUpRelease, SoundNames.WhooshHeavy,
                (0f, HeroPoses.Guard), (0.25f, gather), (PowerUpRelease, release), (0.56f, hold.Stance(0.32f, -0.3f)), (0.75f, HeroPoses.Guard))
            .Event(PowerUpRelease, ClipEvents.ReleasePowerup);
    }

    /// <summary>
    /// Keys the mace bone to the right fist while it is drawn: blended from the back mount to the fist over the
    /// draw, then following the fist, then blended back before the release.
    /// </summary>
    private static void KeyMaceInHand(AnimationClip clip)
    {
        // Together with the zero-weight sample at Grab, this keeps the mace still on the back
        // until the hand arrives.
        clip.KeyPosition(HeroBones.Mace, 0f, MaceMount.Position).Key(HeroBones.Mace, 0f, MaceMount.Rotation);
        // Rounds 0.66 / (1/30) = 19.8 up to 20 intervals of 0.033; the loop includes both ends and
        // so writes 21 samples.
        var samples = (int)MathF.Ceiling((Release - Grab) / MaceSampleStep);
        for (var i = 0; i <= samples; i++)
        {
            var time = Grab + ((Release - Grab) * i / samples);
            var (position, rotation) = RightHandChain.GripAt(clip, time);
            // The smaller ramp wins: the first rises from 0 after Grab, the second falls to 0 at
            // Release. At 0.21 they are 0.5 and about 4.2, giving a weight of 0.5.
            var weight = Smooth(Math.Min((time - Grab) / Draw, (Release - time) / Draw));
            clip.KeyPosition(HeroBones.Mace, time, Vector3.Lerp(MaceMount.Position, position, weight))
                .Key(HeroBones.Mace, time, Quaternion.Slerp(MaceMount.Rotation, rotation, weight));
        }

        clip.KeyPosition(HeroBones.Mace, GadhaLength, MaceMount.Position).Key(HeroBones.Mace, GadhaLength, MaceMount.Rotation);
    }

    /// <summary>
    /// Eases with zero slope at both ends, so the mace does not jerk when a blend starts or stops;
    /// 0.25 gives about 0.16.
    /// </summary>
    private static float Smooth(float t)
    {
        // Mid-swing the ramps exceed 1 (about 2.36 at 0.47), where the cubic would turn negative
        // and throw the mace off its path.
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
