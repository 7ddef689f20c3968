using System.Numerics;

namespace Tavrik.Engine.Animation;

/// <summary>The keyed local rotation and, optionally, local position of one bone in a clip.</summary>
public sealed class BoneTrack
{
    internal BoneTrack(string bone) => Bone = bone;

    public string Bone { get; }

    public KeyframeCurve<Quaternion>? Rotation { get; private set; }

    public KeyframeCurve<Vector3>? Position { get; private set; }

    internal void SetRotation(float time, Quaternion rotation) => (Rotation ??= new(Quaternion.Slerp)).Set(time, rotation);

    internal void SetPosition(float time, Vector3 position) => (Position ??= new(Vector3.Lerp)).Set(time, position);
}
