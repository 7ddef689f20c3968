using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Flow;
using Tavrik.Game.Level;
using Tavrik.Game.Tests.Enemies;

namespace Tavrik.Game.Tests.Bot;

/// <summary>
/// A small level on the theme's stage: three waves (two enemies, three, then one tougher) in zones toward -X,
/// each zone closed by its area box. It stands in for a theme's first level in the game's scene.
/// </summary>
internal static class TestLevel
{
    public static readonly int[] WaveSizes = [2, 3, 1];

    /// <summary>
    /// From the next scene load on, level <paramref name="levelNumber"/> of the theme scene is this one;
    /// <paramref name="configure"/> may change how its end plays out.
    /// </summary>
    public static void Install(World world, int levelNumber, Action<EnemyWaveSystem>? configure = null) => world.Scenes.SceneLoaded += _ =>
    {
        if (LevelManager.instance is { } manager)
        {
            manager.levelsList[levelNumber - 1] = new Prefab("Level" + levelNumber, w => Build(w, configure));
        }
    };

    private static GameObject Build(World world, Action<EnemyWaveSystem>? configure)
    {
        var root = StageBuilder.Build(world, ContentCatalog.Themes[0], "TestLevel");
        var system = root.AddComponent<EnemyWaveSystem>();
        system.EnemyWaves = [.. WaveSizes.Select((size, i) => Wave(world, root.Transform, i, size))];
        configure?.Invoke(system);
        return root;
    }

    private static EnemyWave Wave(World world, Transform level, int index, int size)
    {
        var zoneEnd = -6f - (8f * index);
        var enemies = new List<GameObject>();
        for (var i = 0; i < size; i++)
        {
            var position = new Vector3(zoneEnd + 3f + (1.2f * i), 0f, i % 2 == 0 ? -1f : 1f);
            enemies.Add(TestEnemy.Spawn(world, position, e => Tune(e, index == 2), $"Wave{index}Enemy{i}", parent: level).GameObject);
        }

        var box = world.CreateObject("AreaBox" + index, level);
        box.Layer = Layers.Environment;
        box.Transform.LocalPosition = new Vector3(zoneEnd, 1.5f, 0f);
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1f, 3f, 6f);
        return new EnemyWave { WaveName = "Wave" + index, AreaCollider = collider, EnemyList = enemies };
    }

    private static void Tune(Game.Enemies.EnemyAI enemy, bool tough)
    {
        enemy.attackInterval = 1.2f;
        enemy.defendChance = 15f;
        enemy.randomizeValues = true;
        enemy.Health().MaxHp = enemy.Health().CurrentHp = tough ? 60f : 40f;
    }
}
