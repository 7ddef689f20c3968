using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Flow;

/// <summary>Whole headless runs of the executable on data folders in odd states: what they say and how they exit.</summary>
public sealed class DataFolderRunTests : IDisposable
{
    private const string GoodPrefs = """{"int":{"coins":1500,"firstTimeuser":1},"float":{},"string":{}}""";

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("tavrik-folder-");

    private string DataDir => _dir.FullName;

    // Folder state, exit code, words on the error output (null: nothing).
    public static TheoryData<string, int, string?> Folders() => new()
    {
        { "fresh", 0, null },
        { "prefs.json with a lone surrogate", 0, null },
        { "prefs.json with invalid UTF-8", 0, null },
        { "held by another copy", 1, "another copy of the game is using the data folder" },
        { "prefs.json is a directory", 1, "the progress of this run was not saved" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_headless_run_starts_or_refuses_clearly(string folder, int exitCode, string? words)
    {
        using var holder = Prepare(folder);

        var (code, _, errors) = GameExecutable.Run(["--headless", "--data-dir", DataDir, "--frames", "30"], TimeSpan.FromMinutes(2));

        Assert.True(code == exitCode, $"exit code {code}, expected {exitCode}: {errors}");
        if (words is null)
        {
            Assert.Equal("", errors);
        }
        else
        {
            Assert.Contains(words, errors, StringComparison.Ordinal);
            Assert.Contains(DataDir, errors, StringComparison.Ordinal);
        }

        if (folder.StartsWith("prefs.json with", StringComparison.Ordinal))
        {
            Assert.Single(Directory.GetFiles(DataDir, "prefs.json.damaged-*"));
            Assert.Contains("1500", File.ReadAllText(Path.Combine(DataDir, "prefs.json")), StringComparison.Ordinal);
        }
    }

    public void Dispose() => _dir.Delete(recursive: true);

    /// <summary>Puts the folder in the named state; returns what must stay open during the run.</summary>
    private FileStream? Prepare(string folder)
    {
        var prefs = Path.Combine(DataDir, "prefs.json");
        switch (folder)
        {
            case "prefs.json with a lone surrogate":
                File.WriteAllText(prefs, """{"int":{},"float":{},"string":{"characters":"\ud800"}}""");
                File.WriteAllText(prefs + ".bak", GoodPrefs);
                break;
            case "prefs.json with invalid UTF-8":
                File.WriteAllBytes(prefs, [.. "{\"int\":{},\"float\":{},\"string\":{\"characters\":\""u8, 0xFF, 0xFE, .. "\"}}"u8]);
                File.WriteAllText(prefs + ".bak", GoodPrefs);
                break;
            case "held by another copy":
                // The test process stands in for the first copy: it holds the lock file as the game does.
                return new FileStream(Path.Combine(DataDir, "tavrik.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            case "prefs.json is a directory":
                Directory.CreateDirectory(prefs);
                File.WriteAllText(prefs + ".bak", GoodPrefs);
                break;
        }

        return null;
    }
}
