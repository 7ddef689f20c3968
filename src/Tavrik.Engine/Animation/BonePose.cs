/*
 * Stores a pose in fixed-size parallel arrays that RigBinding overwrites in place, so copying and
 * blending allocate nothing per update.
 */
using System.Numerics;

namespace Tavrik.Engine.Animation;

/// <summary>Local rotations and positions of a controller's bones, by bone index.</summary>
internal sealed class BonePose(int boneCount)
{
    public Quaternion[] Rotations { get; } = new Quaternion[boneCount];

    public Vector3[] Positions { get; } = new Vector3[boneCount];

    /// <summary>
    /// Copies the values, so later writes to the other pose don't show here.
    /// </summary>
    public void CopyFrom(BonePose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        Array.Copy(other.Positions, Positions, Positions.Length);
    }

    /// <summary>
    /// Weight 0 gives `from`, 1 gives `to`; at 0.25, positions 0 and 2 give 0.5.
    /// </summary>
    public void Blend(BonePose from, BonePose to, float weight)
    {
        for (var i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Quaternion.Slerp(from.Rotations[i], to.Rotations[i], weight);
            Positions[i] = Vector3.Lerp(from.Positions[i], to.Positions[i], weight);
        }
    }
}
