using System.Numerics;
using Tavrik.Engine.Animation;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>Where the right fist is, in the spine's space, for the arm angles a clip has at a given time.</summary>
public static class RightHandChain
{
    public static (Vector3 Position, Quaternion Rotation) GripAt(Quaternion upper, Quaternion lower, Quaternion hand)
    {
        var elbow = HeroSkeleton.ShoulderR + Vector3.Transform(new Vector3(0f, -HeroSkeleton.UpperArm, 0f), upper);
        var forearm = upper * lower;
        var wrist = elbow + Vector3.Transform(new Vector3(0f, -HeroSkeleton.LowerArm, 0f), forearm);
        var fist = forearm * hand;
        return (wrist + Vector3.Transform(HeroSkeleton.Grip, fist), fist);
    }

    public static (Vector3 Position, Quaternion Rotation) GripAt(HeroPose pose) =>
        GripAt(Euler(pose.UpperArmR), Euler(pose.LowerArmR), Euler(pose.HandR));

    /// <summary>The fist as the clip's own (interpolated) arm keys place it.</summary>
    public static (Vector3 Position, Quaternion Rotation) GripAt(AnimationClip clip, float time) =>
        GripAt(Sample(clip, HeroBones.UpperArmR, time), Sample(clip, HeroBones.LowerArmR, time), Sample(clip, HeroBones.HandR, time));

    private static Quaternion Euler(Vector3 degrees) => Engine.Core.QuaternionMath.Euler(degrees.X, degrees.Y, degrees.Z);

    private static Quaternion Sample(AnimationClip clip, string bone, float time) =>
        clip.FindTrack(bone)?.Rotation?.Evaluate(time) ?? Quaternion.Identity;
}
