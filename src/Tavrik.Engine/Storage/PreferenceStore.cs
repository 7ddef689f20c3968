using System.Buffers;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Storage;

/// <summary>
/// Int, float and string values by key, kept in memory and written to prefs.json by <see cref="Flush"/>, which the
/// engine calls at the end of every frame. Reads never touch the disk. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    private readonly string? _path;
    private readonly Log _log;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private PreferenceData _data = new();
    private bool _dirty;
    private bool _saveFailing;

    /// <summary>Opens the store at <paramref name="path"/>; a missing or damaged file never throws.</summary>
    public PreferenceStore(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _path = path;
        _log = log;
        Load(path);
    }

    private PreferenceStore()
    {
        _log = Log.Discard;
    }

    /// <summary>A store with no file behind it.</summary>
    public static PreferenceStore InMemory() => new();

    /// <summary>True while some change has not reached the disk (always false in memory).</summary>
    public bool HasUnsavedChanges => _dirty;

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

    /// <summary>Writes the values if anything changed since the last successful write. Never throws on I/O failure.</summary>
    public void Flush()
    {
        if (!_dirty)
        {
            return;
        }

        try
        {
            _buffer.ResetWrittenCount();
            PreferenceJson.Write(_data, _buffer);
            PreferenceFile.Replace(_path!, _buffer.WrittenSpan);
            _dirty = false;
            if (_saveFailing)
            {
                _saveFailing = false;
                _log.Info($"preferences saved to {_path} again");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures: the retry happens every frame.
            if (!_saveFailing)
            {
                _saveFailing = true;
                _log.Error($"could not save preferences to {_path}, keeping them in memory and retrying: {ex.Message}");
            }
        }
    }

    private void Changed(bool changed) => _dirty |= changed && _path is not null;

    private void Load(string path)
    {
        var (main, mainDamage) = PreferenceFile.Read(path);
        if (main is not null)
        {
            Use(main, path);
            return;
        }

        var backupPath = PreferenceFile.BackupPath(path);
        var (backup, backupDamage) = PreferenceFile.Read(backupPath);
        var mainState = mainDamage is null
            ? $"{path} is missing"
            : $"{path} is damaged ({mainDamage}), {PreferenceFile.SetAside(path, DateTime.UtcNow)}";

        if (backup is not null)
        {
            _log.Warn($"{mainState}; using backup {backupPath}");
            Use(backup, backupPath);
            // Put the main file back at once so the next start reads it directly.
            _dirty = true;
        }
        else if (backupDamage is not null)
        {
            var backupState = $"backup {backupPath} is damaged ({backupDamage}), {PreferenceFile.SetAside(backupPath, DateTime.UtcNow)}";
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
