using System.Diagnostics;

namespace Tavrik.Engine.Platform;

/// <summary>Starts a program; tests swap in a recorder so nothing is launched.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts the program without waiting for it; throws (e.g. <see cref="System.ComponentModel.Win32Exception"/>) if it cannot be started.</summary>
    void Start(ProcessStartInfo startInfo);
}
