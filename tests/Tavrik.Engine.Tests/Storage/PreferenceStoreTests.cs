/*
 * Covers PreferenceStore's normal life and its recovery: round trips, deletion, the backup,
 * damaged files, mistyped entries and reads without allocation. Most tests write through one store
 * and check through a second one from Open, so what they see came from the disk. The damage test
 * combines the broken contents in MainFiles with three states of the backup. Log lines gathered in
 * the shared sink are part of the expected behaviour.
 */
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

namespace Tavrik.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private const string GoodBackup = """{"int":{"coins":1500},"float":{},"string":{}}""";
    /// <summary>
    /// Cut off in the middle of a key, as a half-written file would be.
    /// </summary>
    private const string DamagedBackup = """{"int":{"coi""";

    // Main file content (null = no file) and the reason the log line must give.
    private static readonly Dictionary<string, (byte[]? Bytes, string? Reason)> MainFiles = new()
    {
        ["missing"] = (null, null),
        ["empty"] = ([], "empty"),
        ["truncated"] = ("""{"int":{"coins":20"""u8.ToArray(), "not valid JSON"),
        ["zero-filled"] = (new byte[4096], "not valid JSON"),
        ["garbage"] = (RandomBytes(512), "not valid JSON"),
        ["top-level array"] = ("""[{"int":{"coins":20}}]"""u8.ToArray(), "top level is an array"),
        ["int section holds a string"] = ("""{"int":"coins","float":{},"string":{}}"""u8.ToArray(), "section \"int\" is a string"),
        ["no sections"] = ("""{"coins":500,"theme1levels":3}"""u8.ToArray(), "section \"int\" is missing"),
        ["string section missing"] = ("""{"int":{"coins":20},"float":{}}"""u8.ToArray(), "section \"string\" is missing"),
        ["invalid UTF-8 in a value"] = (Concat("""{"int":{},"float":{},"string":{"characters":"1"""u8, [0xFF, 0xC3], "\"}}"u8), "could not be decoded"),
        ["invalid UTF-8 in a key"] = (Concat("""{"int":{"co"""u8, [0xC3, 0x28], "\":1},\"float\":{},\"string\":{}}"u8), "could not be decoded"),
        ["lone surrogate escape in a value"] = ("""{"int":{},"float":{},"string":{"name":"\ud800"}}"""u8.ToArray(), "could not be decoded"),
        ["lone surrogate escape in a key"] = ("""{"int":{"\udc00":1},"float":{},"string":{}}"""u8.ToArray(), "could not be decoded"),
    };

    /// <summary>
    /// xUnit builds a new instance for each test case, so folder and sink start empty in every one.
    /// </summary>
    private readonly TempDirectory _dir = new();
    private readonly MemoryLogSink _sink = new();

    private string PrefsPath => _dir.File("prefs.json");

    /// <summary>
    /// Gives 13 kinds of damage times 3 backup states, 39 cases. Only the names are passed on; the
    /// test looks the bytes up in MainFiles.
    /// </summary>
    public static TheoryData<string, string> DamageCases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var damage in MainFiles.Keys)
        {
            foreach (var backup in new[] { "no backup", "good backup", "damaged backup" })
            {
                cases.Add(damage, backup);
            }
        }

        return cases;
    }

    [Fact]
    public void Values_SurviveReopeningFromTheFile()
    {
        var store = Open();
        Assert.Equal(7, store.GetInt("coins", 7));
        Assert.Equal(0.5f, store.GetFloat("volume", 0.5f));
        Assert.Equal("1000000000", store.GetString("characters", "1000000000"));
        // Reading with a fallback must not store that fallback.
        Assert.False(store.HasKey("coins"));

        store.SetInt("coins", 2000);
        store.SetInt("debt", int.MinValue);
        store.SetFloat("volume", 0.1f);
        // A third has no exact decimal form, so the text written must carry enough digits to give
        // back the identical float.
        store.SetFloat("third", 1f / 3f);
        // JSON has no number for NaN or infinity, so these must be stored in another form and
        // still come back as floats.
        store.SetFloat("broken", float.NaN);
        store.SetFloat("floor", float.NegativeInfinity);
        store.SetString("characters", "1001000000");
        store.SetString("name", "quote \" slash \\ ünï 🥊\nline");
        store.SetString("", "empty key");
        store.Flush();

        var reopened = Open();
        // Open empties the sink first, so this says that reading the saved file back raised no
        // complaint.
        Assert.Empty(_sink.Entries);
        Assert.Equal(2000, reopened.GetInt("coins", 0));
        Assert.Equal(int.MinValue, reopened.GetInt("debt", 0));
        Assert.Equal(0.1f, reopened.GetFloat("volume", 0f));
        Assert.Equal(1f / 3f, reopened.GetFloat("third", 0f));
        Assert.True(float.IsNaN(reopened.GetFloat("broken", 0f)));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("floor", 0f));
        Assert.Equal("1001000000", reopened.GetString("characters", ""));
        Assert.Equal("quote \" slash \\ ünï 🥊\nline", reopened.GetString("name", ""));
        Assert.Equal("empty key", reopened.GetString("", ""));
    }

    [Fact]
    public void AKeyHoldsOneValue_AndDeletionsPersist()
    {
        var store = Open();
        store.SetInt("sound", 1);
        // Setting a string under a key that held an int replaces it; the int must be gone both at
        // once and after reopening.
        store.SetString("sound", "on");
        store.SetFloat("gone", 1f);
        store.DeleteKey("gone");
        Assert.Equal(-1, store.GetInt("sound", -1));
        store.Flush();

        var reopened = Open();
        Assert.Equal("on", reopened.GetString("sound", ""));
        Assert.Equal(-1, reopened.GetInt("sound", -1));
        Assert.False(reopened.HasKey("gone"));

        reopened.DeleteAll();
        reopened.Flush();
        Assert.False(Open().HasKey("sound"));
    }

    [Fact]
    public void EachSave_KeepsThePreviousFileAsBackup()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();

        Assert.Equal(2, Open().GetInt("coins", 0));
        // The backup is one save behind the main file and has the same format, so a store can open
        // it directly.
        Assert.Equal(1, new PreferenceStore(PrefsPath + ".bak", Log.Discard).GetInt("coins", 0));
        Assert.Empty(_dir.Find("*.tmp"));
    }

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void ABadFile_IsSetAside_AndTheBackupOrTheDefaultsAreUsed(string damage, string backup)
    {
        var (mainBytes, reason) = MainFiles[damage];
        if (mainBytes is not null)
        {
            File.WriteAllBytes(PrefsPath, mainBytes);
        }

        if (backup != "no backup")
        {
            File.WriteAllText(PrefsPath + ".bak", backup == "good backup" ? GoodBackup : DamagedBackup);
        }

        var store = Open();

        // Only a good backup supplies 1500; otherwise the store starts empty and the fallback 0 is
        // returned.
        Assert.Equal(backup == "good backup" ? 1500 : 0, store.GetInt("coins", 0));
        // Main file and backup are reported together in a single line, even when both are bad.
        var (level, message) = Assert.Single(_sink.Entries);
        Assert.Contains(PrefsPath, message, StringComparison.Ordinal);
        // Info is kept for a first start with neither file present. A missing main file beside any
        // backup is already worth more than that.
        Assert.Equal(mainBytes is null && backup == "no backup", level == LogLevel.Info);
        if (reason is not null)
        {
            Assert.Contains(reason, message, StringComparison.Ordinal);
            // The damaged file is renamed with its bytes unchanged, so its content can still be
            // looked at or rescued. A missing file has no reason and leaves nothing to set aside.
            Assert.Equal(mainBytes, File.ReadAllBytes(Assert.Single(_dir.Find("prefs.json.damaged-*"))));
        }

        if (backup == "damaged backup")
        {
            Assert.Contains($"backup {PrefsPath}.bak is damaged (not valid JSON", message, StringComparison.Ordinal);
            // A damaged backup is kept under its own name too, so the next save does not overwrite
            // it.
            Assert.Equal(DamagedBackup, File.ReadAllText(Assert.Single(_dir.Find("prefs.json.bak.damaged-*"))));
        }

        // After the recovery the next save leaves a clean state behind.
        store.SetInt("after", 1);
        store.Flush();
        var reopened = Open();
        // Reopening logs nothing, so the save replaced the bad state completely and the recovered
        // value went into the new file.
        Assert.Empty(_sink.Entries);
        Assert.Equal(store.GetInt("coins", 0), reopened.GetInt("coins", 0));
        Assert.Equal(1, reopened.GetInt("after", 0));
    }

    [Fact]
    public void EntriesOfTheWrongType_AreSkippedWithALineEach()
    {
        // Covers values that do not fit their section: 2.5 is no integer, 3000000000 exceeds the
        // int maximum of 2147483647, and "5" is text. The text "NaN" is accepted as a float, and
        // the unknown section is passed over.
        File.WriteAllText(PrefsPath, """
            {"int":{"coins":10,"half":2.5,"huge":3000000000,"quoted":"5"},
             "float":{"volume":0.25,"nan":"NaN","flag":true,"word":"fast"},
             "string":{"characters":"1000000000","number":3,"nothing":null},
             "future":{"ignored":1}}
            """);

        var store = Open();

        Assert.Equal(10, store.GetInt("coins", 0));
        Assert.Equal(0.25f, store.GetFloat("volume", 0f));
        Assert.True(float.IsNaN(store.GetFloat("nan", 0f)));
        Assert.Equal("1000000000", store.GetString("characters", ""));
        string[] skipped = ["half", "huge", "quoted", "flag", "word", "number", "nothing"];
        Assert.All(skipped, key => Assert.False(store.HasKey(key)));
        // Seven skipped entries give exactly seven lines, which also shows that the unknown
        // section is ignored without one.
        Assert.Equal(skipped.Length, _sink.Entries.Count);
        Assert.All(skipped, key => Assert.Contains(_sink.Entries, e => e.Level == LogLevel.Warn && e.Message.Contains($"\"{key}\"", StringComparison.Ordinal)));
        // Mistyped entries cost only themselves; the file counts as sound and stays where it is.
        Assert.Empty(_dir.Find("*.damaged-*"));
    }

    [Fact]
    public void AByteOrderMark_IsAccepted()
    {
        // Casting each character to a byte is valid because the text is pure ASCII.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. GoodBackup.Select(c => (byte)c)]);

        var store = Open();

        Assert.Equal(1500, store.GetInt("coins", 0));
        Assert.Empty(_sink.Entries);
        Assert.Empty(_dir.Find("*.damaged-*"));
    }

    [Fact]
    public void Reads_DoNotAllocate()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("coins", 1);
        store.SetFloat("volume", 1f);
        store.SetString("characters", "1000000000");
        // One pass before measuring lets first-call costs fall outside the counted stretch.
        ReadAll(store);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            ReadAll(store);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Includes hits and misses, since a failed lookup must not allocate either.
    /// </summary>
    private static void ReadAll(PreferenceStore store)
    {
        store.GetInt("coins", 0);
        store.GetInt("absent", 0);
        store.GetFloat("volume", 0f);
        store.GetString("characters", "");
        store.HasKey("absent");
    }

    /// <summary>
    /// Joins valid JSON text around raw bytes that are not valid UTF-8 and so cannot be written in
    /// a u8 literal.
    /// </summary>
    private static byte[] Concat(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, ReadOnlySpan<byte> c) => [.. a, .. b, .. c];

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed yields the same garbage on every run, so the expected reason stays
        // stable.
        new Random(1234).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Opens the store on the test's file with an empty log, so entries seen afterwards belong to
    /// this opening or to later work, not to an earlier store.
    /// </summary>
    private PreferenceStore Open()
    {
        _sink.Clear();
        return new PreferenceStore(PrefsPath, new Log(_sink));
    }
}
