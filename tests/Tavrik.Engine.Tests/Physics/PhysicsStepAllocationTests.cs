/*
 * Measures the bytes this thread allocates over 200 physics steps and expects none, after 200 like
 * steps have warmed the scene up.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Engine.Tests.Physics;

public sealed class PhysicsStepAllocationTests
{
    [Fact]
    public void SteadyStepsAllocateNothing()
    {
        // Units shuffling on the ground through a trigger, so every part of the step runs each time.
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f)).IsTrigger = true;
        var a = scene.Unit("A", new Vector3(-0.2f, 0f, 0f));
        var b = scene.Unit("B", new Vector3(0.2f, 0f, 0f));
        // Stepping physics directly keeps the rest of World.Step out of the count.
        IEngineSystem physics = scene.Physics;
        // One-time costs, such as compiling methods on first use, fall in this unmeasured run.
        for (var i = 0; i < 200; i++)
        {
            Shuffle(i);
            physics.FixedStep();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            Shuffle(i);
            physics.FixedStep();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Shuffle(int step)
        {
            // The two units swap direction every 50 steps, so they keep meeting; Y is kept for
            // gravity and ground contact.
            var x = step % 100 < 50 ? 2f : -2f;
            a.Velocity = new Vector3(x, a.Velocity.Y, 0f);
            b.Velocity = new Vector3(-x, b.Velocity.Y, 0f);
        }
    }
}
