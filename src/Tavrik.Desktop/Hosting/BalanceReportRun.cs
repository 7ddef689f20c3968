using Tavrik.Engine.Platform;
using Tavrik.Game.Bot;

namespace Tavrik.Desktop.Hosting;

/// <summary>Writes an autoplay run's balance report and prints how it moved from an older one, when asked.</summary>
internal static class BalanceReportRun
{
    /// <summary>False when the report was asked for and could not be written or the old one could not be read.</summary>
    public static bool Finish(LaunchOptions options, IReadOnlyList<LevelRunSummary> results, Log log)
    {
        string? oldReport = null;
        if (options.Compare is { } oldPath)
        {
            // Read before writing: the old report may be the very file this run writes.
            try
            {
                oldReport = File.ReadAllText(oldPath);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                log.Error($"balance report: cannot read the old report {oldPath}: {error.Message}");
                return false;
            }
        }

        if (options.Report is { } path && !BalanceReport.WriteFile(path, results, log))
        {
            return false;
        }

        if (oldReport is not null)
        {
            var moved = BalanceReport.Compare(oldReport, results, log);
            Console.WriteLine(moved.Count == 0 ? "no level's time or damage moved by more than 20 %" : string.Join('\n', moved));
        }

        return true;
    }
}
