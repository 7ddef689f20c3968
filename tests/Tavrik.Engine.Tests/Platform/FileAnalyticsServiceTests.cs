/*
 * Checks that analytics events reach a file of one record per line, in the order sent, through a
 * delayed start, write failures and switched-off collection. Events sent before
 * CheckDependenciesAsync are held, and those that fail to write are kept for a later attempt. The
 * tests read the file back through Parse, and they use _sink to see how often a failure is logged.
 */
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Tests.Platform;

public sealed class FileAnalyticsServiceTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 9, 30, 0, DateTimeKind.Utc);

    private readonly TempDirectory _dir = new();
    private readonly MemoryLogSink _sink = new();
    /// <summary>
    /// The service reads this field through a lambda on each call, so changing it moves the clock
    /// of a service that already exists.
    /// </summary>
    private DateTime _now = Start;

    private string FilePath => _dir.File("analytics.jsonl");

    [Fact]
    public async Task Events_sent_before_the_start_up_check_are_written_after_it_in_the_order_they_were_sent()
    {
        var sdk = Service(FilePath);
        foreach (var name in new[] { "LevelCompleted_1", "LevelFailed_2", "LevelCompleted_2" })
        {
            sdk.LogEvent(name);
            // Spacing the events 5 s apart shows that a held event keeps the time it was sent: the
            // records must read 0, 5, 10 and 15 s after Start, not one shared write time.
            _now = _now.AddSeconds(5);
        }

        Assert.False(File.Exists(FilePath));
        await sdk.CheckDependenciesAsync();
        sdk.LogEvent("app_open");

        var records = File.ReadAllLines(FilePath).Select(Parse).ToList();
        Assert.Equal(["LevelCompleted_1", "LevelFailed_2", "LevelCompleted_2", "app_open"], records.Select(r => r.Event));
        Assert.Equal([Start, Start.AddSeconds(5), Start.AddSeconds(10), Start.AddSeconds(15)], records.Select(r => r.UtcTime));
        Assert.All(records, r => Assert.Equal(sdk.RunId, r.Run));
        Assert.Empty(_sink.Entries);
    }

    [Theory]
    [InlineData("read-only folder")]
    [InlineData("full disk")]
    public async Task A_file_that_cannot_be_written_is_logged_once_and_never_reaches_the_caller(string failure)
    {
        // Root may write into read-only folders, so a file standing where the folder should be stands in for one.
        var blocker = _dir.File("blocker");
        File.WriteAllText(blocker, "");
        // On Linux, /dev/full can be opened but rejects writes as if no space were left.
        var path = failure == "full disk" ? "/dev/full" : Path.Combine(blocker, "analytics.jsonl");
        var sdk = Service(path);

        // The check fails for the missing folder and passes for the device; the writes fail either way.
        await sdk.CheckDependenciesAsync().ContinueWith(_ => { }, TaskScheduler.Default);
        // Three failing events must still give a single error entry, even where the check has
        // failed beforehand.
        for (var i = 1; i <= 3; i++)
        {
            sdk.LogEvent($"LevelCompleted_{i}");
        }

        var error = Assert.Single(_sink.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("could not write analytics events", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Events_kept_through_a_write_failure_go_out_in_order_once_the_file_can_be_written()
    {
        var folder = _dir.File("data");
        // A plain file takes the folder's name, so nothing can be created beneath it until the
        // test swaps it for a real folder.
        File.WriteAllText(folder, "");
        var sdk = Service(Path.Combine(folder, "analytics.jsonl"));
        await Assert.ThrowsAnyAsync<IOException>(sdk.CheckDependenciesAsync);
        sdk.LogEvent("app_open");
        sdk.LogEvent("LevelFailed_4");

        File.Delete(folder);
        Directory.CreateDirectory(folder);
        // This one call has to write the two kept events first and then its own.
        sdk.LogEvent("LevelCompleted_4");

        var lines = File.ReadAllLines(Path.Combine(folder, "analytics.jsonl")).Where(l => l.Length > 0);
        Assert.Equal(["app_open", "LevelFailed_4", "LevelCompleted_4"], lines.Select(l => Parse(l).Event));
        // One error marks the start of the failure and one info entry the recovery; the failed
        // sends in between add nothing.
        Assert.Equal([LogLevel.Error, LogLevel.Info], _sink.Entries.Select(e => e.Level));
    }

    [Fact]
    public async Task Collection_switched_off_records_nothing()
    {
        var sdk = Service(FilePath);
        await sdk.CheckDependenciesAsync();
        sdk.SetAnalyticsCollectionEnabled(false);
        sdk.LogEvent("LevelCompleted_1");
        // Switching collection back on must not bring back the event sent while it was off: that
        // one is dropped, not held.
        sdk.SetAnalyticsCollectionEnabled(true);
        sdk.LogEvent("LevelCompleted_2");

        Assert.Equal(["LevelCompleted_2"], File.ReadAllLines(FilePath).Select(l => Parse(l).Event));
    }

    public void Dispose() => _dir.Dispose();

    private static AnalyticsRecord Parse(string line)
    {
        Assert.True(AnalyticsLine.TryParse(line, out var record), $"not a record: {line}");
        return record;
    }

    private FileAnalyticsService Service(string path) => new(path, new Log(_sink), () => _now);
}
