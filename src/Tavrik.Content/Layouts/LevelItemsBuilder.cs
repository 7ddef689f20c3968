using System.Numerics;
using Tavrik.Content.Definitions;
using Tavrik.Content.Items;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Items;

namespace Tavrik.Content.Layouts;

/// <summary>Lays a wave zone's pickups, weapons, breakable props and pits on the stage, and gives demons their drops.</summary>
public static class LevelItemsBuilder
{
    /// <summary>How deep a pit's trigger reaches below and above the ground, so a unit standing in it is caught.</summary>
    public const float PitTriggerHeight = 1f;

    /// <summary>How far past its trigger a pit is drawn toward the nearer side of the stage.</summary>
    public const float PitLookOverhang = 1.6f;

    private static readonly Rgba PitColor = new(14, 10, 8);
    private static readonly Rgba WaterColor = new(40, 110, 170, 230);

    public static void Build(World world, Transform root, string level, ThemeDefinition theme, float zoneStart, WaveLayout wave)
    {
        var library = ItemLibrary.Default;
        NamedColors? palette = null;
        foreach (var placement in wave.Items ?? [])
        {
            var at = new Vector3(zoneStart - placement.X, 0.05f, placement.Z);
            GameObject? item;
            if (library.Definitions.Breakables.ContainsKey(placement.Template))
            {
                palette ??= ThemePalette.Of(theme);
                item = library.Breakable(world, placement.Template, palette, placement.Drop, placement.Chance);
                at.Y = 0f;
            }
            else
            {
                item = library.Drop(placement.Template) is { } template ? world.Instantiate(template, at, Quaternion.Identity) : null;
            }

            if (item is null)
            {
                world.Log.Error($"{level}: wave '{wave.Name}' places an unknown item '{placement.Template}'; it is left out");
                continue;
            }

            item.Transform.SetParent(root, worldPositionStays: false);
            item.Transform.LocalPosition = at;
        }

        foreach (var pit in wave.Pits ?? [])
        {
            Pit(world, root, new Vector3(zoneStart - pit.X, 0f, pit.Z), pit);
        }
    }

    /// <summary>A demon of a kind that drops an item leaves it where it dies.</summary>
    public static void GiveDrop(GameObject enemy, string kind)
    {
        var library = ItemLibrary.Default;
        if (library.Definitions.DemonDrops.TryGetValue(kind, out var drop) && library.Drop(drop) is { } item)
        {
            enemy.AddComponent<SpawnItemOnDestroy>().itemToSpawn = item;
        }
    }

    private static void Pit(World world, Transform root, Vector3 centre, PitPlacement pit)
    {
        var box = world.CreateObject(pit.Water ? "River" : "Pit", root);
        box.Transform.LocalPosition = centre;
        var trigger = box.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(pit.Width, PitTriggerHeight, pit.Depth);
        trigger.IsTrigger = true;
        box.AddComponent<KillBox>().RestartOnPlayerKill = true;
        var look = box.AddComponent<ShapeRenderer>();
        look.Primitive = Primitive.Box;
        // Drawn on past the strip's edge, so a pit at the edge reads as a river or a drop running off the stage.
        var side = MathF.Sign(pit.Z);
        look.Size = new Vector3(pit.Width, 0.04f, pit.Depth + PitLookOverhang);
        look.Offset = new Vector3(0f, 0.02f, side * PitLookOverhang * 0.5f);
        look.Color = pit.Water ? WaterColor : PitColor;
    }
}
