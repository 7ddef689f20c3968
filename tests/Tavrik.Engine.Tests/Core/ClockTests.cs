using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Core;

public sealed class ClockTests
{
    public static TheoryData<float, int, int, int> Scales => new()
    {
        // time scale, game-time ticks, real-time ticks, next-frame ticks after 50 frames of 0.02 s
        { 1f, 5, 5, 5 },
        { 0.2f, 1, 5, 5 },
        { 0f, 0, 5, 5 },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void Time_scale_holds_game_time_waits_and_calls_but_not_real_time_or_frame_waits(float scale, int gameTicks, int realTicks, int frameTicks)
    {
        var world = new World(new WorldOptions { RethrowComponentErrors = true });
        var journal = new List<string>();
        var game = Probe(world, "game", journal);
        var real = Probe(world, "real", journal);
        var frame = Probe(world, "frame", journal);
        var calls = 0;
        world.Time.BaseTimeScale = scale;
        game.StartCoroutine(game.Ticks(new WaitForSeconds(0.2f), 5));
        real.StartCoroutine(real.Ticks(new WaitForSecondsRealtime(0.2f), 5));
        frame.StartCoroutine(frame.Ticks(null!, 5));
        game.InvokeRepeating(() => calls++, 0.2f, 0.2f);

        for (var i = 0; i < 50; i++)
        {
            world.Step(0.02f);
        }

        Assert.Equal(gameTicks, journal.Count(e => e.StartsWith("game.tick", StringComparison.Ordinal)));
        Assert.Equal(realTicks, journal.Count(e => e.StartsWith("real.tick", StringComparison.Ordinal)));
        Assert.Equal(frameTicks, journal.Count(e => e.StartsWith("frame.tick", StringComparison.Ordinal)));
        Assert.Equal(gameTicks, calls);
        Assert.Equal(scale, world.Time.Time, 3);
    }

    [Fact]
    public void Stopped_routines_and_cancelled_calls_never_run_and_a_step_wait_resumes_after_physics()
    {
        var world = new World(new WorldOptions { RethrowComponentErrors = true });
        var journal = new List<string>();
        var probe = Probe(world, "p", journal);
        var stopped = probe.StartCoroutine(probe.Ticks(new WaitForSeconds(0.01f), 3));
        var cancelled = probe.Invoke(() => journal.Add("cancelled ran"), 0.01f);
        probe.Invoke(() => journal.Add("kept ran"), 0.01f);
        probe.StartCoroutine(probe.Ticks(WaitForFixedUpdate.Instance, 1));
        probe.StopCoroutine(stopped);
        cancelled.Cancel();
        world.Step(0.02f);

        Assert.DoesNotContain("cancelled ran", journal);
        Assert.DoesNotContain("p.tick1", journal);
        Assert.True(journal.IndexOf("p.tick0") < journal.IndexOf("p.Update"));
        Assert.Contains("kept ran", journal);

        probe.StartCoroutine(probe.Ticks(null!, 3));
        probe.StopAllCoroutines();
        probe.InvokeRepeating(() => journal.Add("repeat"), 0f, 0.02f);
        probe.CancelInvoke();
        world.Step(0.02f);
        Assert.DoesNotContain("repeat", journal);
        Assert.Single(journal, e => e == "p.tick0");
    }

    private static Probe Probe(World world, string label, List<string> journal)
    {
        var probe = world.CreateObject(label).AddComponent<Probe>();
        probe.Journal = journal;
        probe.Label = label;
        return probe;
    }
}
