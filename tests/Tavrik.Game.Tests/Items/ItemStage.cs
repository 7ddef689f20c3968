/*
 * Provides the small world that the item tests share: a headless host, a kept log, and builders
 * for ground, units and a marker prefab. A test adds what it needs and then steps Host to make it
 * act.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Tests.Items;

/// <summary>A bare world with ground, for items and the units they meet.</summary>
internal sealed class ItemStage
{
    public ItemStage(int seed = 0)
    {
        // The Log property is set by its initializer before this runs, so it can be passed on
        // here.
        World = new World(new WorldOptions { Seed = seed, RethrowComponentErrors = true, Log = new Log(Log) });
        Host = new HeadlessHost(World);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public GameObject Ground(float width = 20f)
    {
        var ground = World.CreateObject("Ground");
        ground.Layer = Layers.Environment;
        // The box is 1 high and centred at -0.5, which puts the walking surface at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(width, 1f, 6f);
        return ground;
    }

    /// <summary>A capsule unit with health, tagged and layered as a player or an enemy.</summary>
    public GameObject Unit(string name, string tag, Vector3 at, float hp = 50f)
    {
        var unit = World.CreateObject(name);
        unit.Tag = tag;
        // A tag other than player or enemy ends up on the default layer.
        unit.Layer = tag == Tags.Player ? Layers.Player : tag == Tags.Enemy ? Layers.Enemy : Layers.Default;
        unit.Transform.Position = at;
        unit.AddComponent<CapsuleCollider>();
        var body = unit.AddComponent<Rigidbody>();
        // Units hang where they are placed, with or without ground. A test that wants one to fall
        // must turn gravity back on.
        body.UseGravity = false;
        var health = unit.AddComponent<HealthSystem>();
        health.CurrentHp = hp;
        unit.AddComponent<HitTaker>();
        return unit;
    }

    public static Prefab Marker(string name) => new(name, world =>
    {
        var go = world.CreateObject(name);
        go.AddComponent<ShapeRenderer>();
        go.AddComponent<Rigidbody>();
        return go;
    });
}
