/*
 * Checks that StickDeadZone.Apply zeroes a stick inside the zone and rescales its length beyond
 * it.
 */
using System.Numerics;
using Tavrik.Engine.Input;

namespace Tavrik.Engine.Tests.Input;

public class StickDeadZoneTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.1f, -0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.70710677f, 0.70710677f)]
    [InlineData(float.NaN, 0.5f, 0f, 0f)]
    public void IgnoresTheCentreAndRescalesTheRestUpToLengthOne(float x, float y, float expectedX, float expectedY)
    {
        // 0.6 gives (0.6 - 0.2) / (1 - 0.2) = 0.5, and a NaN on one axis zeroes both.
        var clean = StickDeadZone.Apply(new Vector2(x, y), 0.2f);

        Assert.Equal(expectedX, clean.X, 5);
        Assert.Equal(expectedY, clean.Y, 5);
    }

    [Fact]
    public void GrowsSmoothlyFromTheEdgeOfTheZone()
    {
        var justPast = StickDeadZone.Apply(new Vector2(0.21f, 0f), 0.2f);

        // 0.21 gives 0.01 / 0.8 = 0.0125, with no jump to 0.21.
        Assert.InRange(justPast.X, 0f, 0.02f);
    }
}
