using System.Globalization;
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Enemies;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Enemies;
using Tavrik.Game.Level;

namespace Tavrik.Content.Layouts;

/// <summary>
/// Turns a level layout into the level object: the theme's stage as long as its zones, each wave's demons waiting
/// switched off in their zone, an area box at the forward edge of every zone that has one, and the wave system.
/// </summary>
public static class LevelBuilder
{
    /// <summary>From the stage start to where the hero appears and the first zone begins.</summary>
    public const float RunIn = 3f;

    /// <summary>Open ground past the last zone, before the end wall.</summary>
    public const float RunOut = 3f;

    /// <summary>The shortest zone a layout gets, whatever it says.</summary>
    public const float MinZoneLength = 6f;

    /// <summary>How far from the centre line a demon may wait: clear of the unseen walls beside the strip.</summary>
    public const float DepthReach = 2.3f;

    public const float AreaBoxThickness = 1f;
    public const float AreaBoxHeight = 4f;

    public static float StageLength(LevelLayout layout) => RunIn + layout.Waves.Sum(ZoneLength) + RunOut;

    public static float ZoneLength(WaveLayout wave) => Math.Max(MinZoneLength, float.IsFinite(wave.Length) ? wave.Length : 0f);

    public static GameObject Build(World world, int themeIndex, int levelNumber, LevelLayout layout, DemonLibrary demons)
    {
        var theme = ContentCatalog.Themes[themeIndex];
        var name = "Level" + levelNumber.ToString(CultureInfo.InvariantCulture);
        var root = StageBuilder.Build(world, theme, name, StageLength(layout), seed: levelNumber);
        var pace = Pace(world, name, layout);
        var waves = new EnemyWave[layout.Waves.Count];
        var zoneStart = StageBuilder.StageStart - RunIn;
        for (var i = 0; i < waves.Length; i++)
        {
            var wave = layout.Waves[i];
            var enemyWave = new EnemyWave { WaveName = string.IsNullOrEmpty(wave.Name) ? "Wave " + (i + 1).ToString(CultureInfo.InvariantCulture) : wave.Name };
            foreach (var placement in wave.Enemies)
            {
                if (Place(world, root.Transform, themeIndex, zoneStart, placement, demons) is { } enemy)
                {
                    LevelItemsBuilder.GiveDrop(enemy, placement.Kind);
                    if (pace is not null && enemy.GetComponent<EnemyAI>() is { } ai)
                    {
                        pace.ApplyTo(ai);
                    }

                    enemyWave.EnemyList.Add(enemy);
                }
                else
                {
                    world.Log.Error($"{name}: wave '{enemyWave.WaveName}' cannot have a '{placement.Kind}'; it is left out");
                }
            }

            LevelItemsBuilder.Build(world, root.Transform, name, theme, zoneStart, wave);

            // Zones run toward smaller X, the way the hero walks.
            zoneStart -= ZoneLength(wave);
            if (wave.AreaBox)
            {
                enemyWave.AreaCollider = AreaBox(world, root.Transform, i, zoneStart);
            }

            waves[i] = enemyWave;
        }

        if (layout.TilingFloor)
        {
            TilingFloorBuilder.Build(world, root.Transform, theme, StageLength(layout));
        }

        var system = root.AddComponent<EnemyWaveSystem>();
        if (layout.MaxAttackers > 0)
        {
            system.MaxAttackers = layout.MaxAttackers;
        }

        system.EnemyWaves = waves;
        system.activateSlowMotionOnLastHit = layout.SlowMotionOnLastHit;
        var powers = root.AddComponent<LevelPowers>();
        powers.maceRoute = layout.MaceRoute;
        powers.powerupRoute = layout.PowerupRoute;
        return root;
    }

    private static DemonPace? Pace(World world, string name, LevelLayout layout)
    {
        if (layout.DemonPace is { IsUsable: false } pace)
        {
            world.Log.Error($"{name}: demon pace {pace} has a factor outside {DemonPace.Smallest} to {DemonPace.Largest}; its demons keep their own pace");
            return null;
        }

        return layout.DemonPace;
    }

    private static GameObject? Place(World world, Transform root, int themeIndex, float zoneStart, EnemyPlacement placement, DemonLibrary demons)
    {
        if (demons.Template(themeIndex, placement.Kind) is not { } template)
        {
            return null;
        }

        // A demon faces Left (toward the hero, at larger X) with its root unturned; it waits switched off for its wave.
        var depth = Math.Clamp(float.IsFinite(placement.Z) ? placement.Z : 0f, -DepthReach, DepthReach);
        var enemy = world.Instantiate(template, new Vector3(zoneStart - placement.X, 0.05f, depth), Quaternion.Identity, root);
        enemy.SetActive(false);
        return enemy;
    }

    private static BoxCollider AreaBox(World world, Transform root, int index, float edge)
    {
        var box = world.CreateObject("AreaBox" + (index + 1).ToString(CultureInfo.InvariantCulture), root);
        box.Layer = Layers.Environment;
        box.Transform.LocalPosition = new Vector3(edge - (AreaBoxThickness * 0.5f), AreaBoxHeight * 0.5f, 0f);
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = new Vector3(AreaBoxThickness, AreaBoxHeight, (StageBuilder.DepthHalf + 1f) * 2f);

        // The wave system shows the box when its wave comes up.
        box.SetActive(false);
        return collider;
    }
}
