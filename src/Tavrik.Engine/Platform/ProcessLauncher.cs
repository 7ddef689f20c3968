using System.Diagnostics;

namespace Tavrik.Engine.Platform;

/// <summary>Starts real processes. The runtime reaps them when they exit, so nothing is kept.</summary>
public sealed class ProcessLauncher : IProcessLauncher
{
    public void Start(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo);
    }
}
