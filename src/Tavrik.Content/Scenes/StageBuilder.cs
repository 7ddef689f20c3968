using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Scenes;

/// <summary>The ground, walls and backdrop of a level, in its theme's colours.</summary>
public static class StageBuilder
{
    /// <summary>The stage runs from here toward larger X along the play axis.</summary>
    public const float StageStart = -6f;
    public const float StageLength = 72f;
    public const float DepthHalf = 3f;

    public static GameObject Build(World world, ThemeDefinition theme, string name)
    {
        var root = world.CreateObject(name);
        var ground = Rgba.FromHex(theme.Ground);
        var wall = Rgba.FromHex(theme.Wall);
        var accent = Rgba.FromHex(theme.Accent);
        var centreX = StageStart + (StageLength * 0.5f);

        Shapes.Add(world, "Ground", root.Transform, Primitive.Box, new Vector3(centreX, -0.25f, 0f), new Vector3(StageLength + 20f, 0.5f, 16f), ground);
        Shapes.Add(world, "Path", root.Transform, Primitive.Box, new Vector3(centreX, 0.01f, 0f), new Vector3(StageLength + 20f, 0.02f, DepthHalf * 2f),
            Rgba.Lerp(ground, wall, 0.25f));
        Shapes.Add(world, "BackWall", root.Transform, Primitive.Box, new Vector3(centreX, 2f, -DepthHalf - 2.5f), new Vector3(StageLength + 20f, 4f, 1f), wall);
        Shapes.Add(world, "StartWall", root.Transform, Primitive.Box, new Vector3(StageStart - 1f, 1.5f, 0f), new Vector3(1f, 3f, 12f), Rgba.Lerp(wall, Rgba.Black, 0.2f));
        Shapes.Add(world, "EndWall", root.Transform, Primitive.Box, new Vector3(StageStart + StageLength + 1f, 1.5f, 0f), new Vector3(1f, 3f, 12f), Rgba.Lerp(wall, Rgba.Black, 0.2f));

        // Rows of pillars and far hills give the scroll depth.
        for (var x = StageStart; x <= StageStart + StageLength; x += 8f)
        {
            Shapes.Add(world, "Pillar", root.Transform, Primitive.Cylinder, new Vector3(x, 2.5f, -DepthHalf - 1.6f), new Vector3(0.7f, 5f, 0.7f), Rgba.Lerp(wall, accent, 0.2f));
            Shapes.Add(world, "PillarCap", root.Transform, Primitive.Box, new Vector3(x, 5.1f, -DepthHalf - 1.6f), new Vector3(1.1f, 0.3f, 1.1f), accent);
        }

        for (var x = StageStart - 10f; x <= StageStart + StageLength + 10f; x += 14f)
        {
            Shapes.Add(world, "Hill", root.Transform, Primitive.Sphere, new Vector3(x, -2f, -22f), new Vector3(16f, 9f, 8f), Rgba.Lerp(ground, Rgba.FromHex(theme.Fog), 0.55f));
        }

        return root;
    }
}
