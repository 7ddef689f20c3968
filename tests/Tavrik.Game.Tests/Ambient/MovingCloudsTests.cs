/*
 * Checks MovingClouds, which lowers a cloud's x each frame and puts it back at originalPos once it
 * reaches moveToPos. Each case sets the fields before the first frame, then compares the position
 * frame by frame.
 */
using System.Numerics;
using Tavrik.Game.Ambient;

namespace Tavrik.Game.Tests.Ambient;

public sealed class MovingCloudsTests
{
    private readonly AmbientStage _stage = new();

    /// <summary>
    /// A frame moves the cloud 2 * 0.05 = 0.1. From -9.95 it reaches -10.05, past -10, and is put
    /// at exactly 10 in that same frame; the next drift gives 9.9.
    /// </summary>
    public static TheoryData<float, float, float, float[]> Drifts => new()
    {
        // start x, moveToPos, originalPos, x after each of three frames (speed 2, frames of 0.05 s)
        { 0f, -10f, 10f, [-0.1f, -0.2f, -0.3f] },
        { -9.95f, -10f, 10f, [10f, 9.9f, 9.8f] },
        { -12f, -10f, 10f, [10f, 9.9f, 9.8f] },
        { -10f, -10f, 10f, [10f, 9.9f, 9.8f] },

        // With moveToPos above originalPos the cloud jumps back every frame.
        { 0f, 20f, 10f, [10f, 10f, 10f] },
    };

    [Theory]
    [MemberData(nameof(Drifts))]
    public void ACloudDriftsTowardSmallerXAndWrapsAtMoveToPos(float startX, float moveToPos, float originalPos, float[] expected)
    {
        var cloud = _stage.World.CreateObject("Cloud");
        cloud.Transform.Position = new Vector3(startX, 12f, -40f);
        var drift = cloud.AddComponent<MovingClouds>();
        drift.speed = 2f;
        drift.moveToPos = moveToPos;
        drift.originalPos = originalPos;

        foreach (var x in expected)
        {
            _stage.Run(AmbientStage.Frame);
            var at = cloud.Transform.Position;
            Assert.Equal(x, at.X, 1e-4f);
            // Only x may change, so height and depth are compared exactly.
            Assert.Equal((12f, -40f), (at.Y, at.Z));
        }
    }

    [Fact]
    public void ACloudStandsStillWhileTheClockIsHeld()
    {
        var cloud = _stage.World.CreateObject("Cloud");
        // The wrap point is far away, so an unchanged position means no drift rather than a jump
        // back.
        cloud.AddComponent<MovingClouds>().moveToPos = -100f;
        _stage.World.Time.Hold(this);

        _stage.Run(2f);

        Assert.Equal(Vector3.Zero, cloud.Transform.Position);
    }

}
