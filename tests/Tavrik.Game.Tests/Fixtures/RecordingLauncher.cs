using System.Diagnostics;
using Tavrik.Engine.Platform;

namespace Tavrik.Game.Tests.Fixtures;

/// <summary>Remembers the URLs the game asked to open instead of opening them.</summary>
public sealed class RecordingLauncher : IProcessLauncher
{
    public List<string> Opened { get; } = [];

    public void Start(ProcessStartInfo startInfo) => Opened.Add(startInfo.ArgumentList[^1]);
}
