using System.Globalization;
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Content.Scenes;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Combat;
using Tavrik.Game.Items;

namespace Tavrik.Content.Layouts;

/// <summary>
/// A plank walk of a few tiles along the play axis: a trigger past each tile's far end moves that tile ahead of the
/// others once the hero has walked off it, so a short walk covers the whole stage.
/// </summary>
public static class TilingFloorBuilder
{
    public const int TileCount = 3;
    public const float TileLength = 8f;
    public const float TileWidth = 1.8f;

    public static void Build(World world, Transform root, ThemeDefinition theme, float stageLength)
    {
        var palette = ThemePalette.Of(theme);
        var plank = palette.Resolve("wall") ?? Rgba.White;
        var seam = palette.Resolve("accent") ?? Rgba.White;
        for (var i = 0; i < TileCount; i++)
        {
            var tile = world.CreateObject("FloorTile" + (i + 1).ToString(CultureInfo.InvariantCulture), root);
            tile.Transform.LocalPosition = new Vector3(StageBuilder.StageStart - ((i + 0.5f) * TileLength), 0.025f, 0f);
            Shapes.Add(world, "Planks", tile.Transform, Primitive.Box, Vector3.Zero, new Vector3(TileLength - 0.1f, 0.03f, TileWidth), plank);
            Shapes.Add(world, "Seam", tile.Transform, Primitive.Box, new Vector3(0f, 0.02f, 0f), new Vector3(0.12f, 0.03f, TileWidth + 0.1f), seam);

            // Placed past the far end of the tile: walking off it sends it on ahead, and the trigger goes with it.
            var trigger = world.CreateObject("FloorTrigger", tile.Transform);
            trigger.Transform.LocalPosition = new Vector3(-(TileLength * 0.5f) - 1f, 0.5f, 0f);
            var box = trigger.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.5f, 1f, StageBuilder.DepthHalf * 2f);
            box.IsTrigger = true;
            var move = trigger.AddComponent<TilingFloorTrigger>();
            move.ObjectToMove = tile;
            move.MoveDirection = DIRECTION.Right;
            move.MoveOffset = stageLength > TileCount * TileLength ? TileCount * TileLength : 0f;
        }
    }
}
