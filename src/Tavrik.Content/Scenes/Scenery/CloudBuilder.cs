using System.Globalization;
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Engine.Core;
using Tavrik.Game.Ambient;

namespace Tavrik.Content.Scenes.Scenery;

/// <summary>Spreads a theme's drifting clouds over the sky above the longest stage, the same way for the same seed.</summary>
public static class CloudBuilder
{
    /// <summary>Clouds wrap this far beyond the stage at both ends, out of the camera's sight.</summary>
    public const float Margin = 40f;

    /// <summary>The longest stage a level builds, from its start to its end wall.</summary>
    public const float LongestStage = StageBuilder.StageLength;

    public static GameObject? Build(World world, ThemeDefinition theme, Vector3 stageOrigin, int seed = 1)
    {
        if (theme.Scenery.Clouds is not { } layer)
        {
            return null;
        }

        var palette = ThemePalette.Of(theme);
        if (Check(layer, palette) is { } problem)
        {
            world.Log.Error($"{theme.Name}: {problem}; the sky is left without clouds");
            return null;
        }

        var root = world.CreateObject("Clouds");
        var colors = palette.Copy().With("main", palette.Resolve(layer.Main)!.Value).With("detail", palette.Resolve(layer.Detail)!.Value);
        var wrapFrom = stageOrigin.X + StageBuilder.StageStart + Margin;
        var wrapAt = stageOrigin.X + StageBuilder.StageStart - LongestStage - Margin;
        var spacing = (wrapFrom - wrapAt) / layer.Count;
        var random = new RandomSource(seed);
        for (var i = 0; i < layer.Count; i++)
        {
            var at = new Vector3(
                wrapAt + (spacing * (i + random.Range(0.1f, 0.9f))),
                stageOrigin.Y + random.Range(layer.MinHeight, layer.MaxHeight),
                stageOrigin.Z + layer.Z + random.Range(-layer.DepthJitter, layer.DepthJitter));
            var scale = random.Range(layer.MinScale, layer.MaxScale);
            var cloud = SceneryBuilder.Place(root.Transform, layer.Props[i % layer.Props.Count], at, new Vector3(scale), 0f, colors)!;
            cloud.Name = "Cloud" + (i + 1).ToString(CultureInfo.InvariantCulture);
            var drift = cloud.AddComponent<MovingClouds>();
            drift.speed = random.Range(layer.MinSpeed, layer.MaxSpeed);
            drift.moveToPos = wrapAt;
            drift.originalPos = wrapFrom;
        }

        return root;
    }

    /// <summary>What is wrong with a cloud layer, or null when it can be built.</summary>
    public static string? Check(CloudLayer layer, NamedColors palette)
    {
        if (layer.Props is not { Count: > 0 } || layer.Props.Any(p => p is null || !ContentCatalog.Props.ContainsKey(p)))
        {
            return "clouds name no known prop";
        }

        if (layer.Count < 1 || layer.MaxHeight < layer.MinHeight || layer.MaxSpeed < layer.MinSpeed || !(layer.MinSpeed > 0f)
            || !(layer.MinScale > 0f) || layer.MaxScale < layer.MinScale)
        {
            return "clouds need a count, and heights, speeds (above 0) and scales whose maximum is at least their minimum";
        }

        return layer.Main is null || layer.Detail is null || palette.Resolve(layer.Main) is null || palette.Resolve(layer.Detail) is null
            ? $"unknown cloud colour '{layer.Main}' or '{layer.Detail}'"
            : null;
    }
}
