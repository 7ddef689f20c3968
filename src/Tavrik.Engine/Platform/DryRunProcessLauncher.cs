using System.Diagnostics;

namespace Tavrik.Engine.Platform;

/// <summary>Starts nothing: headless runs and tests must not open browsers.</summary>
public sealed class DryRunProcessLauncher(Log log) : IProcessLauncher
{
    public void Start(ProcessStartInfo startInfo) =>
        log.Info($"headless: not starting {startInfo.FileName} {string.Join(' ', startInfo.ArgumentList)}");
}
