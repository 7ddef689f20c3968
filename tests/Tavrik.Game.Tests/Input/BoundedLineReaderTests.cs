using Tavrik.Game.Input;

namespace Tavrik.Game.Tests.Input;

public sealed class BoundedLineReaderTests
{
    private const int Limit = 8;

    /// <summary>Lines come back as "text" or "!" for one too long; they are joined with '|'.</summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a", "a")]
    [InlineData("a\nb\n", "a|b")]
    [InlineData("a\r\nb\r\n", "a|b")]
    [InlineData("\n\n", "|")]
    [InlineData("12345678\n", "12345678")]
    [InlineData("12345678\r\nx", "12345678|x")]
    [InlineData("123456789\nx", "!|x")]
    [InlineData("x\n123456789", "x|!")]
    [InlineData("a\r", "a")]
    [InlineData("a\rb", "a\rb")]
    public void Lines_are_read_up_to_the_limit_and_longer_ones_are_skipped_whole(string text, string expected)
    {
        var reader = new BoundedLineReader(new StringReader(text), Limit);
        var lines = new List<string>();
        while (reader.TryReadLine(out var line, out var tooLong))
        {
            lines.Add(tooLong ? "!" : line);
        }

        Assert.Equal(expected, string.Join('|', lines));
        Assert.Equal(lines.Count, reader.LineNumber);
    }

    [Fact]
    public void A_line_far_longer_than_a_block_costs_no_more_memory_than_a_short_one()
    {
        var text = "warm\n" + new string('7', 5_000_000) + "\nend";
        var reader = new BoundedLineReader(new StringReader(text), Limit);

        // The first line pays for the reader's buffers and the first call, so only the long line is measured.
        Assert.True(reader.TryReadLine(out _, out _));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(reader.TryReadLine(out _, out var tooLong));
        Assert.True(tooLong);
        Assert.True(reader.TryReadLine(out var end, out _));

        Assert.Equal("end", end);

        // Kept whole, the line would cost 10 MB; a few small buffers (the runtime's own included) are all it may take.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
    }
}
