using System.Numerics;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>
/// One full-body pose: each bone's local rotation as Euler degrees (x bends forward/back, y twists, z tilts
/// sideways) and the hips' offset from rest. Clips are keyed with whole poses, so a bone never keeps a stale angle.
/// </summary>
public sealed record HeroPose
{
    public static readonly HeroPose Rest = new();

    public Vector3 HipsOffset { get; init; }

    public Vector3 Hips { get; init; }

    public Vector3 Spine { get; init; }

    public Vector3 Head { get; init; }

    public Vector3 UpperArmL { get; init; }

    public Vector3 LowerArmL { get; init; }

    public Vector3 HandL { get; init; }

    public Vector3 UpperArmR { get; init; }

    public Vector3 LowerArmR { get; init; }

    public Vector3 HandR { get; init; }

    public Vector3 UpperLegL { get; init; }

    public Vector3 LowerLegL { get; init; }

    public Vector3 FootL { get; init; }

    public Vector3 UpperLegR { get; init; }

    public Vector3 LowerLegR { get; init; }

    public Vector3 FootR { get; init; }

    public HeroPose ArmL(Vector3 upper, Vector3 lower, Vector3 hand = default) => this with { UpperArmL = upper, LowerArmL = lower, HandL = hand };

    public HeroPose ArmR(Vector3 upper, Vector3 lower, Vector3 hand = default) => this with { UpperArmR = upper, LowerArmR = lower, HandR = hand };

    public HeroPose LegL(Vector3 upper, Vector3 lower, Vector3 foot = default) => this with { UpperLegL = upper, LowerLegL = lower, FootL = foot };

    public HeroPose LegR(Vector3 upper, Vector3 lower, Vector3 foot = default) => this with { UpperLegR = upper, LowerLegR = lower, FootR = foot };

    public HeroPose Body(Vector3 hipsOffset, Vector3 hips, Vector3 spine, Vector3 head) =>
        this with { HipsOffset = hipsOffset, Hips = hips, Spine = spine, Head = head };

    /// <summary>
    /// Bends both legs so the ankles reach the given (forward, height) points of rig space, soles flat unless
    /// a toe pitch is given (positive lifts the heel); set the hips first.
    /// </summary>
    public HeroPose Plant(Vector2 ankleL, Vector2 ankleR, float toePitchL = 0f, float toePitchR = 0f) =>
        PlantLeft(ankleL, toePitchL).PlantRight(ankleR, toePitchR);

    public HeroPose PlantLeft(Vector2 ankle, float toePitch = 0f)
    {
        var (upper, lower, foot) = LegSolver.Solve(this, left: true, ankle, toePitch);
        return LegL(upper, lower, foot);
    }

    public HeroPose PlantRight(Vector2 ankle, float toePitch = 0f)
    {
        var (upper, lower, foot) = LegSolver.Solve(this, left: false, ankle, toePitch);
        return LegR(upper, lower, foot);
    }

    /// <summary>Plants both feet flat on the ground at the given forward offsets.</summary>
    public HeroPose Stance(float forwardL, float forwardR) => Plant(Ground(forwardL), Ground(forwardR));

    /// <summary>A planted ankle at the given forward offset.</summary>
    public static Vector2 Ground(float forward) => new(forward, HeroSkeleton.AnkleHeight);
}
