using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;

namespace Tavrik.Game.Tests.Ambient;

/// <summary>An empty headless world to put scene dressing in, stepped in twentieths of a second.</summary>
internal sealed class AmbientStage
{
    public const float Frame = 0.05f;

    public AmbientStage(int seed = 7)
    {
        World = new World(new WorldOptions { Seed = seed, RethrowComponentErrors = true, Log = new Log(Log) });
        Host = new HeadlessHost(World);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    /// <summary>Real seconds; game time follows unless the clock is held.</summary>
    public void Run(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Frame), Frame);
}
