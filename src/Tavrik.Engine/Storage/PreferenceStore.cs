using System.Buffers;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Storage;

/// <summary>
/// Int, float and string values by key, kept in memory and written to prefs.json by <see cref="Flush"/>, which the
/// engine calls at the end of every frame. Reads never touch the disk. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The wait before the first retry of a failed write; it doubles after each failure up to <see cref="LongestRetryDelay"/>.</summary>
    public static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(1);

    public static readonly TimeSpan LongestRetryDelay = TimeSpan.FromSeconds(30);

    private readonly string? _path;
    private readonly Log _log;
    private readonly TimeProvider _clock;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private PreferenceData _data = new();
    private bool _dirty;

    // False while the file on disk is one that did not load: it must not become the backup.
    private bool _fileIsGood;
    private long _failedAt;
    private TimeSpan _retryDelay;

    /// <summary>
    /// Opens the store at <paramref name="path"/>; a missing or damaged file never throws. A read-only store
    /// leaves the folder as it is (no file set aside, nothing written). Retry delays run on <paramref name="clock"/>.
    /// </summary>
    public PreferenceStore(string path, Log log, bool readOnly = false, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _path = path;
        _log = log;
        _clock = clock ?? SystemTime.Provider;
        SaveState = readOnly ? PreferenceSaveState.ReadOnly : PreferenceSaveState.Saving;
        Load(path);
    }

    private PreferenceStore()
    {
        _log = Log.Discard;
        _clock = SystemTime.Provider;
    }

    /// <summary>A store with no file behind it.</summary>
    public static PreferenceStore InMemory() => new();

    /// <summary>True while some change has not reached the disk (always false in memory).</summary>
    public bool HasUnsavedChanges => _dirty;

    public PreferenceSaveState SaveState { get; private set; }

    /// <summary>The folder the file lives in (empty in memory), for telling the player where saving failed.</summary>
    public string Folder => _path is null ? "" : Path.GetDirectoryName(Path.GetFullPath(_path)) ?? "";

    public int GetInt(string key, int defaultValue) => _data.Ints.TryGetValue(key, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue) => _data.Floats.TryGetValue(key, out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue) => _data.Strings.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value) => Changed(_data.Put(_data.Ints, key, value));

    public void SetFloat(string key, float value) => Changed(_data.Put(_data.Floats, key, value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Changed(_data.Put(_data.Strings, key, value));
    }

    public bool HasKey(string key) => _data.Contains(key);

    public void DeleteKey(string key) => Changed(_data.Remove(key));

    public void DeleteAll() => Changed(_data.Clear());

    /// <summary>
    /// Writes the values if anything changed since the last successful write; after a failure, only once the retry
    /// delay has passed. Never throws on I/O failure.
    /// </summary>
    public void Flush()
    {
        if (SaveState == PreferenceSaveState.Failing && _clock.GetElapsedTime(_failedAt) < _retryDelay)
        {
            return;
        }

        FlushNow();
    }

    /// <summary>Writes now, whatever the retry delay (at exit); true when nothing is left unsaved.</summary>
    public bool FlushNow()
    {
        if (!_dirty || SaveState == PreferenceSaveState.ReadOnly)
        {
            return !_dirty;
        }

        try
        {
            _buffer.ResetWrittenCount();
            PreferenceJson.Write(_data, _buffer);
            PreferenceFile.Replace(_path!, _buffer.WrittenSpan, _fileIsGood);
            _dirty = false;
            _fileIsGood = true;
            if (SaveState == PreferenceSaveState.Failing)
            {
                _log.Info($"preferences saved to {_path} again");
            }

            SaveState = PreferenceSaveState.Saving;
            _retryDelay = TimeSpan.Zero;
        }
        catch (Exception ex)
        {
            // One line per run of failures; the retries wait longer and longer.
            if (SaveState != PreferenceSaveState.Failing)
            {
                _log.Error($"could not save preferences to {_path}, keeping them in memory and retrying after "
                    + $"{FirstRetryDelay.TotalSeconds:0} s, then up to every {LongestRetryDelay.TotalSeconds:0} s: {ex.Message}");
            }

            SaveState = PreferenceSaveState.Failing;
            _failedAt = _clock.GetTimestamp();
            _retryDelay = _retryDelay == TimeSpan.Zero ? FirstRetryDelay : TimeSpan.FromTicks(Math.Min(_retryDelay.Ticks * 2, LongestRetryDelay.Ticks));
        }

        return !_dirty;
    }

    private void Changed(bool changed) => _dirty |= changed && _path is not null;

    private void Load(string path)
    {
        var (main, mainDamage) = PreferenceFile.Read(path);
        if (main is not null)
        {
            Use(main, path);
            _fileIsGood = true;
            return;
        }

        var backupPath = PreferenceFile.BackupPath(path);
        var (backup, backupDamage) = PreferenceFile.Read(backupPath);
        var mainState = mainDamage is null
            ? $"{path} is missing"
            : $"{path} is damaged ({mainDamage}), {SetAside(path)}";

        if (backup is not null)
        {
            _log.Warn($"{mainState}; using backup {backupPath}");
            Use(backup, backupPath);
            // Put the main file back at once so the next start reads it directly.
            _dirty = SaveState != PreferenceSaveState.ReadOnly;
        }
        else if (backupDamage is not null)
        {
            var backupState = $"backup {backupPath} is damaged ({backupDamage}), {SetAside(backupPath)}";
            _log.Error($"{mainState}; {backupState}; starting with defaults");
        }
        else if (mainDamage is not null)
        {
            _log.Error($"{mainState}; no backup, starting with defaults");
        }
        else
        {
            _log.Info($"no preferences yet at {path}, starting with defaults");
        }
    }

    private string SetAside(string path) =>
        SaveState == PreferenceSaveState.ReadOnly ? "left in place (read-only)" : PreferenceFile.SetAside(path, _clock.GetUtcNow().UtcDateTime);

    private void Use(PreferenceData data, string source)
    {
        _data = data;
        foreach (var skipped in data.Skipped)
        {
            _log.Warn($"{source}: skipped {skipped}");
        }

        data.Skipped.Clear();
    }
}
