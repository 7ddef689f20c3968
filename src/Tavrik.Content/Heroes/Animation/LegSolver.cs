using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>Two-bone leg reach in the leg's swing plane, so authored poses keep their feet on the ground.</summary>
internal static class LegSolver
{
    private const float Degrees = 180f / MathF.PI;

    // Ball of the foot and heel from the ankle, along the foot; a tilted foot pivots on one of them.
    private const float ToeReach = 0.2f;
    private const float HeelReach = 0.08f;

    public static (Vector3 Upper, Vector3 Lower, Vector3 Foot) Solve(HeroPose pose, bool left, Vector2 ankle, float toePitch)
    {
        var hips = QuaternionMath.Euler(pose.Hips.X, pose.Hips.Y, pose.Hips.Z);
        var joint = left ? HeroSkeleton.Mirror(HeroSkeleton.HipJointR) : HeroSkeleton.HipJointR;
        var hipJoint = HeroSkeleton.Hips + pose.HipsOffset + Vector3.Transform(joint, hips);
        var pivot = toePitch > 0f ? ToeReach : HeelReach;
        var lift = pivot * MathF.Sin(MathF.Abs(toePitch) / Degrees);
        var target = new Vector3(hipJoint.X, ankle.Y + lift, ankle.X);
        var local = Vector3.Transform(target - hipJoint, Quaternion.Inverse(hips));

        const float upper = HeroSkeleton.UpperLeg;
        const float lower = HeroSkeleton.LowerLeg;
        var reach = Math.Clamp(new Vector2(local.Z, local.Y).Length(), MathF.Abs(upper - lower) + 1e-3f, upper + lower - 1e-4f);

        // A bone hanging down turns toward +Z (forward) with a negative X angle.
        var aim = MathF.Atan2(-local.Z, -local.Y);
        var hipBend = MathF.Acos(Math.Clamp(((upper * upper) + (reach * reach) - (lower * lower)) / (2f * upper * reach), -1f, 1f));
        var kneeInner = MathF.Acos(Math.Clamp(((upper * upper) + (lower * lower) - (reach * reach)) / (2f * upper * lower), -1f, 1f));

        // The knee points forward: the thigh turns further forward and the shin folds back.
        var thigh = (aim - hipBend) * Degrees;
        var shin = 180f - (kneeInner * Degrees);
        var foot = toePitch - pose.Hips.X - thigh - shin;
        return (new Vector3(thigh, 0f, 0f), new Vector3(shin, 0f, 0f), new Vector3(foot, 0f, 0f));
    }
}
