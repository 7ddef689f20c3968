/*
 * Assembles a level's static stage under one root object: a ground box, a thin path strip, an edge
 * prop at each end and the theme's scenery. Build works out the extents first, because the ground,
 * both walls and the scenery all derive from them. The parts hang from the returned root, so a
 * caller positions the whole stage by moving that.
 */
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Scenes;

/// <summary>The ground, path, end walls and scenery of a level, in its theme's look.</summary>
public static class StageBuilder
{
    /// <summary>The stage runs from here toward larger X along the play axis.</summary>
    public const float StageStart = -6f;
    public const float StageLength = 72f;
    public const float DepthHalf = 3f;

    // The ground reaches a little toward the camera, and back as far as the theme says.
    private const float GroundFront = 10f;

    public static GameObject Build(World world, ThemeDefinition theme, string name, float length = StageLength, int seed = 1)
    {
        var root = world.CreateObject(name);
        var palette = ThemePalette.Of(theme);
        var end = StageStart + length;
        var centreX = StageStart + (length * 0.5f);
        // Back is negative Z and lies at least one unit behind the path's rear edge: a GroundDepth
        // of 2 gives max(2, 4), so back is -4.
        var back = -Math.Max(theme.Scenery.GroundDepth, DepthHalf + 1f);
        // Subtracting the negative back widens the ground by its own depth at each end, on top of
        // the overhang.
        var span = length + (2f * (SceneryBuilder.Overhang - back));

        Shapes.Add(world, "Ground", root.Transform, Primitive.Box, new Vector3(centreX, -0.25f, (GroundFront + back) * 0.5f),
            new Vector3(span, 0.5f, GroundFront - back), Rgba.FromHex(theme.Ground));
        var path = palette.Resolve(theme.Scenery.Path);
        if (path is null)
        {
            world.Log.Error($"{theme.Name}: unknown path colour '{theme.Scenery.Path}'; the ground colour is used");
        }

        // The strip spans y 0 to 0.02, just above the ground box's top at 0, so the two surfaces
        // do not coincide and flicker.
        Shapes.Add(world, "Path", root.Transform, Primitive.Box, new Vector3(centreX, 0.01f, 0f), new Vector3(length + 40f, 0.02f, DepthHalf * 2f),
            path ?? Rgba.FromHex(theme.Ground));
        AddEnd(root.Transform, "StartWall", StageStart - 1f, theme, palette);
        AddEnd(root.Transform, "EndWall", end + 1f, theme, palette);
        SceneryBuilder.Build(world, root.Transform, theme, StageStart, end, seed);
        return root;
    }

    private static void AddEnd(Transform root, string name, float x, ThemeDefinition theme, NamedColors palette)
    {
        var wall = root.GameObject.World.CreateObject(name, root);
        wall.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        // ThemePalette.Of puts both "wall" and "accent" in the palette, which is what the Value
        // reads rely on.
        SceneryBuilder.Place(wall.Transform, theme.Scenery.Edge, Vector3.Zero, Vector3.One, 0f,
            palette.Copy().With("main", palette.Resolve("wall")!.Value).With("detail", palette.Resolve("accent")!.Value));
    }
}
