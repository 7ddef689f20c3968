/*
 * Checks how game time, real time and frames drive coroutines and delayed calls, and who may slow
 * or stop the clock. The tests step a world by hand in 0.02 s frames and read either the journal
 * that Probe components write or the clock's own values. The last theory turns short texts into
 * calls on the clock, with a game object as the owner of each hold or request.
 */
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Core;

public sealed class ClockTests
{
    /// <summary>
    /// 50 frames of 0.02 s make 1 s of real time, enough for five waits of 0.2 s. At scale 0.2 only
    /// 0.2 s of game time passes, so one wait ends; at 0 none does. Frame waits ignore the scale
    /// and stop at their count of 5.
    /// </summary>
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
        // First call after 0.2 s, then one every 0.2 s, so the count of calls must match the
        // game-time ticks.
        game.InvokeRepeating(() => calls++, 0.2f, 0.2f);

        for (var i = 0; i < 50; i++)
        {
            world.Step(0.02f);
        }

        Assert.Equal(gameTicks, journal.Count(e => e.StartsWith("game.tick", StringComparison.Ordinal)));
        Assert.Equal(realTicks, journal.Count(e => e.StartsWith("real.tick", StringComparison.Ordinal)));
        Assert.Equal(frameTicks, journal.Count(e => e.StartsWith("frame.tick", StringComparison.Ordinal)));
        Assert.Equal(gameTicks, calls);
        // One second of real time, scaled.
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
        // This routine is the one allowed to write p.tick0; the stopped ones would write the same
        // text, which the last assertion relies on.
        probe.StartCoroutine(probe.Ticks(WaitForFixedUpdate.Instance, 1));
        // Both are called off before the first step. The 0.01 s waits would otherwise be over
        // within that 0.02 s frame, as "kept ran" shows.
        probe.StopCoroutine(stopped);
        cancelled.Cancel();
        world.Step(0.02f);

        Assert.DoesNotContain("cancelled ran", journal);
        Assert.DoesNotContain("p.tick1", journal);
        // The step wait resumes in the physics part of the frame, ahead of Update. The closing
        // Assert.Single proves that the entry exists.
        Assert.True(journal.IndexOf("p.tick0") < journal.IndexOf("p.Update"));
        Assert.Contains("kept ran", journal);

        probe.StartCoroutine(probe.Ticks(null!, 3));
        probe.StopAllCoroutines();
        probe.InvokeRepeating(() => journal.Add("repeat"), 0f, 0.02f);
        probe.CancelInvoke();
        world.Step(0.02f);
        Assert.DoesNotContain("repeat", journal);
        // Still one tick0 after a second frame, so neither the stopped routine nor the one ended
        // by StopAllCoroutines ever resumed.
        Assert.Single(journal, e => e == "p.tick0");
    }

    /// <summary>
    /// Two holds by one holder end with one release, while a different holder keeps the clock
    /// stopped. A second request by the same owner replaces its first. A negative request gives 0,
    /// a NaN base gives 1, and destroying an owner ends its hold or request.
    /// </summary>
    public static TheoryData<string, float> Owners => new()
    {
        // steps: hold/release a holder, ask/withdraw a requester's speed, base speed; the speed that results
        { "", 1f },
        { "base=0.5", 0.5f },
        { "hold:pause", 0f },
        { "hold:pause hold:pause release:pause", 1f },
        { "hold:pause hold:popup release:popup", 0f },
        { "ask:slow=0.2", 0.2f },
        { "ask:slow=0.2 hold:pause", 0f },
        { "ask:slow=0.2 hold:pause release:pause", 0.2f },
        { "hold:pause ask:slow=0.2 withdraw:slow release:pause", 1f },
        { "ask:slow=0.2 ask:grow=2 withdraw:grow", 0.2f },
        { "ask:slow=0.2 ask:grow=2 withdraw:slow", 2f },
        { "ask:slow=0.2 ask:slow=0.5", 0.5f },
        { "base=0.8 ask:slow=0.2 withdraw:slow", 0.8f },
        { "ask:slow=-3", 0f },
        { "base=NaN", 1f },
        { "release:nobody withdraw:nobody", 1f },
        { "hold:doomed destroy:doomed", 1f },
        { "ask:doomed=0.2 destroy:doomed", 1f },
    };

    [Theory]
    [MemberData(nameof(Owners))]
    public void Holds_stop_the_clock_over_any_request_and_releasing_restores_what_was_there(string steps, float expected)
    {
        var world = new World(new WorldOptions { RethrowComponentErrors = true });
        var owners = new Dictionary<string, GameObject>();
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "ask:slow=0.2" gives verb ask, name slow and value 0.2. "base=0.5" has no colon, so
            // its verb is empty and it lands in the default case.
            var (verb, rest) = step.Split(':') is [var v, var r] ? (v, r) : ("", step);
            var (name, value) = rest.Split('=') is [var n, var x] ? (n, float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)) : (rest, 0f);
            // The same name must give the same object each time, or a release would not match its
            // hold.
            var owner = owners.TryGetValue(name, out var known) ? known : owners[name] = world.CreateObject(name);
            switch (verb)
            {
                case "hold": world.Time.Hold(owner); break;
                case "release": world.Time.Release(owner); break;
                case "ask": world.Time.Request(owner, value); break;
                case "withdraw": world.Time.Withdraw(owner); break;
                case "destroy": world.Destroy(owner); break;
                default: world.Time.BaseTimeScale = value; break;
            }

            // Destroy takes effect at frame end, so each step gets a frame of its own.
            world.Step(0.02f);
        }

        // One more frame, so that FrameDeltaTime is measured with the last step in force; with an
        // empty list it is the only frame.
        world.Step(0.02f);
        Assert.Equal(expected, world.Time.TimeScale);
        Assert.Equal(expected * 0.02f, world.Time.FrameDeltaTime, 5);
    }

    /// <summary>
    /// Journal and label are set after AddComponent with no build scope, so these tests do not look
    /// for Awake entries.
    /// </summary>
    private static Probe Probe(World world, string label, List<string> journal)
    {
        var probe = world.CreateObject(label).AddComponent<Probe>();
        probe.Journal = journal;
        probe.Label = label;
        return probe;
    }
}
