/*
 * Checks that control characters in log messages turn into visible escapes, first through
 * LogText.Printable alone and then through Log and FileLogSink into a real file.
 */
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Tests.Platform;

public sealed class LogTextTests
{
    /// <summary>
    /// Common characters get short escapes such as \n and \0, others two hex digits, and the
    /// Unicode line separators four. Backslashes already in the text are not doubled, so the result
    /// cannot be turned back with certainty.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("two\nlines", @"two\nlines")]
    [InlineData("dos\r\nend", @"dos\r\nend")]
    [InlineData("tab\there", @"tab\there")]
    [InlineData("nul\0byte", @"nul\0byte")]
    [InlineData("\u001b[2J\u001b]0;owned\u0007", @"\x1b[2J\x1b]0;owned\x07")]
    [InlineData("del\u007f c1\u0085\u009b", @"del\x7f c1\x85\x9b")]
    [InlineData("sep\u2028para\u2029", @"sep\u2028para\u2029")]
    [InlineData(@"C:\path\name", @"C:\path\name")]
    [InlineData("ünïcødé 日本", "ünïcødé 日本")]
    [InlineData("", "")]
    public void Control_characters_become_visible_escapes(string message, string expected) =>
        Assert.Equal(expected, LogText.Printable(message));

    [Fact]
    public void A_message_full_of_line_breaks_stays_one_entry_in_the_file()
    {
        using var dir = new TempDirectory();
        var path = dir.File("tavrik.log");
        using (var sink = new FileLogSink(path))
        {
            var log = new Log(sink);
            // File.ReadAllLines also breaks at a lone \r, so unescaped this one warning would fill
            // three lines, the second looking like a real entry.
            log.Warn("input replay line 3 skipped: 1 A Punch PRESS\n2026-01-01T00:00:00.000Z ERROR forged\r\x1b[31mred");
            log.Info("next");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(@"PRESS\n2026-01-01T00:00:00.000Z ERROR forged\r\x1b[31mred", lines[0], StringComparison.Ordinal);
    }
}
