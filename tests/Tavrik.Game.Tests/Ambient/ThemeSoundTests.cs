/*
 * Follows ThemeSound as it switches a laugh object and a birds object on and off in turn. The
 * constructor wires two inactive children to the component, the tests run the stage to a chosen
 * moment, and Playing reports which one is active.
 */
using Tavrik.Engine.Core;
using Tavrik.Game.Ambient;

namespace Tavrik.Game.Tests.Ambient;

public sealed class ThemeSoundTests
{
    private readonly AmbientStage _stage = new();
    private readonly ThemeSound _sound;

    public ThemeSoundTests()
    {
        var obj = _stage.World.CreateObject(ThemeSound.ObjectName);
        _sound = obj.AddComponent<ThemeSound>();
        _sound.laughSound = Sleeping("Laugh", obj.Transform);
        _sound.birdsSound = Sleeping("Birds", obj.Transform);
    }

    public static TheoryData<int, float, string> Cycle => new()
    {
        // The default alternates from laughter: laugh 1-9, birds 39-46, laugh 76-84, birds 114-121.
        { 1, 0.5f, "" }, { 1, 1.5f, "laugh" }, { 1, 8.5f, "laugh" }, { 1, 9.5f, "" }, { 1, 38.5f, "" }, { 1, 39.5f, "birds" },
        { 1, 45.5f, "birds" }, { 1, 46.5f, "" }, { 1, 76.5f, "laugh" }, { 1, 84.5f, "" }, { 1, 114.5f, "birds" }, { 1, 121.5f, "" },

        // Set to 2 in the scene it laughs twice (3 is odd), then alternates: laugh 1-9, laugh 39-47, birds 77-84, laugh 114-122.
        { 2, 1.5f, "laugh" }, { 2, 39.5f, "laugh" }, { 2, 47.5f, "" }, { 2, 77.5f, "birds" }, { 2, 84.5f, "" }, { 2, 114.5f, "laugh" },
    };

    [Theory]
    [MemberData(nameof(Cycle))]
    public void TheSoundsTakeTurnsOnTheSeventyFiveSecondCycle(int rand, float seconds, string playing)
    {
        // The turn counter is set before any frame has run, so it already decides the first sound.
        // The sampled times lie half a second from a switch, clear of rounding in the summed
        // frames.
        _sound.rand = rand;

        _stage.Run(seconds);

        Assert.Equal(playing, Playing());
    }

    [Fact]
    public void TheCycleStandsStillWhileTheClockIsHeld()
    {
        _stage.Run(1.5f);
        var holder = new object();
        _stage.World.Time.Hold(holder);

        _stage.Run(60f);
        Assert.Equal("laugh", Playing());

        _stage.World.Time.Release(holder);
        // Only 1.5 + 7 = 8.5 seconds of game time have passed, inside the laugh that ends at 9;
        // one more second ends it.
        _stage.Run(7f);
        Assert.Equal("laugh", Playing());
        _stage.Run(1f);
        Assert.Equal("", Playing());
    }

    [Fact]
    public void AMissingSoundLeavesItsTurnSilentAndTheCycleGoesOn()
    {
        _sound.laughSound = null;

        _stage.Run(39.5f);

        Assert.Equal("birds", Playing());
        Assert.True(_stage.Log.Contains("laughSound is not set"));
    }

    private static GameObject Sleeping(string name, Transform parent)
    {
        var obj = parent.GameObject.World.CreateObject(name, parent);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Laughter is tested first, so it hides birds active at the same time. A missing laugh counts
    /// as silent, but birdsSound must be set.
    /// </summary>
    private string Playing() =>
        (_sound.laughSound?.ActiveSelf ?? false) ? "laugh" : _sound.birdsSound!.ActiveSelf ? "birds" : "";
}
