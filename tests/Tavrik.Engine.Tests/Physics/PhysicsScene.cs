using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Tests.Physics;

/// <summary>A headless world with helpers to build ground, walls and units and to step it.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public PhysicsScene()
    {
        World = new World(new WorldOptions { RethrowComponentErrors = true, Log = new Log(LogLines) });
    }

    public World World { get; }

    public MemoryLogSink LogLines { get; } = new();

    public PhysicsWorld Physics => World.Physics;

    /// <summary>A static box whose top face is at y = 0, wide along the play axis.</summary>
    public BoxCollider Ground(float width = 40f, float depth = 10f) =>
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(width, 1f, depth), Layers.Environment);

    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = Layers.Environment, float yawDegrees = 0f)
    {
        var box = Object(name, position, layer).AddComponent<BoxCollider>();
        box.Size = size;
        box.Transform.LocalRotation = QuaternionMath.Euler(0f, yawDegrees, 0f);
        return box;
    }

    /// <summary>A unit as the game builds one: origin at the feet, a 2 m capsule of radius 0.5 above it.</summary>
    public Rigidbody Unit(string name, Vector3 feet, int layer = Layers.Player, float mass = 1f)
    {
        var obj = Object(name, feet, layer);
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 1f, 0f);
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public GameObject Object(string name, Vector3 position, int layer = Layers.Default)
    {
        var obj = World.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.LocalPosition = position;
        return obj;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(Step);
        }
    }

    /// <summary>Steps until the condition holds; fails the test when it does not within the cap.</summary>
    public int FramesUntil(Func<bool> condition, string what, int maxFrames = 500)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return frame;
            }

            World.Step(Step);
        }

        Assert.Fail($"{what} did not happen within {maxFrames} frames");
        return maxFrames;
    }
}
