/*
 * Turns analytics lines into per-level counts and prints them as a text table. Read makes one pass
 * over the lines, sorts each parsed event into a single counter and hands the totals to the
 * private constructor; Format then builds the text from those stored totals without reading the
 * lines again. Damaged lines are counted apart and never stop the pass.
 */
using System.Globalization;
using System.Text;
using Tavrik.Engine.Platform;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Services;

/// <summary>What analytics.jsonl says about the levels: completions and failures per level, so hard spots stand out.</summary>
public sealed class AnalyticsReport
{
    private AnalyticsReport(IReadOnlyList<LevelTally> levels, int events, int damagedLines, int appOpens, int otherEvents, int runs, DateTime? first, DateTime? last)
    {
        Levels = levels;
        Events = events;
        DamagedLines = damagedLines;
        AppOpens = appOpens;
        OtherEvents = otherEvents;
        Runs = runs;
        First = first;
        Last = last;
    }

    /// <summary>The levels with at least one event, in level order.</summary>
    public IReadOnlyList<LevelTally> Levels { get; }

    /// <summary>
    /// Parsed events only, so it equals app starts plus level results plus OtherEvents; damaged
    /// lines are not in it.
    /// </summary>
    public int Events { get; }

    /// <summary>Lines that are not a complete event record; blank lines do not count.</summary>
    public int DamagedLines { get; }

    public int AppOpens { get; }

    /// <summary>Events that are neither an app start nor a level result for levels 1 to 55.</summary>
    public int OtherEvents { get; }

    /// <summary>
    /// Distinct run identifiers among the parsed events, compared by exact characters.
    /// </summary>
    public int Runs { get; }

    /// <summary>
    /// Earliest event time; null when no line could be parsed, and then Last is null too.
    /// </summary>
    public DateTime? First { get; }

    public DateTime? Last { get; }

    public static AnalyticsReport Read(IEnumerable<string> lines)
    {
        // One slot more than there are levels, so the level number is the index and slot 0 stays
        // empty.
        var completed = new int[LevelNumbering.LevelCount + 1];
        var failed = new int[LevelNumbering.LevelCount + 1];
        var runs = new HashSet<string>(StringComparer.Ordinal);
        int events = 0, damaged = 0, appOpens = 0, other = 0;
        DateTime? first = null, last = null;
        foreach (var line in lines)
        {
            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            if (!AnalyticsLine.TryParse(line, out var record))
            {
                damaged++;
                continue;
            }

            events++;
            runs.Add(record.Run);
            // Takes the minimum, and the next line the maximum, so the lines need not be in time
            // order: 10:00, 09:00, 11:00 gives 09:00 and 11:00.
            first = first is { } f && f <= record.UtcTime ? f : record.UtcTime;
            last = last is { } l && l >= record.UtcTime ? l : record.UtcTime;
            // The first matching branch takes the event. A level prefix followed by an invalid
            // number makes LevelOf return null, so the event falls through to the other events.
            if (record.Event == FirebaseInit.AppOpenEvent)
            {
                appOpens++;
            }
            else if (LevelOf(record.Event, FirebaseInit.LevelCompletedPrefix) is { } won)
            {
                completed[won]++;
            }
            else if (LevelOf(record.Event, FirebaseInit.LevelFailedPrefix) is { } lost)
            {
                failed[lost]++;
            }
            else
            {
                other++;
            }
        }

        // Walking the numbers upwards gives level order, and a level with neither result gets no
        // tally and no row.
        var levels = Enumerable.Range(1, LevelNumbering.LevelCount)
            .Where(level => completed[level] + failed[level] > 0)
            .Select(level => new LevelTally(level, completed[level], failed[level]))
            .ToList();
        return new AnalyticsReport(levels, events, damaged, appOpens, other, runs.Count, first, last);
    }

    /// <summary>The report as text for a terminal; <paramref name="source"/> names the file it was read from.</summary>
    public string Format(string source)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Analytics in {source}");
        // Left empty when nothing was parsed, so the sentence reads "0 events from 0 runs; ..."
        // without a time range.
        var span = First is { } from && Last is { } to ? $", {Stamp(from)} to {Stamp(to)}" : "";
        text.AppendLine(CultureInfo.InvariantCulture, $"{Count(Events, "event")} from {Count(Runs, "run")}{span}; the game was opened {Count(AppOpens, "time")}.");
        if (DamagedLines > 0)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{Count(DamagedLines, "damaged line")} skipped.");
        }

        if (OtherEvents > 0)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{Count(OtherEvents, "other event")} not counted below.");
        }

        text.AppendLine();
        // App starts or other events alone leave this list empty; the summary above is still
        // returned, but without a table.
        if (Levels.Count == 0)
        {
            text.AppendLine("No level has been completed or failed yet.");
            return text.ToString();
        }

        text.AppendLine("Level  World  Completed  Failed  Fail rate");
        foreach (var tally in Levels)
        {
            var world = LevelNumbering.SceneOf(tally.Level);
            // Takes off the levels of the earlier worlds to number within this one: in world 1
            // nothing is subtracted, so level 3 there prints as "1-3".
            var inWorld = tally.Level - ((world - 1) * LevelNumbering.LevelsPerTheme);
            // The widths 5, 9, 6 and 9 are the lengths of the headings Level, Completed, Failed
            // and Fail rate, so a changed heading needs a changed width here and in the total row.
            text.AppendLine(CultureInfo.InvariantCulture, $"{tally.Level,5}  {world,3}-{inWorld}  {tally.Completed,9}  {tally.Failed,6}  {tally.FailRate,9:P0}");
        }

        // The empty text of width 5 fills the World column, which keeps the sums under their
        // headings.
        text.AppendLine(CultureInfo.InvariantCulture, $"Total  {"",5}  {Levels.Sum(t => t.Completed),9}  {Levels.Sum(t => t.Failed),6}");
        return text.ToString();
    }

    /// <summary>The level number after the prefix, when it is a plain decimal from 1 to 55.</summary>
    private static int? LevelOf(string name, string prefix) =>
        name.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var level)
        && level is >= 1 and <= LevelNumbering.LevelCount
            ? level
            : null;

    /// <summary>
    /// Only adds an "s" unless n is 1 ("1 run", "0 runs"), so the word passed in must have a
    /// regular plural.
    /// </summary>
    private static string Count(int n, string what) => n.ToString(CultureInfo.InvariantCulture) + " " + what + (n == 1 ? "" : "s");

    /// <summary>
    /// UTC is literal text in the format and nothing is converted, so the time passed in must
    /// already be UTC.
    /// </summary>
    private static string Stamp(DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture);
}
