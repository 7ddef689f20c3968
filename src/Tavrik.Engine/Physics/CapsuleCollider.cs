using System.Numerics;

namespace Tavrik.Engine.Physics;

/// <summary>The body shape of every unit: a capsule along the object's local Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Local radius; the larger of the object's X and Z scale stretches it.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = CheckedSize("radius", value, _radius);
    }

    /// <summary>Local height from end to end, caps included; a height below twice the radius makes a sphere.</summary>
    public float Height
    {
        get => _height;
        set => _height = CheckedSize("height", value, _height);
    }

    public override WorldShape GetWorldShape()
    {
        GetPlacement(out var center, out var rotation, out var scale);
        var radius = _radius * MathF.Max(scale.X, scale.Z);
        var half = MathF.Max(0f, _height * scale.Y * 0.5f - radius);
        var axis = Vector3.Transform(Vector3.UnitY, rotation) * half;
        return WorldShape.Capsule(center - axis, center + axis, radius);
    }
}
