using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Engine.Core;

namespace Tavrik.Content.Scenes.Scenery;

/// <summary>Dresses a stage with its theme's rows of props, the same way for the same seed.</summary>
public static class SceneryBuilder
{
    /// <summary>Rows reach past the stage ends, further the deeper they stand, so the camera never sees them stop.</summary>
    public const float Overhang = 10f;

    /// <param name="minX">Where the stage ends, at its end wall.</param>
    /// <param name="maxX">Where it starts, at its start wall.</param>
    public static GameObject Build(World world, Transform parent, ThemeDefinition theme, float minX, float maxX, int seed)
    {
        var root = world.CreateObject("Scenery", parent);
        var palette = ThemePalette.Of(theme);
        var random = new RandomSource(seed);
        foreach (var row in theme.Scenery.Rows)
        {
            if (Check(row, palette) is { } problem)
            {
                world.Log.Error($"{theme.Name}: {problem}; the row is left out");
                continue;
            }

            var colors = ThemePalette.ForRow(palette, row);
            if (row.Every <= 0f)
            {
                var length = maxX - minX + (2f * (Overhang + MathF.Abs(row.Z)));
                Place(root.Transform, row.Props[0], new Vector3((minX + maxX) * 0.5f, 0f, row.Z), new Vector3(length, 1f, 1f), 0f, colors);
                continue;
            }

            var reach = Overhang + MathF.Abs(row.Z);
            for (var x = minX - reach + row.Start; x <= maxX + reach; x += row.Every)
            {
                // Every place draws the same numbers whether it gets a prop or not, so one row never shifts another.
                var chance = random.Value;
                var shift = random.Range(-1f, 1f);
                var depth = random.Range(-1f, 1f);
                var scale = random.Range(row.MinScale, row.MaxScale);
                var yaw = random.Range(0f, 360f);
                var pick = random.Range(0, row.Props.Count);
                if (chance <= row.Chance)
                {
                    var at = new Vector3(x + (shift * row.Jitter), 0f, row.Z + (depth * row.DepthJitter));
                    Place(root.Transform, row.Props[pick], at, new Vector3(scale), row.Turn ? yaw : 0f, colors);
                }
            }
        }

        return root;
    }

    /// <summary>Builds one prop by name; an unknown name is logged and skipped.</summary>
    public static GameObject? Place(Transform parent, string prop, Vector3 position, Vector3 scale, float yawDegrees, NamedColors colors)
    {
        var world = parent.GameObject.World;
        if (!ContentCatalog.Props.TryGetValue(prop, out var parts))
        {
            world.Log.Error($"no prop named '{prop}'; it is left out");
            return null;
        }

        var obj = world.CreateObject(prop, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalRotation = QuaternionMath.Euler(0f, yawDegrees, 0f);
        PartBuilder.Add(obj.Transform, parts, colors);
        return obj;
    }

    /// <summary>What is wrong with a row, or null when it can be built.</summary>
    public static string? Check(PropRow? row, NamedColors palette)
    {
        if (row is null || row.Props is not { Count: > 0 } || row.Props.Any(p => p is null))
        {
            return "a row names no prop";
        }

        if (!float.IsFinite(row.Z) || !float.IsFinite(row.Every) || (row.Every > 0f && row.Every < 0.5f))
        {
            return $"row of {row.Props[0]}: depth and spacing must be finite, spacing 0 or at least 0.5";
        }

        if (!(row.MinScale > 0f) || row.MaxScale < row.MinScale)
        {
            return $"row of {row.Props[0]}: scale must be above 0 and its maximum at least its minimum";
        }

        return row.Main is null || row.Detail is null || palette.Resolve(row.Main) is null || palette.Resolve(row.Detail) is null
            ? $"row of {row.Props[0]}: unknown colour '{row.Main}' or '{row.Detail}'"
            : null;
    }
}
