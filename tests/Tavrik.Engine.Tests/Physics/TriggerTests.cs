/*
 * Steps a physics scene frame by frame and checks which enter and exit reports reach the listeners
 * on trigger colliders and on the bodies that meet them. Zone supplies the trigger cube,
 * TriggerLog components gather the reports as strings, and End applies one way of breaking a
 * contact. The usual path is to step until a log fills, then step further, so that a repeated
 * report would spoil the exact list comparison. xUnit creates a new instance for each test case,
 * so no contacts carry over in _scene.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private readonly PhysicsScene _scene = new();

    public enum Ending
    {
        WalkOut,
        DisableUnitCollider,
        DisableZoneCollider,
        DeactivateUnit,
        DestroyUnit,
    }

    [Theory]
    [InlineData(Ending.WalkOut, true)]
    [InlineData(Ending.DisableUnitCollider, true)]
    [InlineData(Ending.DisableZoneCollider, true)]
    [InlineData(Ending.DeactivateUnit, false)]
    [InlineData(Ending.DestroyUnit, false)]
    public void ContactIsReportedOnceEachWayToBothSides(Ending ending, bool unitStaysActive)
    {
        _scene.Ground();
        var zone = Zone();
        var unit = _scene.Unit("Hero", new Vector3(-3f, 0f, 0f));
        var unitLog = unit.AddComponent<TriggerLog>();
        unit.Velocity = new Vector3(3f, 0f, 0f);

        _scene.FramesUntil(() => zone.Log.Heard.Count > 0, "entering the zone");
        // The walking unit keeps its speed and leaves by itself. In the other cases it is halted
        // inside the cube, so the exit can only come from what End does.
        if (ending != Ending.WalkOut)
        {
            unit.Velocity = Vector3.Zero;
        }

        // Ten more frames of overlap would add further "enter" entries if contacts were reported
        // per frame instead of per change.
        _scene.Frames(10);
        Assert.Equal(["enter:Hero"], zone.Log.Heard);
        Assert.Equal(["enter:Zone"], unitLog.Heard);

        End(ending, unit, zone.Box);
        _scene.FramesUntil(() => zone.Log.Heard.Count > 1, "leaving the zone");
        _scene.Frames(30);

        Assert.Equal(["enter:Hero", "exit:Hero"], zone.Log.Heard);
        // The zone must hear the exit in all five cases, but a unit that was deactivated or
        // destroyed may hear its own exit once or not at all, so only a second one fails.
        if (unitStaysActive)
        {
            Assert.Equal(["enter:Zone", "exit:Zone"], unitLog.Heard);
        }
        else
        {
            Assert.Equal("enter:Zone", unitLog.Heard[0]);
            Assert.True(unitLog.Heard.Count(h => h == "exit:Zone") <= 1);
        }
    }

    /// <summary>
    /// A trigger flag on either collider is enough: a solid zone still hears a trigger that has a
    /// body. Two triggers without a body stay silent, and so do two solids with one.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, false, false)]
    public void ContactNeedsATriggerAndABody(bool zoneIsTrigger, bool otherIsTrigger, bool otherHasBody, bool reported)
    {
        var zone = Zone();
        zone.Box.IsTrigger = zoneIsTrigger;
        // The cube spans x -1 to 1 and y 0 to 2, so this centre lies inside it from the start and
        // only the flags and the body decide the result.
        var other = _scene.Object("Other", new Vector3(0.5f, 1f, 0f));
        other.AddComponent<SphereCollider>().IsTrigger = otherIsTrigger;
        if (otherHasBody)
        {
            // Without gravity the body stays inside the cube for the frames that follow.
            other.AddComponent<Rigidbody>().UseGravity = false;
        }

        _scene.Frames(3);

        Assert.Equal(reported ? ["enter:Other"] : [], zone.Log.Heard);
    }

    [Fact]
    public void CollidersOfOneBodyNeverReportEachOther()
    {
        // The hero's own pickup sensor sits on a child and always overlaps the hero's capsule.
        var hero = _scene.Unit("Hero", Vector3.Zero);
        hero.UseGravity = false;
        var heroLog = hero.AddComponent<TriggerLog>();
        var sensor = _scene.World.CreateObject("Sensor", hero.Transform);
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Center = new Vector3(0f, 1f, 0f);
        var sensorLog = sensor.AddComponent<TriggerLog>();

        _scene.Frames(5);

        Assert.Empty(heroLog.Heard);
        Assert.Empty(sensorLog.Heard);
    }

    [Fact]
    public void ListenerThatRemovesTheVisitorStillHearsOneExit()
    {
        // A kill box: whatever enters is switched off at once, from inside the enter report.
        var zone = Zone();
        // TriggerLog records the enter before it invokes this handler, so "enter" stays first even
        // if the exit is reported during SetActive.
        zone.Log.OnEnter = other => other.GameObject.SetActive(false);
        var crate = _scene.Unit("Crate", new Vector3(0f, 3f, 0f));

        _scene.FramesUntil(() => zone.Log.Heard.Count > 0, "falling into the zone");
        _scene.Frames(10);

        Assert.Equal(["enter:Crate", "exit:Crate"], zone.Log.Heard);
        Assert.False(crate.GameObject.ActiveSelf);
    }

    [Fact]
    public void SolidBoxTurnedIntoATriggerLetsTheUnitInAndReportsIt()
    {
        _scene.Ground();
        var zone = Zone();
        zone.Box.IsTrigger = false;
        var unit = _scene.Unit("Hero", new Vector3(-3f, 0f, 0f));
        unit.Velocity = new Vector3(3f, 0f, 0f);

        // The exact comparison with zero works as a signal that the solid box has stopped the
        // unit.
        _scene.FramesUntil(() => unit.Velocity.X == 0f, "reaching the box");
        _scene.Frames(20);
        // The near face is at x = -1, so the unit rests with its origin 0.5 m short of it.
        Assert.Equal(-1.5f, unit.Transform.Position.X, 0.01f);
        Assert.Empty(zone.Log.Heard);

        zone.Box.IsTrigger = true;
        // The box took the unit's speed away, so it has to be set again before the unit can walk
        // in.
        unit.Velocity = new Vector3(3f, 0f, 0f);
        _scene.FramesUntil(() => zone.Log.Heard.Count > 0, "walking into the zone");

        Assert.Equal(["enter:Hero"], zone.Log.Heard);
    }

    /// <summary>A 2 m static trigger cube standing on the ground at the origin, with a listener.</summary>
    private (BoxCollider Box, TriggerLog Log) Zone()
    {
        var box = _scene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), Layers.Default);
        box.IsTrigger = true;
        return (box, box.AddComponent<TriggerLog>());
    }

    /// <summary>
    /// WalkOut has no case because the unit's remaining velocity ends that contact.
    /// </summary>
    private void End(Ending ending, Rigidbody unit, BoxCollider zone)
    {
        switch (ending)
        {
            case Ending.DisableUnitCollider:
                unit.GetComponent<CapsuleCollider>()!.Enabled = false;
                break;
            case Ending.DisableZoneCollider:
                zone.Enabled = false;
                break;
            case Ending.DeactivateUnit:
                unit.GameObject.SetActive(false);
                break;
            case Ending.DestroyUnit:
                _scene.World.Destroy(unit.GameObject);
                break;
        }
    }
}
