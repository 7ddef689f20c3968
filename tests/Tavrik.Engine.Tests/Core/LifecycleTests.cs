/*
 * Pins down the order and timing of component calls, from Awake to OnDestroy, along with messages
 * and failing components. Probes write each call into one shared journal, which the tests compare
 * with the exact list expected. xUnit makes a new instance for each test, so world and journal
 * start empty.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private readonly World _world = new(new WorldOptions { RethrowComponentErrors = true });
    private readonly List<string> _journal = [];

    private Probe Build(string label, bool active = true)
    {
        // Awake and OnEnable wait until the scope closes. By then the probe has its journal and
        // label, and an inactive object has been switched off before it could wake.
        using (_world.BeginBuild())
        {
            var obj = _world.CreateObject(label);
            var probe = obj.AddComponent<Probe>();
            probe.Journal = _journal;
            probe.Label = label;
            obj.SetActive(active);
            return probe;
        }
    }

    [Fact]
    public void Calls_run_in_frame_order_and_start_waits_for_every_object_of_the_build()
    {
        // One scope around both objects holds back their first calls until both are complete.
        // Start comes later still, in the first step.
        using (_world.BeginBuild())
        {
            foreach (var label in new[] { "a", "b" })
            {
                var probe = _world.CreateObject(label).AddComponent<Probe>();
                probe.Journal = _journal;
                probe.Label = label;
            }
        }

        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], _journal);
        _journal.Clear();
        _world.Step(0.02f);
        Assert.Equal(
            ["a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"],
            _journal);
    }

    [Fact]
    public void Inactive_object_awakes_only_when_first_activated_and_destroy_takes_effect_at_frame_end()
    {
        var probe = Build("p", active: false);
        _world.Step(0.02f);
        Assert.Empty(_journal);

        probe.GameObject.SetActive(true);
        _world.Step(0.02f);
        // OnDisable is written at once, without another step.
        probe.GameObject.SetActive(false);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate", "p.OnDisable"], _journal);

        _journal.Clear();
        probe.GameObject.SetActive(true);
        // Destroy only marks the object: it still gets a whole frame of updates before OnDisable
        // and OnDestroy. Awake and Start do not run again on reactivation.
        _world.Destroy(probe.GameObject);
        Assert.False(probe.IsDestroyed);
        _world.Step(0.02f);
        Assert.Equal(["p.OnEnable", "p.FixedUpdate", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], _journal);
        Assert.True(probe.IsDestroyed);
        Assert.Null(_world.Find("p"));
    }

    [Fact]
    public void Messages_reach_every_component_with_the_method_and_a_missing_receiver_is_fine()
    {
        var probe = Build("m");
        probe.SendMessage("Ping", "x");
        probe.SendMessage("NoSuchMethod");
        // 3.5f is no string, yet Ping still runs, with an argument that prints as nothing.
        probe.SendMessage("Ping", 3.5f);
        Assert.Equal(["m.Awake", "m.OnEnable", "m.Ping(x)", "m.Ping()"], _journal);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_frame_goes_on()
    {
        // The shared world rethrows errors, so this test needs one that logs them instead.
        var sink = new MemoryLogSink();
        var world = new World(new WorldOptions { Log = new Log(sink) });
        var obj = world.CreateObject("thrower");
        obj.AddComponent<Thrower>();
        var probe = obj.AddComponent<Probe>();
        probe.Journal = _journal;
        world.Step(0.02f);
        // The journal ends with Update and LateUpdate, so [^2] shows that the probe, added after
        // the thrower, still got its Update in the failing frame.
        Assert.Contains("Update", _journal[^2], StringComparison.Ordinal);
        Assert.True(sink.Contains("thrower/Thrower: InvalidOperationException: boom"));
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
