/*
 * Feeds the replayer files of about 100 MB made almost wholly of bad lines, and checks that it
 * finishes within a few frames and logs little. WriteFile builds each file on disk, and a
 * StreamReader hands it to the replayer while a headless host steps the world. The log must end
 * with a count of the skipped lines or, for the single huge line, with the message about that
 * line.
 */
using System.Text;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Game.Input;

namespace Tavrik.Game.Tests.Input;

[Collection(StaticStateCollection.Name)]
public sealed class DamagedReplayTests : IDisposable
{
    private const long FileBytes = 100L * 1024 * 1024;

    /// <summary>
    /// xUnit creates a new instance for each case, so each has its own directory, and Dispose
    /// deletes it with the large file.
    /// </summary>
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("tavrik-replay-");

    /// <summary>Each file is its opening line followed by its filler repeated to 100 MB (an empty filler: one 100 MB line).</summary>
    [Theory]
    [InlineData("3 D 1 0 0", "2 D 0 1 0", "lines skipped in all")]
    [InlineData("5 D 1 0 0", "5 D 0 1 0", "lines skipped in all")]
    [InlineData("# replay", "5 Q garbage \u001b[2J here", "lines skipped in all")]
    [InlineData("5 D 1 0 0", "", "line 2 skipped (longer than 256 characters)")]
    public void A_100_MB_damaged_replay_plays_through_with_a_few_log_lines(string opening, string filler, string lastLine)
    {
        var path = Path.Combine(_dir.FullName, "damaged.txt");
        WriteFile(path, opening, filler);
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { Log = new Log(log) });

        using (var reader = new StreamReader(path))
        {
            var replayer = InputReplayer.Start(world, reader);
            // The limit is 10 steps however many lines the file has, so a replayer that took one
            // bad line per frame would fail.
            new HeadlessHost(world).StepUntil(() => replayer.IsFinished, 10, "the replay to finish");
        }

        // The first bad lines one by one, then one summary with the count.
        Assert.InRange(log.Entries.Count, 1, InputReplayer.LoggedBadLines + 1);
        Assert.Contains(lastLine, log.Entries[^1].Message, StringComparison.Ordinal);
    }

    public void Dispose() => _dir.Delete(recursive: true);

    private static void WriteFile(string path, string opening, string filler)
    {
        using var file = new StreamWriter(path, false, new UTF8Encoding(false));
        file.Write(opening + "\n");
        var block = new StringBuilder();
        // An empty filler becomes a run of nines with no line break, so the repeated blocks join
        // into one line.
        var unit = filler.Length == 0 ? new string('9', 4096) : filler + "\n";
        while (block.Length < 1 << 20)
        {
            block.Append(unit);
        }

        var text = block.ToString();
        // Whole blocks of at least 1 MiB are written, so the file may run past the target by part
        // of a block. The text is ASCII, so its length in characters is also its length in bytes.
        for (long written = 0; written < FileBytes; written += text.Length)
        {
            file.Write(text);
        }
    }
}
