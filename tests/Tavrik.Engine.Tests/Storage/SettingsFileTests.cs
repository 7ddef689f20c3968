/*
 * Checks where a settings file's text ends up beside three kinds of preference store: on disk, in
 * memory and read-only. Both tests get the file from SettingsFile.Beside, so the store decides the
 * behaviour, and then compare what Read returns with what is left in a temporary folder.
 */
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

namespace Tavrik.Engine.Tests.Storage;

/// <summary>A settings file beside the store: written like the store, kept in memory beside an in-memory one, never written beside a read-only one.</summary>
public sealed class SettingsFileTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_is_replaced_crash_safely_and_a_damaged_one_does_not_become_the_backup(bool currentIsGood)
    {
        using var folder = new TempDirectory();
        var log = new Log(new MemoryLogSink());
        var store = new PreferenceStore(folder.File("prefs.json"), log);
        var file = SettingsFile.Beside(store, "controls.json", log);
        File.WriteAllText(folder.File("controls.json"), "old");

        // The flag says whether the existing "old" text is worth keeping: true must leave a
        // controls.json.bak, false must leave none, and "new" is written either way.
        file.Write("new", currentIsGood);

        Assert.Equal("new", file.Read());
        Assert.Equal(currentIsGood, File.Exists(folder.File("controls.json.bak")));
        Assert.Empty(folder.Find("*.tmp"));
    }

    [Fact]
    public void Beside_an_in_memory_store_it_stays_in_memory_and_beside_a_read_only_one_it_is_never_written()
    {
        var log = new Log(new MemoryLogSink());
        var memory = SettingsFile.Beside(PreferenceStore.InMemory(), "controls.json", log);
        memory.Write("kept");
        Assert.Equal("kept", memory.Read());

        using var folder = new TempDirectory();
        var readOnly = SettingsFile.Beside(new PreferenceStore(folder.File("prefs.json"), log, readOnly: true), "controls.json", log);
        readOnly.Write("lost");
        Assert.Null(readOnly.Read());
        // The wildcard would also catch a backup or temporary file that starts with the same name.
        Assert.Empty(folder.Find("controls.json*"));
    }
}
