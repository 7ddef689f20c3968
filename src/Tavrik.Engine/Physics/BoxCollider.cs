using System.Numerics;

namespace Tavrik.Engine.Physics;

/// <summary>
/// Ground, walls, area boxes, crates. The box is oriented: it follows the object's full rotation, not just turns
/// about the vertical axis, and its size is stretched by the object's lossy scale.
/// </summary>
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
