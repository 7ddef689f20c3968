using System.Diagnostics.CodeAnalysis;

namespace Tavrik.Engine.Platform;

/// <summary>
/// The machine's real clock, for what must carry a wall time: log lines, analytics stamps, notification
/// schedules, set-aside file names and save retries. Game rules run on the game clock instead.
/// </summary>
public static class SystemTime
{
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The one place outside the host that reads the machine's clock.")]
    public static TimeProvider Provider { get; } = TimeProvider.System;
}
