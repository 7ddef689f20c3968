/*
 * Exercises ParticleBurst inside a seeded world: pool recycling and reuse, ageing on the game
 * clock, motion, the spread cone and seeded randomness. AddBurst puts a burst on a new object, and
 * the headless host then advances the world frame by frame, 60 frames to a game second. Fields are
 * set before Emit, since particles take their start values from them at that moment.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Rendering;

namespace Tavrik.Engine.Tests.Rendering;

public class ParticleBurstTests
{
    private readonly World _world = new(new WorldOptions { Seed = 7, RethrowComponentErrors = true });
    private readonly HeadlessHost _host;

    public ParticleBurstTests() => _host = new HeadlessHost(_world);

    [Fact]
    public void AFullPoolRecyclesItsOldestParticlesWithoutAllocating()
    {
        var burst = AddBurst();
        burst.Capacity = 8;
        // Ten seconds outlasts all the time simulated in this test, so particles can leave only by
        // being recycled.
        burst.MinLifetime = burst.MaxLifetime = 10f;
        burst.Emit(5);
        _host.RunFrames(10);

        burst.Emit(5);

        // Five old plus five new exceed the capacity of 8 by two, so the two oldest give way:
        // three old ones remain beside five of age zero.
        Assert.Equal(8, burst.AliveCount);
        var fresh = 0;
        foreach (var particle in burst.Particles)
        {
            fresh += particle.Age == 0f ? 1 : 0;
        }

        Assert.Equal(5, fresh);

        // The pool is already filled by now, so the counter sees only the cost of steady emitting
        // and simulating.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            burst.Emit(3);
            burst.Simulate(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(8, burst.Capacity);
    }

    [Fact]
    public void ABurstThatGoesHandsItsPoolToTheNextSoEffectsSpawnedOnEveryHitReuseIt()
    {
        var first = AddBurst();
        first.Emit(4);
        // The reference to the pool's first slot must be taken while the first burst still owns
        // it; comparing addresses later proves that the same array came back.
        ref readonly var firstPool = ref MemoryMarshal.GetReference(first.Particles);
        _world.Destroy(first.GameObject);
        _host.RunFrames(1);

        var second = AddBurst();
        second.Emit(4);

        Assert.True(Unsafe.AreSame(in firstPool, in MemoryMarshal.GetReference(second.Particles)));
        Assert.Equal(0, first.AliveCount);
    }

    [Fact]
    public void ParticlesFadeAndShrinkOnTheGameClockAndDieAtTheirLifetime()
    {
        var burst = AddBurst();
        burst.MinLifetime = burst.MaxLifetime = 0.5f;
        burst.StartSize = 0.2f;
        burst.EndSize = 0f;
        burst.StartColor = new Rgba(255, 200, 100, 255);
        burst.EndColor = new Rgba(255, 200, 100, 0);
        burst.Emit(4);

        // 15 frames are 0.25 s, half the lifetime, so size is halfway from 0.2 to 0 and alpha near
        // 127.5.
        _host.RunFrames(15);
        Assert.Equal(4, burst.AliveCount);
        Assert.All(burst.ToArray(), p => Assert.Equal(0.1f, p.Size, 3));
        Assert.All(burst.ToArray(), p => Assert.InRange((int)p.Color.A, 126, 129));

        _world.Time.BaseTimeScale = 0f;
        // With the time scale at zero, ten seconds' worth of frames must add no age.
        _host.RunFrames(600);
        Assert.All(burst.ToArray(), p => Assert.Equal(0.25f, p.Age, 3));

        _world.Time.BaseTimeScale = 1f;
        // 15 + 13 = 28 frames is 0.467 s, still alive; three more make 0.517 s, past the lifetime.
        // Frame 30 itself is avoided because rounding could tip it either way.
        _host.RunFrames(13);
        Assert.Equal(4, burst.AliveCount);
        _host.RunFrames(3);
        Assert.Equal(0, burst.AliveCount);
    }

    [Fact]
    public void GravityAndDragBendTheFlight()
    {
        var burst = AddBurst();
        burst.SpreadAngle = 0f;
        burst.MinSpeed = burst.MaxSpeed = 6f;
        burst.MinLifetime = burst.MaxLifetime = 5f;
        burst.Gravity = new Vector3(0f, -10f, 0f);
        burst.Emit(1);

        _host.RunFrames(30);
        var free = burst.Particles[0];

        // Half a second under gravity: 6 - 10 * 0.5 = 1 m/s up, about 1.75 m high.
        Assert.Equal(1f, free.Velocity.Y, 3);
        // Stepping in frames misses the exact 1.75 slightly: about 1.71 if velocity is updated
        // before position, about 1.79 if after. The range admits both.
        Assert.InRange(free.Position.Y, 1.65f, 1.8f);

        // Clearing makes the next particle the one at index 0.
        burst.Clear();
        burst.Gravity = Vector3.Zero;
        burst.Drag = 2f;
        burst.Emit(1);
        _host.RunFrames(30);
        // Drag 2 acting for half a second leaves roughly 6 / e = 2.2 m/s; it must slow the
        // particle without stopping or reversing it.
        Assert.InRange(burst.Particles[0].Velocity.Y, 0.1f, 3f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(30f, 90f)]
    [InlineData(90f, 45f)]
    [InlineData(180f, 0f)]
    public void SparksFlyWithinTheSpreadConeAroundTheTurnedDirection(float spread, float roll)
    {
        var burst = AddBurst();
        burst.Transform.Rotation = QuaternionMath.Euler(0f, 0f, roll);
        burst.Capacity = 400;
        burst.SpreadAngle = spread;
        burst.Emit(400);

        var axis = Vector3.Transform(Vector3.UnitY, burst.Transform.Rotation);
        var widest = 0f;
        foreach (var particle in burst.Particles)
        {
            // Rounding can push the dot product just past 1, where Acos returns NaN, hence the
            // clamp.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(particle.Velocity), axis), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(angle <= spread + 0.05f, $"a particle left at {angle} degrees, outside {spread}");
            widest = Math.Max(widest, angle);
        }

        // The cone is filled out to its edge, not only its centre.
        Assert.True(widest >= spread * 0.85f, $"widest {widest} of {spread}");
    }

    [Fact]
    public void BurstsRepeatForTheirSeedAndLeaveTheGamesRandomAlone()
    {
        // A second world with the same seed that emits nothing shows what the next random number
        // should be if the bursts drew none from the game's generator.
        var quiet = new World(new WorldOptions { Seed = 7 });
        var first = AddBurst();
        var second = AddBurst();
        first.Seed = second.Seed = 99;

        first.Emit(10);
        second.Emit(10);

        Assert.Equal(first.ToArray().Select(p => p.Velocity), second.ToArray().Select(p => p.Velocity));
        Assert.Equal(quiet.Random.NextUInt(), _world.Random.NextUInt());
    }

    private ParticleBurst AddBurst() => _world.CreateObject("burst").AddComponent<ParticleBurst>();
}
