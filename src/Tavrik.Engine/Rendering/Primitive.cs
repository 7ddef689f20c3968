namespace Tavrik.Engine.Rendering;

/// <summary>The mesh kinds a <see cref="ShapeRenderer"/> can draw; each is 1 unit across, centred on the origin.</summary>
public enum Primitive
{
    Box,
    Sphere,

    /// <summary>Upright along Y; the caps stay round for any height.</summary>
    Capsule,
    Cylinder,

    /// <summary>Base down, apex up.</summary>
    Cone,

    /// <summary>A flat square in XZ, facing +Y.</summary>
    Plane,

    /// <summary>A ring in XZ; its tube is a fifth of the outer diameter.</summary>
    Torus,
}
