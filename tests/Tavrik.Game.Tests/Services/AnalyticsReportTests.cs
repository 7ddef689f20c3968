/*
 * Checks how an analytics log, one JSON object per line, is read into a report and how that report
 * is printed. One sample log feeds both the test of the counts and the test of the printed table,
 * so changing a line in it shifts numbers in both. The last test reads a log with no lines.
 */
using Tavrik.Game.Services;

namespace Tavrik.Game.Tests.Services;

public sealed class AnalyticsReportTests
{
    /// <summary>
    /// Nine lines are readable and five are damaged: a cut-off object, plain text, an unreadable
    /// time, a missing time and an array. The empty line belongs to neither count.
    /// </summary>
    private static readonly string[] File =
    [
        Line("2026-03-01T09:00:00.000Z", "app_open", "run-a"),
        Line("2026-03-01T09:05:00.000Z", "LevelCompleted_1", "run-a"),
        Line("2026-03-01T09:09:00.000Z", "LevelFailed_2", "run-a"),
        Line("2026-03-01T09:12:00.000Z", "LevelFailed_2", "run-a"),
        Line("2026-03-02T20:00:00.000Z", "app_open", "run-b"),
        Line("2026-03-02T20:30:00.000Z", "LevelCompleted_2", "run-b"),
        Line("2026-03-02T21:00:00.000Z", "LevelFailed_55", "run-b"),
        Line("2026-03-02T21:01:00.000Z", "LevelCompleted_56", "run-b"),
        Line("2026-03-02T21:02:00.000Z", "PlayersVisitingProgressionRoom", "run-b"),
        "",
        """{"time":"2026-03-02T21:03:00.000Z","event":"LevelCompl""",
        "not json at all",
        """{"time":"yesterday","event":"LevelCompleted_3","run":"run-b"}""",
        """{"event":"LevelCompleted_3","run":"run-b"}""",
        """["LevelCompleted_3"]""",
    ];

    [Fact]
    public void Damaged_lines_are_skipped_with_a_count_and_every_level_result_is_tallied()
    {
        var report = AnalyticsReport.Read(File);

        Assert.Equal([new LevelTally(1, 1, 0), new LevelTally(2, 1, 2), new LevelTally(55, 0, 1)], report.Levels);
        // The nine events are five level results, two app opens and two others. LevelCompleted_56
        // lands among the others, while level 55 still gets its own tally.
        Assert.Equal((9, 5, 2, 2, 2), (report.Events, report.DamagedLines, report.AppOpens, report.OtherEvents, report.Runs));
        // The last time is 21:02, since the cut-off line at 21:03 does not count.
        Assert.Equal((new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc), new DateTime(2026, 3, 2, 21, 2, 0, DateTimeKind.Utc)), (report.First!.Value, report.Last!.Value));
    }

    [Fact]
    public void The_table_shows_each_level_with_its_world_and_how_often_it_was_lost()
    {
        var text = AnalyticsReport.Read(File).Format("analytics.jsonl");

        Assert.Contains("5 damaged lines skipped.", text, StringComparison.Ordinal);
        Assert.Contains("9 events from 2 runs", text, StringComparison.Ordinal);
        Assert.Contains("    2    1-2          1       2       67 %", text, StringComparison.Ordinal);
        // A world holds five levels, so 55 is the fifth of world 11. One loss in one result gives
        // 100 %.
        Assert.Contains("   55   11-5          0       1      100 %", text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_file_says_no_level_was_played()
    {
        var text = AnalyticsReport.Read([]).Format("analytics.jsonl");

        Assert.Contains("No level has been completed or failed yet.", text, StringComparison.Ordinal);
    }

    private static string Line(string time, string name, string run) => $$"""{"time":"{{time}}","event":"{{name}}","run":"{{run}}"}""";
}
