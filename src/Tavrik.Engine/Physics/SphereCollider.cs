/*
 * Reports a sphere built from the object's current placement on each call.
 */
namespace Tavrik.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Local radius; the object's largest scale axis stretches it.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = CheckedSize("radius", value, _radius);
    }

    public override WorldShape GetWorldShape()
    {
        GetPlacement(out var center, out _, out var scale);
        // Uneven scale still gives a round sphere: radius 0.5 at scale (1, 3, 2) becomes 1.5.
        return WorldShape.Sphere(center, _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
