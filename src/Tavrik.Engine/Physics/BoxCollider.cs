using System.Numerics;

namespace Tavrik.Engine.Physics;

/// <summary>A box that turns with its object: ground, walls, area boxes, crates.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in local space, before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set => _size = new Vector3(
            CheckedSize("size x", value.X, _size.X),
            CheckedSize("size y", value.Y, _size.Y),
            CheckedSize("size z", value.Z, _size.Z));
    }

    public override WorldShape GetWorldShape()
    {
        GetPlacement(out var center, out var rotation, out var scale);
        return WorldShape.Box(center, rotation, _size * scale * 0.5f);
    }
}
