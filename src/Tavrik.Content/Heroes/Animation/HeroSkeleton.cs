using System.Numerics;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>
/// Rest offsets of the one skeleton every hero shares, in rig space: +Z forward, +Y up, +X the hero's right.
/// Heroes differ by their shapes and an overall scale, so every clip fits every hero.
/// </summary>
public static class HeroSkeleton
{
    public const float UpperArm = 0.28f;
    public const float LowerArm = 0.26f;
    public const float UpperLeg = 0.42f;
    public const float LowerLeg = 0.40f;

    /// <summary>Ankle height above the soles at rest; planted feet keep it.</summary>
    public const float AnkleHeight = 0.08f;

    /// <summary>Hips above the soles.</summary>
    public static readonly Vector3 Hips = new(0f, 0.95f, 0f);

    /// <summary>Spine from the hips.</summary>
    public static readonly Vector3 Spine = new(0f, 0.07f, 0f);

    /// <summary>Head (at the neck) from the spine.</summary>
    public static readonly Vector3 Neck = new(0f, 0.55f, 0f);

    /// <summary>Right shoulder from the spine; the left one mirrors it.</summary>
    public static readonly Vector3 ShoulderR = new(0.27f, 0.47f, 0f);

    /// <summary>Right hip joint from the hips; the left one mirrors it.</summary>
    public static readonly Vector3 HipJointR = new(0.11f, -0.05f, 0f);

    /// <summary>The centre of the right fist from the wrist, where weapons sit.</summary>
    public static readonly Vector3 Grip = new(0f, -0.09f, 0.01f);

    public static Vector3 Mirror(Vector3 right) => right with { X = -right.X };
}
