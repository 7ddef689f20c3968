/*
 * Gives the audio tests a world that plays to a silent backend and moves only when a test steps
 * it. The constructor wires world, log, backend and listener together; a test then adds sources,
 * steps in frames of FrameSeconds, and reads the backend's voices or the log lines.
 */
using System.Numerics;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Tests.Audio;

/// <summary>A headless world with a silent backend and a listener at the origin facing +Z (right = +X).</summary>
internal sealed class AudioWorld
{
    public const float FrameSeconds = 0.1f;

    /// <summary>
    /// The log and backend initialisers run before this body, so both exist here. Rethrowing lets a
    /// component's exception fail the test.
    /// </summary>
    public AudioWorld()
    {
        World = new World(new WorldOptions { Log = new Log(LogLines), RethrowComponentErrors = true });
        System = AudioSystem.Install(World, Backend);
        Listener = World.CreateObject("Camera").AddComponent<AudioListener>();
    }

    public MemoryLogSink LogLines { get; } = new();

    public NullAudioBackend Backend { get; } = new();

    public World World { get; }

    public AudioSystem System { get; }

    public AudioListener Listener { get; }

    /// <summary>
    /// Silent samples at 8000 per second, cut to a whole count: 0.1 s gives 800.
    /// </summary>
    public static AudioClip Clip(float seconds, string name = "clip") => new(name, 8000, new float[(int)(seconds * 8000)]);

    public AudioSource Source(AudioClip? clip, Vector3 position = default, bool loop = false, float spatialBlend = 0f, bool playOnAwake = true)
    {
        var obj = World.CreateObject("Source");
        obj.Transform.Position = position;
        // Awake waits for the end of the build scope, so it sees the clip and PlayOnAwake already
        // set.
        using (World.BeginBuild())
        {
            var source = obj.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = loop;
            source.SpatialBlend = spatialBlend;
            source.PlayOnAwake = playOnAwake;
            return source;
        }
    }

    /// <summary>
    /// Fails on no voice as well as on several.
    /// </summary>
    public NullAudioBackend.Voice OnlyVoice() => Assert.Single(Backend.Playing.Values);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameSeconds);
        }
    }

    /// <summary>Steps until the condition holds; fails the test when it does not within the cap.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames)
    {
        // The condition is first checked after one step, so the result is at least 1.
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            World.Step(FrameSeconds);
            if (condition())
            {
                return frame;
            }
        }

        Assert.Fail($"condition not met within {maxFrames} frames");
        return -1;
    }
}
