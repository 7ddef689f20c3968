using System.Globalization;
using System.Text;
using Tavrik.Engine.Platform;

namespace Tavrik.Game.Bot;

/// <summary>
/// The balance report of an autoplay run: one CSV row per level with its result, time and the figures of its fight,
/// and the comparison with an earlier report that names the levels whose time or damage moved by more than a fifth.
/// </summary>
public static class BalanceReport
{
    public const string Header = "level,result,game_seconds,hp_lost,hits_landed,hits_taken,blocks,knockdowns,most_engaging,powers_used,items_used";

    /// <summary>A level's time or damage has moved when it changed by more than this share of the old value.</summary>
    public const double MovedShare = 0.2;

    private const int LevelColumn = 0;
    private const int SecondsColumn = 2;
    private const int HpLostColumn = 3;

    public static string Row(LevelRunSummary run)
    {
        var b = run.Balance ?? new LevelBalance(0f, 0, 0, 0, 0, 0, 0, 0);
        return string.Create(CultureInfo.InvariantCulture, $"{run.Level},{run.Result},{run.GameSeconds:0.00},{b.HpLost:0.##},{b.HitsLanded},{b.HitsTaken},{b.Blocks},{b.Knockdowns},{b.MostEngaging},{b.PowersUsed},{b.ItemsUsed}");
    }

    public static string Csv(IEnumerable<LevelRunSummary> runs)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var run in runs)
        {
            text.Append(Row(run)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>Writes the report beside its place and moves it in, so a cut-short run never leaves half a file.</summary>
    public static bool WriteFile(string path, IEnumerable<LevelRunSummary> runs, Log log)
    {
        try
        {
            var partial = path + ".partial";
            File.WriteAllText(partial, Csv(runs));
            File.Move(partial, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"balance report: cannot write {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>One line per level whose time or hit points lost moved by more than a fifth since the old report.</summary>
    public static List<string> Compare(string oldCsv, IEnumerable<LevelRunSummary> runs, Log log)
    {
        var old = Read(oldCsv, log);
        var moved = new List<string>();
        foreach (var run in runs)
        {
            if (!old.TryGetValue(run.Level, out var before))
            {
                continue;
            }

            var hpLost = run.Balance?.HpLost ?? 0f;
            var changes = new List<string>();
            if (Moved(before.Seconds, run.GameSeconds))
            {
                changes.Add(Change("time", before.Seconds, run.GameSeconds, " s"));
            }

            if (Moved(before.HpLost, hpLost))
            {
                changes.Add(Change("hp lost", before.HpLost, hpLost, ""));
            }

            if (changes.Count > 0)
            {
                moved.Add($"level {run.Level}: {string.Join(", ", changes)}");
            }
        }

        return moved;
    }

    private static bool Moved(double before, double now) => Math.Abs(now - before) > MovedShare * Math.Abs(before) && now != before;

    private static string Change(string what, double before, double now, string unit)
    {
        var share = before == 0 ? "new" : string.Create(CultureInfo.InvariantCulture, $"{(now - before) / before:+0%;-0%}");
        return string.Create(CultureInfo.InvariantCulture, $"{what} {before:0.#}{unit} -> {now:0.#}{unit} ({share})");
    }

    /// <summary>The time and hit points lost of every readable row; a row that cannot be read is skipped with a log line.</summary>
    private static Dictionary<int, (double Seconds, double HpLost)> Read(string csv, Log log)
    {
        var rows = new Dictionary<int, (double, double)>();
        var lines = csv.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (var i = 0; i < lines.Length; i++)
        {
            var cells = lines[i].Split(',');
            if (i == 0 && cells[0] == "level")
            {
                continue;
            }

            if (cells.Length <= HpLostColumn
                || !int.TryParse(cells[LevelColumn], NumberStyles.None, CultureInfo.InvariantCulture, out var level)
                || !double.TryParse(cells[SecondsColumn], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                || !double.TryParse(cells[HpLostColumn], NumberStyles.Float, CultureInfo.InvariantCulture, out var hpLost))
            {
                log.Error($"balance report: line {i + 1} of the old report is not a level row, skipped: \"{lines[i]}\"");
                continue;
            }

            rows[level] = (seconds, hpLost);
        }

        return rows;
    }
}
