namespace Tavrik.Engine.Physics;

public enum ShapeKind
{
    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>A segment swept by a radius; a sphere is a capsule whose two points coincide.</summary>
    Capsule,
}
