using System.Numerics;

namespace Tavrik.Content.Enemies.Animation;

/// <summary>
/// The bones a demon has beyond the heroes' skeleton, which it shares so the pose helpers fit: a tail of three
/// links reaching back from the hips.
/// </summary>
public static class DemonBones
{
    public const string Tail1 = "Tail1";
    public const string Tail2 = "Tail2";
    public const string Tail3 = "Tail3";

    /// <summary>Suffix of a part key that dresses a left and a right bone alike.</summary>
    public const string BothSides = ".LR";

    /// <summary>The tail's root from the hips, in rig space (+Z forward).</summary>
    public static readonly Vector3 TailRoot = new(0f, -0.02f, -0.13f);

    /// <summary>Each further link from the one before it.</summary>
    public static readonly Vector3 TailLink = new(0f, 0f, -0.3f);

    /// <summary>How the links bend at rest, in degrees about X: the root droops, the tip curls back up.</summary>
    public static readonly float[] TailDroop = [-30f, 20f, 15f];

    public static readonly string[] Tail = [Tail1, Tail2, Tail3];
}
