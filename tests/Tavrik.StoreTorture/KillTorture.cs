using System.Diagnostics;
using System.Globalization;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

namespace Tavrik.StoreTorture;

/// <summary>
/// Runs the writer against one prefs.json and kills it at random moments; after each kill it checks that no
/// completed write was lost, nothing was set aside as damaged and a good backup is there.
/// </summary>
public sealed class KillTorture(string path)
{
    private static readonly TimeSpan StartCap = TimeSpan.FromSeconds(30);

    /// <summary>The highest value the writer reported as stored, over all rounds.</summary>
    public int LastCompleted { get; private set; }

    /// <summary>One run and kill after <paramref name="runFor"/> of writing; null when every check held, else what broke.</summary>
    public string? Round(TimeSpan runFor)
    {
        LastCompleted = Math.Max(LastCompleted, RunAndKill(runFor));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (Directory.GetFileSystemEntries(folder, "*.damaged-*").Length > 0)
        {
            return "a file was set aside as damaged";
        }

        var store = new PreferenceStore(path, Log.Discard);
        var stored = store.GetInt("counter", 0);
        // At most one write beyond the last report: killed after the flush, before the print.
        if (stored < LastCompleted || stored > LastCompleted + 1)
        {
            return $"stored {stored}, but {LastCompleted} was the last completed write";
        }

        if (store.GetString("echo", "") != stored.ToString(CultureInfo.InvariantCulture))
        {
            return $"counter {stored} and echo \"{store.GetString("echo", "")}\" disagree";
        }

        // The first write has nothing to keep; from the second on a backup must exist at every moment.
        if (LastCompleted >= 2)
        {
            var backupLog = new MemoryLogSink();
            var backup = new PreferenceStore(BackupPath(path), new Log(backupLog)).GetInt("counter", 0);
            if (backupLog.Entries.Count > 0)
            {
                return $"backup unusable: {backupLog.Entries[0].Message}";
            }

            if (backup < 1 || backup > stored)
            {
                return $"backup holds {backup}, main holds {stored}";
            }
        }

        return null;
    }

    private static string BackupPath(string path) => path + ".bak";

    /// <summary>Starts the writer, lets it write for a while after its first completed value, kills it, returns the highest value it reported.</summary>
    private int RunAndKill(TimeSpan runFor)
    {
        var startInfo = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        startInfo.ArgumentList.Add("exec");
        startInfo.ArgumentList.Add(typeof(KillTorture).Assembly.Location);
        startInfo.ArgumentList.Add("write");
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
            if (!firstReport.Wait(StartCap))
            {
                throw new TimeoutException($"the writer reported nothing within {StartCap.TotalSeconds} s");
            }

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
