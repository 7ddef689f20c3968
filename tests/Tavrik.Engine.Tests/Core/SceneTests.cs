/*
 * Checks scene changes: when a load takes effect, what survives it, and how a background load
 * waits. Scenes are registered with a build function, loads are requested by name or index, and
 * stepping the world carries them out. The constructor's menu scene builds a persistent root with
 * a Probe, the level scene just a stage object.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Tests.Core;

public sealed class SceneTests
{
    private readonly World _world = new(new WorldOptions { RethrowComponentErrors = true });
    private readonly List<string> _awakes = [];

    public SceneTests()
    {
        _world.Scenes.Register(new SceneDefinition(0, "menu", BuildRoot));
        _world.Scenes.Register(new SceneDefinition(1, "level", w => w.CreateObject("stage")));
    }

    [Fact]
    public void Loads_replace_the_scene_at_frame_end_and_a_survivor_outlives_them_while_its_second_copy_removes_itself()
    {
        _world.Scenes.LoadSceneNow("menu");
        var first = _world.Find("root")!;
        _world.Step(0.02f);

        // The load is only queued: the old scene stays until the end of the next step.
        Assert.True(_world.Scenes.LoadScene(1));
        Assert.NotNull(_world.Find("root"));
        _world.Step(0.02f);
        Assert.Equal("level", _world.Scenes.ActiveScene.Name);
        Assert.NotNull(_world.Find("stage"));
        // The root outlives its scene because of its PersistentObject.
        Assert.Same(first, _world.Find("root"));

        // Builds the menu again, and with it a second root under the same key, which must give way
        // to the first.
        _world.Scenes.LoadScene("menu");
        _world.Step(0.02f);
        _world.Step(0.02f);
        Assert.Null(_world.Find("stage"));
        Assert.Single(_world.Objects, o => o.Name == "root");
        Assert.Same(first, _world.Find("root"));
        // Just one entry, so the second root was removed without its Probe writing an Awake.
        Assert.Single(_awakes, e => e == "root.Awake");
    }

    [Fact]
    public void Unknown_scene_is_logged_and_nothing_changes()
    {
        var sink = new MemoryLogSink();
        var world = new World(new WorldOptions { Log = new Log(sink) });
        Assert.False(world.Scenes.LoadScene("nowhere"));
        // An unknown index gives null instead of a load to follow.
        Assert.Null(world.Scenes.LoadSceneAsync(99));
        Assert.True(sink.Contains("scene not found: nowhere"));
    }

    [Fact]
    public void Held_background_load_reaches_its_held_progress_and_switches_only_when_allowed()
    {
        _world.Scenes.LoadSceneNow("menu");
        var load = _world.Scenes.LoadSceneAsync("level")!;
        load.AllowSceneActivation = false;
        // Two seconds of frames. While activation is held, progress stops at 0.9 at most and the
        // menu stays active; once allowed, one frame is enough to switch.
        for (var i = 0; i < 120; i++)
        {
            _world.Step(1 / 60f);
        }

        Assert.InRange(load.Progress, 0.85f, 0.9f);
        Assert.Equal("menu", _world.Scenes.ActiveScene.Name);
        load.AllowSceneActivation = true;
        _world.Step(1 / 60f);
        Assert.True(load.IsDone);
        Assert.Equal("level", _world.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Ready at frame 10 still switches only near 48, as the load takes that long by itself. Ready
    /// at 100 makes readiness decide. Null is never ready, and the switch comes about 300 frames
    /// later than the load needed.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(10, 48)]
    [InlineData(null, 348)]
    public void Background_load_waits_for_its_scene_to_be_ready_but_not_for_ever(int? readyAtFrame, int switchFrame)
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { Log = new Log(log), RethrowComponentErrors = true });
        var frame = 0;
        world.Scenes.Register(new SceneDefinition(0, "menu", static _ => { }));
        // Comparing with a null readyAtFrame gives false, so that scene never reports ready.
        world.Scenes.Register(new SceneDefinition(1, "level", static _ => { }) { IsReady = _ => frame >= readyAtFrame });
        world.Scenes.LoadSceneNow("menu");
        world.Scenes.LoadSceneAsync("level");
        // The cap ends the loop if the switch never comes; the range check below then fails.
        while (world.Scenes.ActiveScene.Name == "menu" && frame < 1000)
        {
            frame++;
            world.Step(1 / 60f);
        }

        Assert.InRange(frame, switchFrame - 1, switchFrame + 1);
        // The warning must appear when the wait was given up, and only then.
        Assert.Equal(readyAtFrame is null, log.Entries.Any(static e => e.Level == LogLevel.Warn && e.Message.Contains("level is still not ready", StringComparison.Ordinal)));
    }

    private void BuildRoot(World world)
    {
        var root = world.CreateObject("root");
        root.AddComponent<PersistentObject>().Key = "ui";
        var probe = root.AddComponent<Probe>();
        probe.Journal = _awakes;
        probe.Label = "root";
    }
}
