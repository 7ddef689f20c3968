using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using Tavrik.Engine.Rendering.Meshes;

namespace Tavrik.Content.Tests.Heroes.Animation;

/// <summary>Where a figure's drawn shapes actually reach in the world, vertex by vertex.</summary>
internal static class ShapeExtent
{
    /// <summary>The lowest point of any shape of the figure, and the object that shape is on.</summary>
    public static (float Y, string Part) Lowest(GameObject figure) =>
        Shapes(figure).Select(s => (Vertices(s).Min(v => v.Y), s.GameObject.Name)).MinBy(p => p.Item1);

    /// <summary>The centre of each drawn shape on the named bone (not its children).</summary>
    public static IEnumerable<Vector3> CentresOn(Transform figure, string bone) =>
        figure.FindDeep(bone) is { } found ? found.GameObject.Components.OfType<ShapeRenderer>().Select(s => Vector3.Transform(Vector3.Zero, s.WorldMatrix)) : [];

    private static List<ShapeRenderer> Shapes(GameObject figure)
    {
        var shapes = new List<ShapeRenderer>();
        figure.GetComponentsInChildren(shapes);
        return shapes;
    }

    private static IEnumerable<Vector3> Vertices(ShapeRenderer shape)
    {
        var mesh = shape.Primitive == Primitive.Capsule
            ? PrimitiveMeshes.Capsule(PrimitiveMeshes.CapsuleAspect(shape.Size))
            : PrimitiveMeshes.Create(shape.Primitive);
        var world = shape.WorldMatrix;
        return mesh.Positions.Select(p => Vector3.Transform(p, world));
    }
}
