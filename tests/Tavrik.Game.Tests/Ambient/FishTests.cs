/*
 * Tests the ambient fish: FishAnimations, which steers one fish, and FishesInGame, which wakes
 * members of a school. Fish builds a swimmer and Trigger builds the tagged boxes that mark the
 * ends of its water. Each test sets fields after adding the component and then runs the
 * AmbientStage in frames of 0.05 s. Courses are random, so the tests assert ranges, or draw until
 * the wanted case turns up.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Ambient;

namespace Tavrik.Game.Tests.Ambient;

public sealed class FishTests
{
    private readonly AmbientStage _stage = new();

    [Fact]
    public void AFishWhoseBoundIsZeroLevelsOut()
    {
        var fish = Fish(Vector3.Zero, yaw: 90f, pitch: 20f);
        // One frame runs before ChangeCourse is called by hand, so the component has been stepped
        // at least once.
        _stage.Run(AmbientStage.Frame);
        var tries = 0;
        do
        {
            // The cap keeps the loop from running forever if 0 is never drawn; with even odds, a
            // hundred misses in a row are practically impossible.
            Assert.True(tries++ < 100, "a bound of 0 is drawn half the time");
            fish.ChangeCourse();
        }
        while (fish.rotateToAngle != 0);

        // These are 59 frames, which with the first one make 3 seconds in all, time for the pitch
        // to fall from 20 to within half a degree of level.
        _stage.Run(2.95f);

        Assert.Equal(0, fish.angle);
        Assert.InRange(fish.Pitch, -0.5f, 0.5f);
    }

    [Fact]
    public void CoursesAreDrawnWithinTheirBounds()
    {
        var fish = Fish(Vector3.Zero, yaw: 90f);
        _stage.Run(AmbientStage.Frame);
        var bounds = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            fish.ChangeCourse();
            bounds.Add(fish.rotateToAngle);
            Assert.InRange(fish.moveSpeed, 0.05f, 0.4f);
            if (fish.rotateToAngle == 0)
            {
                Assert.Equal(0, fish.angle);
            }
            else
            {
                Assert.InRange(fish.rotateToAngle, 15, 24);
                // The upper end is exclusive, as with an integer random range: a bound of 15
                // allows angles from -15 to 14.
                Assert.InRange(fish.angle, -fish.rotateToAngle, fish.rotateToAngle - 1);
            }
        }

        // Comparing the whole set shows that 0 and each of 15 to 24 really occurs. With half the
        // draws at 0 and the rest spread evenly, each other bound is expected about 100 times in
        // 2000.
        Assert.Equal([0, .. Enumerable.Range(15, 10)], bounds.Order());
    }

    /// <summary>
    /// Yaw 90 heads toward larger x and -90 toward smaller, so each fish starts out facing its
    /// trigger. Both ends log the first line, but only the right end logs the second.
    /// </summary>
    [Theory]
    [InlineData(FishAnimations.RightTriggerTag, 1f, 90f, -90f, true)]
    [InlineData(FishAnimations.LeftTriggerTag, -1f, -90f, 90f, false)]
    public void AFishTurnsBackAtTheEndsOfItsWater(string tag, float triggerX, float yaw, float turnedYaw, bool secondLine)
    {
        Trigger(tag, triggerX);
        var fish = Fish(Vector3.Zero, yaw);

        _stage.Run(1.5f);

        Assert.Equal(turnedYaw, fish.Yaw);
        Assert.True(MathF.Abs(fish.Transform.Position.X) < 0.85f, $"swims back into its water, at {fish.Transform.Position.X}");
        Assert.True(_stage.Log.Contains(FishAnimations.TriggeredLine));
        Assert.Equal(secondLine, _stage.Log.Contains(FishAnimations.RightTriggeredLine));
    }

    [Fact]
    public void AFishSwimsToAndFroBetweenTheEndsOfItsWaterAndKeepsToItsSurface()
    {
        Trigger(FishAnimations.LeftTriggerTag, -3f);
        Trigger(FishAnimations.RightTriggerTag, 3f);
        var fish = Fish(Vector3.Zero, 90f);
        fish.swimArea = new Bounds(Vector3.Zero, new Vector3(100f, 0.05f, 0.5f));
        var visits = (Left: 0, Right: 0);
        var side = 0;

        // 120 seconds at 20 frames each, checked after every frame so that a brief escape is
        // caught too.
        for (var frame = 0; frame < 120 * 20; frame++)
        {
            _stage.Run(AmbientStage.Frame);
            var at = fish.Transform.Position;
            Assert.True(MathF.Abs(at.X) < 3.4f && MathF.Abs(at.Y) <= 0.05f && MathF.Abs(at.Z) <= 0.5f, $"at {at} after {frame} frames");
            // Between -2 and 2 the previous side is kept, so a visit counts only when the fish
            // arrives from the other end, however much it wavers on the way.
            var now = at.X < -2f ? -1 : at.X > 2f ? 1 : side;
            if (now != side)
            {
                visits = now < 0 ? (visits.Left + 1, visits.Right) : (visits.Left, visits.Right + 1);
                side = now;
            }
        }

        Assert.True(visits.Left >= 3 && visits.Right >= 3, $"swam to the left end {visits.Left} and the right end {visits.Right} times in two minutes");
    }

    /// <summary>
    /// The stage still runs 100 frames during the hold. The timer keeps the single frame from
    /// before it, so the fish's own clock stops along with its movement.
    /// </summary>
    [Fact]
    public void AFishStandsStillWhileTheClockIsHeld()
    {
        var fish = Fish(Vector3.Zero, 90f);
        _stage.Run(AmbientStage.Frame);
        var at = fish.Transform.Position;
        _stage.World.Time.Hold(this);

        _stage.Run(5f);

        Assert.Equal(at, fish.Transform.Position);
        Assert.Equal(AmbientStage.Frame, fish.timer, 1e-5f);
    }

    /// <summary>
    /// A school smaller than FishToWake wakes what it has and logs the shortage. The long second
    /// run shows that waking is not repeated: with five fish, two are active and three remain in
    /// allFishes.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void HalfASecondInTwoDifferentFishOfTheSchoolWakeOnce(int fishCount, int woken)
    {
        var school = _stage.World.CreateObject("FishSchool");
        var fishes = Enumerable.Range(0, fishCount).Select(i =>
        {
            var fish = _stage.World.CreateObject("Fish" + i, school.Transform);
            // The fish are inactive and already in place before the component is added, so any
            // active one was woken by it.
            fish.SetActive(false);
            return fish;
        }).ToList();
        var component = school.AddComponent<FishesInGame>();

        _stage.Run(0.4f);
        Assert.DoesNotContain(fishes, f => f.ActiveSelf);

        _stage.Run(10f);
        Assert.Equal(woken, fishes.Count(f => f.ActiveSelf));
        Assert.Equal(fishCount - woken, component.allFishes.Count);
        Assert.Equal(fishCount < FishesInGame.FishToWake, _stage.Log.Contains("a school needs 2 fish"));
    }

    private FishAnimations Fish(Vector3 at, float yaw, float pitch = 0f)
    {
        var obj = _stage.World.CreateObject("Fish");
        obj.Transform.Position = at;
        obj.Transform.Rotation = QuaternionMath.Euler(pitch, yaw, 0f);
        var body = obj.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body is not pulled down by physics, so the height
        // checks measure the fish's own steering.
        body.IsKinematic = true;
        body.UseGravity = false;
        var sense = obj.AddComponent<SphereCollider>();
        sense.Radius = 0.07f;
        sense.IsTrigger = true;
        var fish = obj.AddComponent<FishAnimations>();
        fish.moveSpeed = 0.1f;
        return fish;
    }

    private void Trigger(string tag, float x)
    {
        var trigger = _stage.World.CreateObject(tag);
        trigger.Tag = tag;
        trigger.Transform.Position = new Vector3(x, 0f, 0f);
        var box = trigger.AddComponent<BoxCollider>();
        // The box reaches 0.2 to either side of x, and its depth of 2 covers a fish that has
        // strayed sideways.
        box.Size = new Vector3(0.4f, 1f, 2f);
        box.IsTrigger = true;
    }
}
