/*
 * Takes the list of JSON files from the resources embedded in the content assembly and asks, for
 * each, the catalog that reads it what is wrong. A new file is therefore tested without being
 * added here, but it fails until a case in ProblemsOf claims it. Catalogs that accept a log are
 * loaded anew through Logged, while the others offer a Problems list of their own.
 */
using Tavrik.Content.Audio;
using Tavrik.Content.Catalog;
using Tavrik.Content.Enemies;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Content.Items;
using Tavrik.Content.Layouts;
using Tavrik.Engine.Platform;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;

namespace Tavrik.Content.Tests.Catalog;

/// <summary>Every shipped data file is read by a catalog, and holds only keys its records know and every key they need.</summary>
public sealed class DataFileLintTests
{
    private const string DataFolder = "Tavrik.Content.Data.";

    /// <summary>
    /// Resource names carry their folder as a dotted prefix; cutting it turns
    /// Tavrik.Content.Data.demons.json into demons.json, the form the catalogs' file names have.
    /// </summary>
    public static TheoryData<string> DataFiles =>
    [
        .. typeof(ContentCatalog).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(DataFolder, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .Select(n => n[DataFolder.Length..]),
    ];

    [Theory]
    [MemberData(nameof(DataFiles))]
    public void EveryDataFileReadsCleanly(string file)
    {
        var problems = ProblemsOf(file);

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>What the catalog that reads the file finds wrong with it; a file no catalog reads is a problem itself.</summary>
    private static List<string> ProblemsOf(string file)
    {
        // The default of -1 has to be given, because FirstOrDefault would otherwise answer 0 for a
        // file of no theme, and 0 is a real theme.
        var theme = Enumerable.Range(0, LevelNumbering.ThemeCount).FirstOrDefault(t => LevelCatalog.FileName(t) == file, -1);
        // The order matters for the guarded cases: the last one catches what no catalog claimed.
        // ContentCatalog has one list for several files, so its problems are picked out by the
        // file name they start with.
        IEnumerable<string> problems = file switch
        {
            DemonCatalog.FileName => Logged(log => DemonCatalog.Load(log)),
            HeroTuningCatalog.FileName => Logged(log => HeroTuningCatalog.Load(log)),
            ItemCatalog.FileName => ItemCatalog.Problems,
            SoundMixCatalog.FileName => SoundMixCatalog.Problems,
            _ when theme >= 0 => Logged(log => LevelCatalog.Load(theme, log)),
            _ when ContentCatalog.FileNames.Contains(file) => ContentCatalog.Problems.Where(p => p.StartsWith(file + ":", StringComparison.Ordinal)),
            _ => [$"{file}: no catalog reads it"],
        };
        return [.. problems];
    }

    private static IEnumerable<string> Logged(Action<Log> read)
    {
        var lines = new MemoryLogSink();
        read(new Log(lines));
        // Info lines are dropped, as a catalog may report progress without anything being wrong;
        // warnings count as much as errors.
        return lines.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message);
    }
}
