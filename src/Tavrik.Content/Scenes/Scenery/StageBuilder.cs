using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Level;

namespace Tavrik.Content.Scenes.Scenery;

/// <summary>
/// The ground, path, end walls, scenery and fish of a level in its theme's look, with the colliders that hold the fight in.
/// </summary>
public static class StageBuilder
{
    /// <summary>The stage runs from here toward smaller X, which is screen right, the way a hero starts facing.</summary>
    public const float StageStart = 6f;
    public const float StageLength = 72f;
    public const float StageEnd = StageStart - StageLength;

    /// <summary>The walkable strip reaches this far either side of the play axis.</summary>
    public const float DepthHalf = 3f;

    private const float WallHeight = 3f;

    // The ground reaches a little toward the camera, and back as far as the theme says.
    private const float GroundFront = 10f;

    public static GameObject Build(World world, ThemeDefinition theme, string name, float length = StageLength, int seed = 1)
    {
        var root = world.CreateObject(name);
        var palette = ThemePalette.Of(theme);
        var end = StageStart - length;
        var centreX = StageStart - (length * 0.5f);
        var back = -Math.Max(theme.Scenery.GroundDepth, DepthHalf + 1f);
        var span = length + (2f * (SceneryBuilder.Overhang - back));

        Solid(Shapes.Add(world, "Ground", root.Transform, Primitive.Box, new Vector3(centreX, -0.25f, (GroundFront + back) * 0.5f),
            new Vector3(span, 0.5f, GroundFront - back), Rgba.FromHex(theme.Ground)));
        var path = palette.Resolve(theme.Scenery.Path);
        if (path is null)
        {
            world.Log.Error($"{theme.Name}: unknown path colour '{theme.Scenery.Path}'; the ground colour is used");
        }

        Shapes.Add(world, "Path", root.Transform, Primitive.Box, new Vector3(centreX, 0.01f, 0f), new Vector3(length + 40f, 0.02f, DepthHalf * 2f),
            path ?? Rgba.FromHex(theme.Ground));
        EndWall(root.Transform, "StartWall", StageStart + 1f, theme, palette);
        EndWall(root.Transform, "EndWall", end - 1f, theme, palette);
        DepthLimit(world, root.Transform, "BackLimit", -1f, centreX, span);
        DepthLimit(world, root.Transform, "FrontLimit", 1f, centreX, span);
        var scenery = SceneryBuilder.Build(world, root.Transform, theme, end, StageStart, seed);
        FishSchoolBuilder.Build(world, scenery.Transform, theme, end, StageStart);
        var extent = root.AddComponent<StageExtent>();
        extent.StartX = StageStart;
        extent.EndX = end;
        return root;
    }

    /// <summary>Makes a drawn box solid ground or wall for bodies and for the units' ground and wall probes.</summary>
    private static void Solid(ShapeRenderer shape)
    {
        shape.GameObject.Layer = Layers.Environment;
        shape.GameObject.AddComponent<BoxCollider>().Size = shape.Size;
    }

    /// <summary>An unseen wall across the strip, dressed with the theme's edge prop.</summary>
    private static void EndWall(Transform root, string name, float x, ThemeDefinition theme, NamedColors palette)
    {
        var wall = root.GameObject.World.CreateObject(name, root);
        wall.Layer = Layers.Environment;
        wall.Transform.LocalPosition = new Vector3(x, WallHeight * 0.5f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, WallHeight, (DepthHalf + 1f) * 2f);
        var colors = palette.Copy().With("main", palette.Resolve("wall")!.Value).With("detail", palette.Resolve("accent")!.Value);
        SceneryBuilder.Place(wall.Transform, theme.Scenery.Edge, new Vector3(0f, -WallHeight * 0.5f, 0f), Vector3.One, 0f, colors);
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
