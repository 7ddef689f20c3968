/*
 * Checks how a clip made on demand is shared between holders: Wait makes it if needed, Hold names
 * a user, and LetGo by the last user drops it. A counter in the factory shows how often the clip
 * was really made.
 */
using Tavrik.Engine.Audio;

namespace Tavrik.Engine.Tests.Audio;

public sealed class PendingClipTests
{
    /// <summary>Steps: "get" waits for the clip, "A+" holds it for A, "A-" lets A go.</summary>
    [Theory]
    [InlineData("get A+ A-", false, 2)]
    [InlineData("A+ get A-", false, 2)]
    [InlineData("A+ B+ get A-", true, 1)]
    [InlineData("A+ A+ get A-", false, 2)]
    [InlineData("A+ get B-", true, 1)]
    [InlineData("get", true, 1)]
    [InlineData("A+ get A- get A+ A-", false, 3)]
    public void TheLastHolderToLetGoDropsTheClipAndTheNextAskMakesItAgain(string steps, bool madeAfter, int makesAfterAskingAgain)
    {
        var makes = 0;
        var pending = new PendingClip("Loop", () =>
        {
            Interlocked.Increment(ref makes);
            return AudioWorld.Clip(0.1f, "Loop");
        });
        var holders = new Dictionary<char, object> { ['A'] = new(), ['B'] = new() };
        // In "A+ A+ get A-" one LetGo is enough, so holds by the same object do not add up. In "A+
        // get B-" B never held the clip, so it stays.
        foreach (var step in steps.Split(' '))
        {
            if (step == "get")
            {
                pending.Wait();
            }
            else if (step[1] == '+')
            {
                pending.Hold(holders[step[0]]);
            }
            else
            {
                pending.LetGo(holders[step[0]]);
            }
        }

        // IsMade must be read before the Wait below, which makes a dropped clip again and raises
        // the count.
        Assert.Equal(madeAfter, pending.IsMade);
        Assert.Equal("Loop", pending.Wait().Name);
        Assert.Equal(makesAfterAskingAgain, makes);
    }

    [Fact]
    public void LettingGoHandsBackTheClipAsMadeSoTheHolderCanFreeItsCopies()
    {
        var pending = new PendingClip("Loop", () => AudioWorld.Clip(0.1f, "Loop"));
        var holder = new object();
        pending.Hold(holder);
        // Nothing was made yet, so there is no clip to hand back.
        Assert.Null(pending.LetGo(holder));

        pending.Hold(holder);
        var made = pending.Wait();
        Assert.Same(made, pending.LetGo(holder));
        Assert.NotSame(made, pending.Wait());
    }
}
