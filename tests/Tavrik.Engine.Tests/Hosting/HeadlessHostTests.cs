/*
 * Checks the host that runs a world without a window: it steps a set number of frames or until a
 * condition holds, and counts the frames it ran. The tests compare that count with the world's own
 * clock and input, so a skipped or extra frame shows up.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Input;

namespace Tavrik.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    private readonly World _world = new(new WorldOptions { RethrowComponentErrors = true });

    [Fact]
    public void StepUntilGivesUpAtTheCapNamingTheCondition()
    {
        var host = new HeadlessHost(_world);

        // The condition never holds, so all 45 frames run before the exception, which carries the
        // given text.
        var error = Assert.Throws<FrameCapExceededException>(() => host.StepUntil(() => false, 45, "the door to open"));

        Assert.Equal("the door to open", error.What);
        Assert.Contains("the door to open", error.Message, StringComparison.Ordinal);
        Assert.Contains("45 frames", error.Message, StringComparison.Ordinal);
        Assert.Equal(45, host.Frames);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(60)]
    public void StepUntilReturnsTheFramesItTook(int framesNeeded)
    {
        var host = new HeadlessHost(_world);

        // With 0 frames needed the condition already holds, so it must be checked before the first
        // step.
        var taken = host.StepUntil(() => _world.Time.FrameCount >= framesNeeded, 60, "enough frames");

        Assert.Equal(framesNeeded, taken);
        Assert.Equal(framesNeeded, _world.Time.FrameCount);
    }

    [Fact]
    public void RunFramesAdvancesTheClockByTheFixedFrameTime()
    {
        var host = new HeadlessHost(_world);

        host.RunFrames(120);
        host.RunFrames(10, 0.05f);

        Assert.Equal(130, _world.Time.FrameCount);
        // 120 frames at the default 1/60 s make 2 s, and 10 at 0.05 s add 0.5 s.
        Assert.Equal(2.5f, _world.Time.Time, 3);
        Assert.Equal(0.05f, _world.Time.DeltaTime, 6);
    }

    [Fact]
    public void AKeySetBetweenFramesReadsAsPressedForExactlyOneFrame()
    {
        var host = new HeadlessHost(_world);
        var recorder = _world.CreateObject("probe").AddComponent<KeyPressRecorder>();
        // One frame with the key up comes first and gives the leading false.
        host.RunFrames(1);

        _world.Input.SetKey(Key.Space, true);
        host.RunFrames(3);
        _world.Input.SetKey(Key.Space, false);
        host.RunFrames(1);
        _world.Input.SetKey(Key.Space, true);
        host.RunFrames(1);

        // One entry for each of the six frames. The key is down for three frames but reads as
        // pressed only in the first, and releasing it lets the next press count again.
        Assert.Equal([false, true, false, false, false, true], recorder.Pressed);
    }

    [Theory]
    [InlineData(-1, 1f / 60f)]
    [InlineData(1, 0f)]
    [InlineData(1, -0.5f)]
    [InlineData(1, float.NaN)]
    [InlineData(1, float.PositiveInfinity)]
    public void RejectsNonsenseFrameCountsAndTimes(int frames, float frameSeconds)
    {
        var host = new HeadlessHost(_world);

        // Each row has one bad value, a negative count or a frame time that is not positive and
        // finite. Both methods must refuse it before stepping, so the frame count stays 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.RunFrames(frames, frameSeconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.StepUntil(() => false, frames, "never", frameSeconds));
        Assert.Equal(0, host.Frames);
    }
}
