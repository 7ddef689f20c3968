/*
 * Turns poses into keyframes on an animation clip. Keys walks the pairs and hands each to Key,
 * which writes the hips' position and a rotation for every bone a pose holds. The mace bone is not
 * part of a pose and has to be keyed separately.
 */
using Tavrik.Engine.Animation;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>Keys whole <see cref="HeroPose"/>s into clips.</summary>
public static class PoseKeys
{
    /// <summary>
    /// A bone added to HeroPose must be listed here too, or its angles never reach a clip.
    /// </summary>
    public static AnimationClip Key(this AnimationClip clip, float time, HeroPose pose)
    {
        // The offset is relative to rest, so the key stores the sum: guard's -0.05 gives a hip
        // height of 0.90.
        clip.KeyPosition(HeroBones.Hips, time, HeroSkeleton.Hips + pose.HipsOffset);
        return clip.Pose(
            time,
            (HeroBones.Hips, pose.Hips.X, pose.Hips.Y, pose.Hips.Z),
            (HeroBones.Spine, pose.Spine.X, pose.Spine.Y, pose.Spine.Z),
            (HeroBones.Head, pose.Head.X, pose.Head.Y, pose.Head.Z),
            (HeroBones.UpperArmL, pose.UpperArmL.X, pose.UpperArmL.Y, pose.UpperArmL.Z),
            (HeroBones.LowerArmL, pose.LowerArmL.X, pose.LowerArmL.Y, pose.LowerArmL.Z),
            (HeroBones.HandL, pose.HandL.X, pose.HandL.Y, pose.HandL.Z),
            (HeroBones.UpperArmR, pose.UpperArmR.X, pose.UpperArmR.Y, pose.UpperArmR.Z),
            (HeroBones.LowerArmR, pose.LowerArmR.X, pose.LowerArmR.Y, pose.LowerArmR.Z),
            (HeroBones.HandR, pose.HandR.X, pose.HandR.Y, pose.HandR.Z),
            (HeroBones.UpperLegL, pose.UpperLegL.X, pose.UpperLegL.Y, pose.UpperLegL.Z),
            (HeroBones.LowerLegL, pose.LowerLegL.X, pose.LowerLegL.Y, pose.LowerLegL.Z),
            (HeroBones.FootL, pose.FootL.X, pose.FootL.Y, pose.FootL.Z),
            (HeroBones.UpperLegR, pose.UpperLegR.X, pose.UpperLegR.Y, pose.UpperLegR.Z),
            (HeroBones.LowerLegR, pose.LowerLegR.X, pose.LowerLegR.Y, pose.LowerLegR.Z),
            (HeroBones.FootR, pose.FootR.X, pose.FootR.Y, pose.FootR.Z));
    }

    /// <summary>Keys a run of (time, pose) pairs.</summary>
    public static AnimationClip Keys(this AnimationClip clip, params ReadOnlySpan<(float Time, HeroPose Pose)> keys)
    {
        // Pairs are keyed in the order given, with no sorting or check against the clip's length;
        // an empty list adds nothing.
        foreach (var (time, pose) in keys)
        {
            // The result is dropped because keying changes the clip in place.
            clip.Key(time, pose);
        }

        return clip;
    }
}
