using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Audio;

public sealed class AudioPrepareTests
{
    private const int FrameCap = 600;

    [Fact]
    public void WithADeviceALoopIsMadeAndCopiedOffTheMainThreadAndLoadedBeforeItIsReported()
    {
        var backend = new DeviceStandIn();
        var world = new World(new WorldOptions());
        var audio = AudioSystem.Install(world, backend);
        using var release = new ManualResetEventSlim();
        var loop = new PendingClip("Loop", () =>
        {
            release.Wait();
            return AudioWorld.Clip(1f, "Loop");
        });
        IReadOnlyList<PendingClip> clips = [loop];

        Assert.False(audio.Prepare(clips));
        Assert.False(audio.Prepare(clips));
        release.Set();
        for (var frame = 0; !audio.Prepare(clips); frame++)
        {
            Assert.True(frame < FrameCap, "the loop never became ready");
            Thread.Yield();
        }

        var (prepared, thread) = Assert.Single(backend.Prepared);
        Assert.Same(loop.Wait(), prepared);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.Contains(prepared, backend.Loaded);
        Assert.True(audio.Prepare(clips));
        Assert.Single(backend.Prepared);
    }

    [Fact]
    public void WithoutADeviceNothingIsWaitedForOrMade()
    {
        var audio = new AudioWorld();
        var makes = 0;
        var loop = new PendingClip("Loop", () =>
        {
            Interlocked.Increment(ref makes);
            return AudioWorld.Clip(1f, "Loop");
        });

        Assert.True(audio.System.Prepare([loop]));
        Assert.False(loop.IsMade);
        Assert.Equal(0, makes);
    }

    [Fact]
    public void ALoopThatFailsCountsAsReady()
    {
        var audio = AudioSystem.Install(new World(new WorldOptions()), new DeviceStandIn());
        var broken = new PendingClip("Broken", static () => throw new InvalidOperationException("no notes"));
        IReadOnlyList<PendingClip> clips = [broken];
        for (var frame = 0; !audio.Prepare(clips); frame++)
        {
            Assert.True(frame < FrameCap, "a failed loop kept the scene waiting");
            Thread.Yield();
        }

        Assert.True(broken.Failed);
    }
}
