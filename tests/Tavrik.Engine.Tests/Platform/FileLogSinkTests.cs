/*
 * Checks the text that FileLogSink puts in a file: UTC time with milliseconds, level name, then
 * the message with control characters escaped. Each case writes a second entry to show that the
 * first one ended its line properly.
 */
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Tests.Platform;

public sealed class FileLogSinkTests
{
    private const string Time = "2026-01-02T03:04:05.678Z";
    private static readonly DateTime Stamp = new(2026, 1, 2, 3, 4, 5, 678, DateTimeKind.Utc);

    // The message is the piece repeated; the longest case outgrows the sink's line buffer, which must grow, not cut.
    [Theory]
    [InlineData(LogLevel.Info, "hit enemy", 1, "INFO", "hit enemy")]
    [InlineData(LogLevel.Warn, "", 1, "WARN", "")]
    [InlineData(LogLevel.Error, "tab\t", 2, "ERROR", @"tab\t")]
    [InlineData(LogLevel.Info, "x", 1000, "INFO", "x")]
    public void Each_entry_is_one_line_of_time_level_and_message(LogLevel level, string piece, int repeat, string levelName, string expectedPiece)
    {
        using var dir = new TempDirectory();
        var path = dir.File("tavrik.log");
        // The inner block disposes the sink before the file is read, so the test does not depend
        // on when entries are flushed.
        using (var sink = new FileLogSink(path))
        {
            sink.Write(Stamp, level, string.Concat(Enumerable.Repeat(piece, repeat)));
            sink.Write(Stamp, LogLevel.Info, "after");
        }

        // The expected piece is repeated like the input: two tabs become two visible \t escapes,
        // and 1000 letters stay uncut.
        var expected = $"{Time} {levelName} {string.Concat(Enumerable.Repeat(expectedPiece, repeat))}";
        Assert.Equal([expected, $"{Time} INFO after"], File.ReadAllLines(path));
    }
}
