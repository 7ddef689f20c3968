using System.Diagnostics;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Tests.Platform;

/// <summary>Keeps what it was asked to start instead of starting it; can act as a missing program.</summary>
public sealed class RecordingLauncher(Exception? failWith = null) : IProcessLauncher
{
    public List<ProcessStartInfo> Started { get; } = [];

    public void Start(ProcessStartInfo startInfo)
    {
        Started.Add(startInfo);
        if (failWith is not null)
        {
            throw failWith;
        }
    }
}
