using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Core;

public sealed record WorldOptions
{
    public int Seed { get; init; }

    public Log Log { get; init; } = Log.Discard;

    /// <summary>Tests set this so a failing component fails the test instead of only logging.</summary>
    public bool RethrowComponentErrors { get; init; }

    /// <summary>Cap on physics steps per frame, so a long stall does not spiral.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 8;
}
