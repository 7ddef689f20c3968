/*
 * Checks that a coroutine which yields another iterator waits for it to finish, here three levels
 * deep. Each level writes to one journal, so its order shows when control passes down and back up.
 */
using System.Collections;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Core;

public sealed class RoutineTests
{
    [Fact]
    public void A_yielded_iterator_runs_to_its_end_before_the_one_that_yielded_it_goes_on_however_deep()
    {
        var world = new World(new WorldOptions { RethrowComponentErrors = true });
        var journal = new List<string>();
        var owner = world.CreateObject("owner").AddComponent<Probe>();
        var routine = owner.StartCoroutine(Outer(journal));

        // Six frames are more than enough for the three null yields: two in Inner and one in
        // Middle.
        for (var frame = 0; frame < 6; frame++)
        {
            world.Step(0.02f);
        }

        Assert.Equal(["outer", "middle", "inner 0", "inner 1", "middle end", "outer end"], journal);
        Assert.True(routine.IsFinished);
    }

    private static IEnumerator Outer(List<string> journal)
    {
        journal.Add("outer");
        yield return Middle(journal);
        journal.Add("outer end");
    }

    private static IEnumerator Middle(List<string> journal)
    {
        journal.Add("middle");
        // "middle end" must wait for both passes of Inner and then one more frame.
        yield return Inner(journal);
        yield return null;
        journal.Add("middle end");
    }

    private static IEnumerator Inner(List<string> journal)
    {
        for (var i = 0; i < 2; i++)
        {
            journal.Add($"inner {i}");
            yield return null;
        }
    }
}
