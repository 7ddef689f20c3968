/*
 * Makes saving impossible in several ways and checks that PreferenceStore keeps the values in
 * memory, logs the failure once, backs off between attempts and recovers. Block sets up an
 * obstacle and returns the action that removes it. ManualClock drives the retry delay, so the
 * tests wait for no real time. The exit flush and the read-only mode are covered as well.
 */
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

namespace Tavrik.Engine.Tests.Storage;

/// <summary>Saves that keep failing: how often they are retried, what is kept and what the log and the state say.</summary>
public sealed class PreferenceSaveFailureTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly MemoryLogSink _sink = new();
    private readonly ManualClock _clock = new();

    private string PrefsPath => _dir.File("prefs.json");

    // What blocks every save, how to clear it, and the words the log line must use for the failing step.
    public static TheoryData<string, string> Blockers() => new()
    {
        { "directory named prefs.json", "rename" },
        { "directory named prefs.json.bak", "over" },
        { "file where the folder should be", "create the folder" },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void AFailingSave_KeepsTheValues_SaysWhatFailedOnce_AndRetriesLaterUntilItWorks(string blocker, string step)
    {
        var (path, clear) = Block(blocker);
        var store = new PreferenceStore(path, new Log(_sink), clock: _clock);
        // Opening the store may log a line of its own about what it found, which must not be
        // counted with the save errors.
        _sink.Clear();

        store.SetInt("coins", 5);
        store.Flush();
        // Flushing at 5 s steps leads to real attempts at 0, 5, 10, 15, 25 and 45 s, as the delay
        // grows 1, 2, 4, 8, 16, 30. All of them fail, yet only one line may be logged.
        for (var i = 0; i < 10; i++)
        {
            _clock.Advance(5);
            store.Flush();
        }

        var (level, message) = Assert.Single(_sink.Entries);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains(path, message, StringComparison.Ordinal);
        Assert.Contains(step, message, StringComparison.Ordinal);
        Assert.DoesNotContain("Could not find", message, StringComparison.Ordinal);
        Assert.Equal(PreferenceSaveState.Failing, store.SaveState);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(5, store.GetInt("coins", 0));

        clear();
        store.Flush();
        // The obstacle is gone, but the clock stands at 50 s and the next attempt is due at 75 s,
        // so this flush must do nothing.
        Assert.True(store.HasUnsavedChanges);
        // Waiting the longest possible delay makes the next attempt due whatever the number of
        // failures so far.
        _clock.Advance(PreferenceStore.LongestRetryDelay.TotalSeconds);
        store.Flush();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(PreferenceSaveState.Saving, store.SaveState);
        Assert.Contains("saved to", _sink.Entries[^1].Message, StringComparison.Ordinal);
        Assert.Equal(5, new PreferenceStore(path, Log.Discard).GetInt("coins", 0));
    }

    [Fact]
    public void RetryDelays_DoubleFromOneSecondUpToThirty()
    {
        // A directory in the target's place lets the temp file be written but makes the rename
        // over it fail.
        Directory.CreateDirectory(PrefsPath);
        var store = new PreferenceStore(PrefsPath, Log.Discard, clock: _clock);
        store.SetInt("coins", 5);

        // Every attempt writes the temp file before its rename fails; its presence marks an attempt.
        var attempts = new List<double>();
        // Covers 0 to 100 s in half-second steps, finer than the shortest delay, so each attempt
        // is seen at its exact time.
        for (var halfSeconds = 0; halfSeconds <= 200; halfSeconds++)
        {
            store.Flush();
            if (File.Exists(PrefsPath + ".tmp"))
            {
                attempts.Add(halfSeconds / 2.0);
                // Deleted so that finding it again can only mean a new attempt.
                File.Delete(PrefsPath + ".tmp");
            }

            _clock.Advance(0.5);
        }

        // The gaps are 1, 2, 4, 8 and 16 s, then 30 s where doubling would give 32, and 30 s
        // again.
        Assert.Equal([0, 1, 3, 7, 15, 31, 61, 91], attempts);
    }

    [Fact]
    public void AnExitFlush_IgnoresTheRetryDelay()
    {
        Directory.CreateDirectory(PrefsPath);
        var store = new PreferenceStore(PrefsPath, Log.Discard, clock: _clock);
        store.SetInt("coins", 5);
        store.Flush();
        Directory.Delete(PrefsPath);

        // The failed flush has started a one-second wait and the clock has not moved since, so
        // success here means the wait was skipped.
        Assert.True(store.FlushNow());
        Assert.Equal(5, new PreferenceStore(PrefsPath, Log.Discard).GetInt("coins", 0));
    }

    [Fact]
    public void AReadOnlyStore_LeavesTheFolderAsItIs()
    {
        // A cut-off main file beside a good backup is what makes a writable store rename the bad
        // file aside; a read-only one must only report it.
        File.WriteAllText(PrefsPath, "{\"int\":{\"coi");
        File.WriteAllText(PrefsPath + ".bak", """{"int":{"coins":1500},"float":{},"string":{}}""");
        var before = Directory.GetFiles(_dir.Path).Order().ToArray();

        var store = new PreferenceStore(PrefsPath, new Log(_sink), readOnly: true);
        store.SetInt("coins", 9);

        Assert.False(store.FlushNow());
        Assert.Equal(PreferenceSaveState.ReadOnly, store.SaveState);
        // Changes still work in memory for the session even though they cannot be saved.
        Assert.Equal(9, store.GetInt("coins", 0));
        Assert.Equal(before, Directory.GetFiles(_dir.Path).Order().ToArray());
        Assert.Contains("left in place", Assert.Single(_sink.Entries).Message, StringComparison.Ordinal);
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Returns the path the store should use together with the action that lifts the obstacle.
    /// </summary>
    private (string Path, Action Clear) Block(string blocker)
    {
        switch (blocker)
        {
            case "directory named prefs.json":
                Directory.CreateDirectory(PrefsPath);
                return (PrefsPath, () => Directory.Delete(PrefsPath));
            case "directory named prefs.json.bak":
                // The backup step runs only when there is a good current file to keep.
                File.WriteAllText(PrefsPath, """{"int":{"coins":1},"float":{},"string":{}}""");
                Directory.CreateDirectory(PrefsPath + ".bak");
                return (PrefsPath, () => Directory.Delete(PrefsPath + ".bak"));
            default:
                // A plain file sits where the parent folder belongs. Once it is deleted the store
                // has to create that folder itself.
                var file = _dir.File("data");
                File.WriteAllText(file, "not a directory");
                return (Path.Combine(file, "prefs.json"), () => File.Delete(file));
        }
    }
}
