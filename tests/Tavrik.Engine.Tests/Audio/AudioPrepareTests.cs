/*
 * Checks how AudioSystem.Prepare gets a list of PendingClips ready without holding up the calling
 * thread. A caller polls Prepare with the same list until it returns true. With the DeviceStandIn
 * backend, clips are made and prepared on another thread and loaded before they count as ready.
 * With the backend of AudioWorld there is nothing to wait for, and a clip whose making throws must
 * not block the caller for good.
 */
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Audio;

public sealed class AudioPrepareTests
{
    // Only a cap for a fault that never finishes; the workers usually take milliseconds.
    private static readonly TimeSpan Cap = TimeSpan.FromSeconds(30);

    [Fact]
    public void WithADeviceALoopIsMadeAndCopiedOffTheMainThreadAndLoadedBeforeItIsReported()
    {
        var backend = new DeviceStandIn();
        var world = new World(new WorldOptions());
        var audio = AudioSystem.Install(world, backend);
        using var release = new ManualResetEventSlim();
        var loop = new PendingClip("Loop", () =>
        {
            // Holds the making until the test has seen Prepare return false. If Prepare made the
            // clip on the calling thread, it would hang here, because release is set later by that
            // same thread.
            release.Wait();
            return AudioWorld.Clip(1f, "Loop");
        });
        IReadOnlyList<PendingClip> clips = [loop];

        Assert.False(audio.Prepare(clips));
        // Asking again while the clip is pending must not queue it a second time; the single entry
        // in backend.Prepared confirms that.
        Assert.False(audio.Prepare(clips));
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => audio.Prepare(clips), Cap), "the loop never became ready");

        var (prepared, thread) = Assert.Single(backend.Prepared);
        Assert.Same(loop.Wait(), prepared);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        // Checked straight after the first true result, so loading cannot lag behind the report.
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
            // Counted with Interlocked because the making may run on a worker thread.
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
        Assert.True(SpinWait.SpinUntil(() => audio.Prepare(clips), Cap), "a failed loop kept the scene waiting");

        // Ready here means finished, not usable: Prepare returns true and Failed records that
        // there is no clip.
        Assert.True(broken.Failed);
    }
}
