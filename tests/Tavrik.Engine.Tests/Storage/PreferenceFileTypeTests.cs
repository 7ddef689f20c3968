/*
 * Puts pipes, links and directories where PreferenceStore expects its own files and checks that it
 * neither reads nor writes through them. Two temporary folders are used: one is the data folder,
 * the other holds a victim file that links point to. Each test then looks at the values, the log
 * and that outside file.
 */
using System.Diagnostics;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

namespace Tavrik.Engine.Tests.Storage;

/// <summary>Things in the data folder that are not plain files: never opened, never written through.</summary>
public sealed class PreferenceFileTypeTests : IDisposable
{
    private const string GoodBackup = """{"int":{"coins":1500},"float":{},"string":{}}""";
    /// <summary>
    /// Generous for opening a small file, so reaching it means the open is stuck.
    /// </summary>
    private static readonly TimeSpan OpenCap = TimeSpan.FromSeconds(30);

    private readonly TempDirectory _dir = new();
    private readonly TempDirectory _outside = new();
    private readonly MemoryLogSink _sink = new();

    private string PrefsPath => _dir.File("prefs.json");

    // What stands at prefs.json, the words the log must use, and whether it is renamed aside.
    public static TheoryData<string, string, bool> NotPlainFiles() => new()
    {
        { "pipe", "pipe or device, which is never opened", true },
        { "link to a file outside", "it is a link to", true },
        { "directory", "it is a directory", false },
    };

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public async Task SomethingElseNamedPrefsJson_IsNotRead_AndTheBackupIsUsed(string kind, string reason, bool setAside)
    {
        // The outside file is valid and says 7 coins while the backup says 1500, so the value read
        // tells which file the store used.
        var outsideFile = _outside.File("victim.json");
        File.WriteAllText(outsideFile, GoodBackup.Replace("1500", "7", StringComparison.Ordinal));
        Plant(kind, PrefsPath, outsideFile);
        File.WriteAllText(PrefsPath + ".bak", GoodBackup);

        // A store that opened the pipe would wait for a writer for ever; the cap turns that into a failure.
        var store = await Task.Run(() => new PreferenceStore(PrefsPath, new Log(_sink))).WaitAsync(OpenCap);

        Assert.Equal(1500, store.GetInt("coins", 0));
        var (_, message) = Assert.Single(_sink.Entries);
        Assert.Contains(reason, message, StringComparison.Ordinal);
        Assert.Contains(setAside ? "set aside as" : "left in place", message, StringComparison.Ordinal);
        // Files and directories are both counted, so a directory that was wrongly renamed would
        // show up too.
        Assert.Equal(setAside ? 1 : 0, _dir.Find("prefs.json.damaged-*").Length + Directory.GetDirectories(_dir.Path, "prefs.json.damaged-*").Length);
        Assert.Equal(GoodBackup.Replace("1500", "7", StringComparison.Ordinal), File.ReadAllText(outsideFile));
    }

    [Theory]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json.bak.tmp")]
    public void APlantedTempLink_IsReplaced_NeverWrittenThrough(string name)
    {
        // The first save has to come before the link is planted: it leaves a good file, so the
        // second save has something to back up and goes through both temp names.
        var store = new PreferenceStore(PrefsPath, Log.Discard);
        store.SetInt("coins", 1);
        store.Flush();
        var victim = _outside.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(_dir.File(name), victim);

        store.SetInt("coins", 2);
        store.Flush();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal("keep me", File.ReadAllText(victim));
        // The new value must be in the main file and the previous one in the backup, so replacing
        // the link did not cost either step of the save.
        Assert.Equal(2, new PreferenceStore(PrefsPath, Log.Discard).GetInt("coins", 0));
        Assert.Equal(1, new PreferenceStore(PrefsPath + ".bak", Log.Discard).GetInt("coins", 0));
        Assert.Empty(_dir.Find("*.tmp"));
    }

    public void Dispose()
    {
        _dir.Dispose();
        _outside.Dispose();
    }

    /// <summary>
    /// Any kind other than pipe or directory becomes a symbolic link to the outside file.
    /// </summary>
    private static void Plant(string kind, string path, string outsideFile)
    {
        switch (kind)
        {
            case "pipe":
                // Relies on the Unix mkfifo command. The exit code is checked because without a
                // pipe the store would merely find no main file, and the case would test something
                // else.
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case "directory":
                Directory.CreateDirectory(path);
                break;
            default:
                File.CreateSymbolicLink(path, outsideFile);
                break;
        }
    }
}
