/*
 * Gives each shape a child object of its own, placed by its transform rather than by a shape
 * offset, and returns the renderer so callers can set more, such as Emissive.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Scenes.Scenery;

/// <summary>Shorthand for scenery made of primitive shapes.</summary>
public static class Shapes
{
    public static ShapeRenderer Add(World world, string name, Transform parent, Primitive primitive, Vector3 position, Vector3 size, Rgba color)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Primitive = primitive;
        shape.Size = size;
        shape.Color = color;
        return shape;
    }
}
