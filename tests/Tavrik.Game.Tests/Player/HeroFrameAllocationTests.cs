/*
 * Checks that frames of a walking or blocking hero allocate no managed memory on the test's
 * thread.
 */
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Tests.Player;

[Collection(StaticStateCollection.Name)]
public sealed class HeroFrameAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walking_and_blocking_frames_allocate_nothing(bool blocking)
    {
        using var h = new HeroFixture();
        h.Enemy(-4f);
        h.Stick(1f);
        if (blocking)
        {
            h.Press(InputActions.Defend);
        }

        // Ten frames run first, so allocations made on starting to walk or block stay outside the
        // measured thirty.
        h.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
