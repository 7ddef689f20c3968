/*
 * Checks how bodies move when stepped: falling and resting, stopping at walls, pushing each other
 * apart, taking forces and refusing bad settings. Each test builds a PhysicsScene, changes bodies
 * between frames and reads positions and velocities after stepping. FramesUntil waits for an event
 * and fails the test when it never comes, and a few more frames then show that the result holds.
 * The last test replays one script in two worlds and compares the end positions exactly.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Theory]
    [InlineData("capsule", 3f, 0f, 0f)]
    [InlineData("sphere", 3f, 0f, 0f)]
    [InlineData("box", 3f, 0f, 0f)]
    [InlineData("capsule", 6f, -20f, 0f)]
    [InlineData("box", 2f, 0f, 30f)]
    [InlineData("capsule", 2f, 0f, 90f)]
    public void FallingBodyComesToRestOnTheGround(string shape, float dropHeight, float startSpeed, float groundYaw)
    {
        var scene = new PhysicsScene();
        scene.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), Layers.Environment, groundYaw);
        var obj = scene.Object("Body", new Vector3(0.3f, dropHeight, 0.2f));
        // Each centre is raised by half the shape's default height, which puts the lowest point at
        // the object's origin. That is why one expected resting height, 0, serves for all three
        // shapes.
        switch (shape)
        {
            case "capsule":
                obj.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 1f, 0f);
                break;
            case "sphere":
                obj.AddComponent<SphereCollider>().Center = new Vector3(0f, 0.5f, 0f);
                break;
            default:
                obj.AddComponent<BoxCollider>().Center = new Vector3(0f, 0.5f, 0f);
                break;
        }

        var body = obj.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(0f, startSpeed, 0f);

        scene.FramesUntil(() => body.IsGrounded, "landing");
        // One more second of steps shows that the body stays put and does not sink, bounce or lose
        // its grounded state.
        scene.Frames(50);

        Assert.Equal(0f, obj.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, body.Velocity.Y, 0.001f);
        Assert.True(body.IsGrounded);
        // Y was checked above with a wider tolerance, so it is blanked here; what remains shows
        // that landing causes no sideways drift, on turned ground too.
        Assert.Equal(new Vector3(0.3f, 0f, 0.2f), obj.Transform.Position with { Y = 0f }, new Vector3Tolerance(1e-4f));
    }

    [Theory]
    [InlineData(4f, 0f, 3.5f, 0f, 2.5f, 0f)]
    [InlineData(-4f, 0f, -3.5f, 0f, -2.5f, 0f)]
    [InlineData(0f, 4f, 0f, 3.5f, 0f, 2.5f)]
    [InlineData(4f, 1f, 3.5f, 0f, 2.5f, 0f)]
    public void MovingUnitStopsAtAWallAndKeepsSliding(float vx, float vz, float wallX, float wallZ, float stopX, float stopZ)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // A wall with a non-zero x blocks movement along x; otherwise it blocks movement along z.
        var across = wallX != 0f;
        scene.Box("Wall", new Vector3(wallX, 1f, wallZ), across ? new Vector3(1f, 4f, 20f) : new Vector3(20f, 4f, 1f));
        var unit = scene.Unit("Hero", Vector3.Zero);
        unit.Velocity = new Vector3(vx, 0f, vz);
        // This points from the unit towards the wall, so a positive dot product with the velocity
        // means moving into it.
        var normal = across ? Vector3.UnitX * MathF.Sign(wallX) : Vector3.UnitZ * MathF.Sign(wallZ);
        // Taking out the part that heads into the wall leaves the slide: (4, 0, 1) against a wall
        // on x leaves (0, 0, 1).
        var along = new Vector3(vx, 0f, vz) - normal * Vector3.Dot(new Vector3(vx, 0f, vz), normal);

        scene.FramesUntil(() => Vector3.Dot(unit.Velocity, normal) == 0f, "reaching the wall");
        scene.Frames(5);

        var stop = new Vector3(stopX, 0f, stopZ);
        // The unit stops at 3.5 - 0.5 - 0.5 = 2.5: the wall's centre less half its thickness and
        // the unit's radius.
        Assert.Equal(Vector3.Dot(stop, normal), Vector3.Dot(unit.Transform.Position, normal), 0.01f);
        Assert.Equal(0f, Vector3.Dot(unit.Velocity, normal));
        // The comparison is exact, so neither the wall nor the ground may slow the slide.
        Assert.Equal(along, unit.Velocity with { Y = 0f });
        Assert.True(unit.IsGrounded);
    }

    [Theory]
    [InlineData(0.6f, 1f, 1f)]
    [InlineData(0.6f, 1f, 3f)]
    [InlineData(0.6f, 4f, 1f)]
    [InlineData(0f, 1f, 1f)]
    public void OverlappingUnitsArePushedApartByMass(float offset, float massA, float massB)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var a = scene.Unit("A", Vector3.Zero, mass: massA);
        var b = scene.Unit("B", new Vector3(offset, 0f, 0f), mass: massB);

        scene.Frames(1);

        // Two radii of 0.5 need centres 1 apart, so an offset of 0.6 overlaps by 0.4.
        var overlap = 1f - offset;
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        Assert.Equal(1f, Vector3.Distance(pa, pb), 0.001f);
        // Each unit moves by the other's share of the total mass: with masses 1 and 3, A moves 0.4
        // * 3 / 4 = 0.3 and B the remaining 0.1. Units at the very same spot have no side to
        // prefer, so the sign is ignored.
        Assert.Equal(overlap * massB / (massA + massB), MathF.Abs(pa.X), 0.001f);
        Assert.Equal(0f, pa.Y, 0.001f);
        Assert.Equal(0f, pb.Y, 0.001f);
    }

    [Fact]
    public void KinematicBodyIgnoresGravityAndShovesUnitsWithoutGivingWay()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var unit = scene.Unit("Hero", Vector3.Zero);
        // The door hangs 0.5 above the ground with nothing under it, so any pull of gravity would
        // show in its final height.
        var mover = scene.Unit("Door", new Vector3(-3f, 0.5f, 0f));
        mover.IsKinematic = true;

        // The 31 passes carry the door from x = -3 to 0 in moves of 0.1, each set before the frame
        // that carries it out.
        for (var i = 0; i <= 30; i++)
        {
            mover.MovePosition(new Vector3(-3f + i * 0.1f, 0.5f, 0f));
            scene.Frames(1);
        }

        Assert.Equal(new Vector3(0f, 0.5f, 0f), mover.Transform.Position, new Vector3Tolerance(0.001f));
        // The unit ends one diameter ahead of the door, at 0.5 + 0.5 = 1.
        Assert.Equal(1f, unit.Transform.Position.X, 0.001f);
        Assert.Equal(0f, unit.Transform.Position.Y, 0.01f);
    }

    /// <summary>
    /// With mass 2, an impulse of 10 gives 10 / 2 = 5 at once and a velocity change gives the full
    /// 10. A force waits for the step and gives 10 / 2 * 0.02 = 0.1; an acceleration ignores mass
    /// and gives 10 * 0.02 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0f, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void ForceModesScaleByMassAndTime(ForceMode mode, float speedAtOnce, float speedAfterSteps)
    {
        var scene = new PhysicsScene();
        var body = scene.Object("Crate", Vector3.Zero).AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2f;

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(speedAtOnce, body.Velocity.X, 1e-5f);
        // Three frames still add only one step's worth, so a force is used up by the step that
        // applies it.
        scene.Frames(3);

        Assert.Equal(speedAfterSteps, body.Velocity.X, 1e-5f);
    }

    /// <summary>
    /// Each entry pairs a piece of the expected log line with the action that should cause it.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody>> BadSettings => new()
    {
        { "non-finite Velocity", b => b.Velocity = new Vector3(float.NaN, 0f, 0f) },
        { "non-finite AddForce", b => b.AddForce(new Vector3(0f, float.PositiveInfinity, 0f), ForceMode.Impulse) },
        { "non-finite MovePosition", b => b.MovePosition(new Vector3(float.NaN, 0f, 0f)) },
        { "ignored mass 0", b => b.Mass = 0f },
        { "ignored drag -1", b => b.Drag = -1f },
        { "ignored radius -2", b => b.GetComponent<CapsuleCollider>()!.Radius = -2f },
        { "non-finite gravity", b => b.World.Physics.Gravity = new Vector3(0f, float.NaN, 0f) },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void BadSettingsAreLoggedAndRefused(string logFragment, Action<Rigidbody> spoil)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var unit = scene.Unit("Hero", new Vector3(0f, 1f, 0f));

        spoil(unit);
        // Landing from 1 m after the bad call shows that gravity, velocity and position were left
        // usable; a NaN in any of them would spoil the final position.
        scene.FramesUntil(() => unit.IsGrounded, "landing");

        Assert.True(scene.LogLines.Contains(logFragment), logFragment);
        Assert.Equal(new Vector3(0f, 0f, 0f), unit.Transform.Position, new Vector3Tolerance(0.01f));
        // Radius and mass must still have their defaults, so a refused value leaves the old one in
        // place.
        Assert.Equal(0.5f, unit.GetComponent<CapsuleCollider>()!.Radius);
        Assert.Equal(1f, unit.Mass);
    }

    /// <summary>
    /// A box or sphere shrinks to a point 1 m above the origin, so the origin comes to rest at -1.
    /// The capsule keeps its height of 2, so its core still reaches 1 m down from the centre and
    /// the origin rests at 0.
    /// </summary>
    [Theory]
    [InlineData("box", -1f)]
    [InlineData("sphere", -1f)]
    [InlineData("capsule", 0f)]
    public void ZeroSizeColliderIsLoggedAndLandsAsAPointOrLine(string shape, float restingHeight)
    {
        // Every collider sits 1 m above the object's origin; with no volume only that point (or the capsule's core) collides.
        var scene = new PhysicsScene();
        scene.Ground();
        var obj = scene.Object("Odd", new Vector3(0f, 2f, 0f));
        Collider collider = shape switch
        {
            "box" => obj.AddComponent<BoxCollider>(),
            "sphere" => obj.AddComponent<SphereCollider>(),
            _ => obj.AddComponent<CapsuleCollider>(),
        };
        collider.Center = new Vector3(0f, 1f, 0f);
        switch (collider)
        {
            case BoxCollider box:
                box.Size = Vector3.Zero;
                break;
            case SphereCollider sphere:
                sphere.Radius = 0f;
                break;
            case CapsuleCollider capsule:
                capsule.Radius = 0f;
                break;
        }

        var body = obj.AddComponent<Rigidbody>();
        scene.FramesUntil(() => body.IsGrounded, "landing");
        scene.Frames(20);

        Assert.True(scene.LogLines.Contains("has no volume"));
        Assert.Equal(restingHeight, obj.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void SameScriptGivesTheSamePositionsInTwoWorlds()
    {
        var first = RunScriptedBrawl();
        var second = RunScriptedBrawl();

        // The arrays are compared without a tolerance, so the smallest difference in the order or
        // result of the arithmetic fails the test.
        Assert.Equal(first, second);
    }

    /// <summary>Five units shoved around a walled arena by velocities that change with the step count.</summary>
    private static Vector3[] RunScriptedBrawl()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("Left", new Vector3(-6f, 1f, 0f), new Vector3(1f, 4f, 10f));
        scene.Box("Right", new Vector3(6f, 1f, 0f), new Vector3(1f, 4f, 10f), yawDegrees: 20f);
        var units = new Rigidbody[5];
        for (var i = 0; i < units.Length; i++)
        {
            // The spacing of 1.1 is wider than a unit, so none overlap at the start; differing
            // heights, depths and masses make the later contacts uneven.
            units[i] = scene.Unit($"U{i}", new Vector3(i * 1.1f - 2f, i * 0.5f, i % 2 * 0.3f), mass: 1f + i);
        }

        for (var frame = 0; frame < 300; frame++)
        {
            for (var i = 0; i < units.Length; i++)
            {
                var v = units[i].Velocity;
                // Speeds depend only on the frame and the unit's index, with no clock or random
                // source, so both runs get the same input. Y is passed through to leave falling
                // and landing to the physics.
                units[i].Velocity = new Vector3(MathF.Sin(frame * 0.05f + i) * 5f, v.Y, MathF.Cos(frame * 0.03f * i) * 2f);
            }

            scene.Frames(1);
        }

        return Array.ConvertAll(units, u => u.Transform.Position);
    }
}
