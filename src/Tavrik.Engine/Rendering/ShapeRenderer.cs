using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Rendering;

/// <summary>Draws a primitive mesh with its object's transform.</summary>
public sealed class ShapeRenderer : Component
{
    public Primitive Primitive { get; set; } = Primitive.Box;

    /// <summary>Extents along the object's local axes, before its own transform scales them.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Local offset of the shape's centre from the object's origin.</summary>
    public Vector3 Offset { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    public bool Visible { get; set; } = true;

    /// <summary>Drawn in its flat colour, ignoring light (glows, markers, effects).</summary>
    public bool Emissive { get; set; }

    /// <summary>Which of the scene's rim lights (<see cref="SceneEnvironment.RimLights"/>) edges the shape, from 1; 0 for none.</summary>
    public int RimLight { get; set; }

    /// <summary>Unit mesh to world: size, then offset, then the object's transform.</summary>
    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;
}
