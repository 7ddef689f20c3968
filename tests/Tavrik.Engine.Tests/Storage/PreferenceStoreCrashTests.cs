using System.Diagnostics;
using System.Globalization;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

namespace Tavrik.Engine.Tests.Storage;

public sealed class PreferenceStoreCrashTests : IDisposable
{
    private const int Kills = 40;
    private static readonly TimeSpan StartCap = TimeSpan.FromSeconds(30);

    private readonly TempDirectory _dir = new();

    [Fact]
    public void AKillAtAnyMoment_NeverLosesACompletedWrite()
    {
        var path = _dir.File("prefs.json");
        var random = new Random(20240611);
        var lastCompleted = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var reported = RunAndKill(path, TimeSpan.FromMilliseconds(random.Next(0, 40)));
            lastCompleted = Math.Max(lastCompleted, reported);

            var store = new PreferenceStore(path, Log.Discard);
            var stored = store.GetInt("counter", 0);

            Assert.Empty(_dir.Find("*.damaged-*"));
            // At most one write beyond the last report: killed after the flush, before the print.
            Assert.InRange(stored, lastCompleted, lastCompleted + 1);
            Assert.Equal(stored.ToString(CultureInfo.InvariantCulture), store.GetString("echo", ""));
        }
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>Starts the writer, lets it write for a while after its first completed value, kills it, returns the highest value it reported.</summary>
    private static int RunAndKill(string path, TimeSpan runFor)
    {
        var startInfo = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        startInfo.ArgumentList.Add("exec");
        startInfo.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tavrik.StoreTorture.dll"));
        startInfo.ArgumentList.Add(path);

        var highest = 0;
        using var firstReport = new ManualResetEventSlim();
        using var child = new Process { StartInfo = startInfo };
        child.OutputDataReceived += (_, e) =>
        {
            // Only whole reports count: a kill can cut the last one short.
            if (e.Data is { } line && line.EndsWith('.')
                && int.TryParse(line.AsSpan(0, line.Length - 1), CultureInfo.InvariantCulture, out var value))
            {
                Volatile.Write(ref highest, Math.Max(Volatile.Read(ref highest), value));
                firstReport.Set();
            }
        };
        child.Start();
        child.BeginOutputReadLine();
        try
        {
            Assert.True(firstReport.Wait(StartCap), $"the writer reported nothing within {StartCap.TotalSeconds} s");
            Thread.Sleep(runFor);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            // Also waits until the last output line has been handled.
            child.WaitForExit();
        }

        return highest;
    }
}
