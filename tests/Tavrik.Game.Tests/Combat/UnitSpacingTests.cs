/*
 * Checks how units that stand too close are eased apart. Hero, Demon and Unit build capsules with
 * a spacing component in a world without a floor, and Gap measures the flat distance between two
 * of them. Tests step the world at a fixed 0.02 s and compare gaps with Spacing, which is worked
 * out from the component's own defaults. They also cover a wall, memory use and units moved off
 * the unit layers.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Combat;

/// <summary>Units on their feet ease apart to a body's width; the fallen, the dead and the airborne are left be.</summary>
public sealed class UnitSpacingTests
{
    private const float Step = 0.02f;
    private const float Radius = 0.3f;
    private readonly World _world = new(new WorldOptions { RethrowComponentErrors = true });
    private readonly HeadlessHost _host;

    public UnitSpacingTests() => _host = new HeadlessHost(_world);

    /// <summary>The gap the hero and demon start at: capsules apart, bodies not.</summary>
    private static readonly float Start = new Vector2(0.7f, 0.1f).Length();

    /// <summary>
    /// Two body radii, each widened by the margin. The margin is read from a new component, so a
    /// changed default moves the expected gap with it.
    /// </summary>
    private static float Spacing => 2f * (Radius + new UnitSpacing().Margin);

    /// <summary>
    /// Idle, attacking and hit units make room; a unit knocked down, dead or in a jump kick does
    /// not, and the idle hero beside it is not moved either.
    /// </summary>
    [Theory]
    [InlineData(UNITSTATE.IDLE, true)]
    [InlineData(UNITSTATE.ATTACK, true)]
    [InlineData(UNITSTATE.HIT, true)]
    [InlineData(UNITSTATE.KNOCKDOWNGROUNDED, false)]
    [InlineData(UNITSTATE.KNOCKDOWN, false)]
    [InlineData(UNITSTATE.DEATH, false)]
    [InlineData(UNITSTATE.JUMPKICK, false)]
    public void A_hero_and_a_demon_too_close_ease_apart_a_little_each_step_unless_one_is_off_its_feet(UNITSTATE demonState, bool parts)
    {
        var hero = Hero(new Vector3(0f, 0f, 0f));
        var demon = Demon(new Vector3(-0.7f, 0f, 0.1f), demonState);
        _host.RunFrames(1, Step);
        var firstStep = Gap(hero, demon) - Start;
        _host.RunFrames(100, Step);

        // Both units may move in one step, each by at most MaxSpeed times the step, so the gap can
        // grow by no more than twice that.
        Assert.InRange(firstStep, 0f, (2f * new UnitSpacing().MaxSpeed * Step) + 1e-4f);
        if (parts)
        {
            // After about two seconds the gap may still be 0.01 short but may overshoot by only
            // 0.001, so units that push too far apart fail.
            Assert.InRange(Gap(hero, demon), Spacing - 0.01f, Spacing + 0.001f);
        }
        else
        {
            Assert.Equal(Start, Gap(hero, demon), 3);
        }
    }

    [Fact]
    public void Demons_on_the_same_spot_part_and_one_against_a_wall_stays_out_of_it()
    {
        var wall = _world.CreateObject("Wall");
        wall.Layer = Layers.Environment;
        wall.Transform.Position = new Vector3(1.5f, 1f, 0f);
        // The wall is 1 thick and centred at 1.5, so its near face is at X = 1. A demon of radius
        // 0.3 can stand no further than 0.7, which is where both start.
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 4f);
        var first = Demon(new Vector3(0.7f, 0f, 0f), UNITSTATE.IDLE);
        // Both demons share one position, so the difference between them is zero and gives no
        // direction to part in.
        var second = Demon(new Vector3(0.7f, 0f, 0f), UNITSTATE.WALK);
        _host.RunFrames(150, Step);

        Assert.InRange(Gap(first, second), Spacing - 0.01f, Spacing + 0.001f);
        Assert.All([first, second], d => Assert.True(d.Transform.Position.X <= 1f - Radius + 0.001f, $"{d.Name} at {d.Transform.Position.X} is in the wall"));
    }

    [Fact]
    public void Easing_apart_allocates_nothing_per_step()
    {
        Hero(Vector3.Zero);
        Demon(new Vector3(-0.7f, 0f, 0f), UNITSTATE.WALK);
        Demon(new Vector3(0.7f, 0f, 0.2f), UNITSTATE.IDLE);
        // Two steps run before the measurement, so memory taken once at the start is not counted.
        _host.RunFrames(2, Step);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(20, Step);
        // The counter covers only this thread, so allocations made by other threads do not disturb
        // the result.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_dead_demon_off_the_unit_layers_takes_no_room()
    {
        var hero = Hero(Vector3.Zero);
        var demon = Demon(new Vector3(-0.7f, 0f, 0f), UNITSTATE.IDLE);
        // The state stays IDLE, so the layer alone takes the demon out of the spacing.
        demon.Layer = Layers.Default;
        _host.RunFrames(50, Step);
        Assert.Equal(0.7f, Gap(hero, demon), 3);
    }

    private static float Gap(GameObject a, GameObject b)
    {
        var d = a.Transform.Position - b.Transform.Position;
        // Height is left out, so the gap is measured on the ground plane.
        return new Vector2(d.X, d.Z).Length();
    }

    private GameObject Hero(Vector3 at)
    {
        var hero = Unit("Hero", Layers.Player, at);
        // The hero's state comes from a UnitState component, while a demon carries its state on
        // NamedEnemy.
        hero.AddComponent<UnitState>();
        return hero;
    }

    private GameObject Demon(Vector3 at, UNITSTATE state)
    {
        var demon = Unit("Demon", Layers.Enemy, at);
        demon.AddComponent<NamedEnemy>().State = state;
        return demon;
    }

    private GameObject Unit(string name, int layer, Vector3 at)
    {
        var unit = _world.CreateObject(name);
        unit.Layer = layer;
        unit.Transform.Position = at + new Vector3(0f, 0.1f, 0f);
        // There is no ground in this world, so gravity is off to keep the units at their height.
        unit.AddComponent<Rigidbody>().UseGravity = false;
        var capsule = unit.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        unit.AddComponent<UnitSpacing>();
        return unit;
    }
}
