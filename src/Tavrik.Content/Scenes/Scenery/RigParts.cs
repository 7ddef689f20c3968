using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Scenes.Scenery;

/// <summary>Adds bones and the primitive shapes drawn on them.</summary>
public static class RigParts
{
    public static Transform Bone(Transform parent, string name, Vector3 localPosition)
    {
        var bone = parent.GameObject.World.CreateObject(name, parent).Transform;
        bone.LocalPosition = localPosition;
        return bone;
    }

    /// <summary>A shape on the bone itself, offset from its origin and turning with it.</summary>
    public static ShapeRenderer Shape(Transform bone, Primitive primitive, Vector3 offset, Vector3 size, Rgba color)
    {
        var shape = bone.GameObject.AddComponent<ShapeRenderer>();
        shape.Primitive = primitive;
        shape.Offset = offset;
        shape.Size = size;
        shape.Color = color;
        return shape;
    }

    /// <summary>A shape at an angle to its bone (horns, capes), on a child object of its own.</summary>
    public static ShapeRenderer Tilted(Transform bone, string name, Vector3 position, Vector3 eulerDegrees, Primitive primitive, Vector3 size, Rgba color)
    {
        var part = Bone(bone, name, position);
        part.LocalRotation = QuaternionMath.Euler(eulerDegrees.X, eulerDegrees.Y, eulerDegrees.Z);
        return Shape(part, primitive, Vector3.Zero, size, color);
    }
}
