using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Scenes;

/// <summary>The ground, walls and backdrop of a level, in its theme's colours, with the colliders that hold the fight in.</summary>
public static class StageBuilder
{
    /// <summary>The stage runs from here toward smaller X, which is screen right, the way a hero starts facing.</summary>
    public const float StageStart = 6f;
    public const float StageLength = 72f;
    public const float StageEnd = StageStart - StageLength;

    /// <summary>The walkable strip reaches this far either side of the play axis.</summary>
    public const float DepthHalf = 3f;

    private const float WallHeight = 3f;

    public static GameObject Build(World world, ThemeDefinition theme, string name)
    {
        var root = world.CreateObject(name);
        var ground = Rgba.FromHex(theme.Ground);
        var wall = Rgba.FromHex(theme.Wall);
        var accent = Rgba.FromHex(theme.Accent);
        var centreX = StageStart - (StageLength * 0.5f);
        var span = StageLength + 20f;

        Solid(Shapes.Add(world, "Ground", root.Transform, Primitive.Box, new Vector3(centreX, -0.25f, 0f), new Vector3(span, 0.5f, 16f), ground));
        Shapes.Add(world, "Path", root.Transform, Primitive.Box, new Vector3(centreX, 0.01f, 0f), new Vector3(span, 0.02f, DepthHalf * 2f),
            Rgba.Lerp(ground, wall, 0.25f));
        Shapes.Add(world, "BackWall", root.Transform, Primitive.Box, new Vector3(centreX, 2f, -DepthHalf - 2.5f), new Vector3(span, 4f, 1f), wall);
        var endWall = Rgba.Lerp(wall, Rgba.Black, 0.2f);
        Solid(Shapes.Add(world, "StartWall", root.Transform, Primitive.Box, new Vector3(StageStart + 1f, WallHeight * 0.5f, 0f), new Vector3(1f, WallHeight, 12f), endWall));
        Solid(Shapes.Add(world, "EndWall", root.Transform, Primitive.Box, new Vector3(StageEnd - 1f, WallHeight * 0.5f, 0f), new Vector3(1f, WallHeight, 12f), endWall));
        DepthLimit(world, root.Transform, "BackLimit", -1f, centreX, span);
        DepthLimit(world, root.Transform, "FrontLimit", 1f, centreX, span);

        // Rows of pillars and far hills give the scroll depth.
        for (var x = StageStart; x >= StageEnd; x -= 8f)
        {
            Shapes.Add(world, "Pillar", root.Transform, Primitive.Cylinder, new Vector3(x, 2.5f, -DepthHalf - 1.6f), new Vector3(0.7f, 5f, 0.7f), Rgba.Lerp(wall, accent, 0.2f));
            Shapes.Add(world, "PillarCap", root.Transform, Primitive.Box, new Vector3(x, 5.1f, -DepthHalf - 1.6f), new Vector3(1.1f, 0.3f, 1.1f), accent);
        }

        for (var x = StageStart + 10f; x >= StageEnd - 10f; x -= 14f)
        {
            Shapes.Add(world, "Hill", root.Transform, Primitive.Sphere, new Vector3(x, -2f, -22f), new Vector3(16f, 9f, 8f), Rgba.Lerp(ground, Rgba.FromHex(theme.Fog), 0.55f));
        }

        return root;
    }

    /// <summary>Makes a drawn box solid ground or wall for bodies and for the hero's ground and wall probes.</summary>
    private static void Solid(ShapeRenderer shape)
    {
        shape.GameObject.Layer = Layers.Environment;
        shape.GameObject.AddComponent<BoxCollider>().Size = shape.Size;
    }

    /// <summary>An unseen wall along the play axis just outside the walkable strip, on the given side.</summary>
    private static void DepthLimit(World world, Transform parent, string name, float side, float centreX, float span)
    {
        var limit = world.CreateObject(name, parent);
        limit.Layer = Layers.Environment;
        limit.Transform.LocalPosition = new Vector3(centreX, WallHeight * 0.5f, side * (DepthHalf + 0.5f));
        limit.AddComponent<BoxCollider>().Size = new Vector3(span, WallHeight, 1f);
    }
}
