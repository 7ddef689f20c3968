using System.Text;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Storage;

/// <summary>
/// A small readable file beside the store (controls, window), replaced crash-safely like the store itself. Beside an
/// in-memory store it lives in memory too, so headless runs never touch the disk; beside a read-only store it is never written.
/// </summary>
public sealed class SettingsFile
{
    private readonly string? _path;
    private readonly bool _readOnly;
    private readonly Log _log;
    private string? _memory;

    private SettingsFile(string? path, bool readOnly, Log log)
    {
        _path = path;
        _readOnly = readOnly;
        _log = log;
    }

    public string Name => _path is null ? "(in memory)" : Path.GetFileName(_path);

    /// <summary>The file of that name in the store's folder, or one in memory when the store has no folder.</summary>
    public static SettingsFile Beside(PreferenceStore store, string fileName, Log log) =>
        store.Folder.Length == 0
            ? new SettingsFile(null, false, log)
            : new SettingsFile(Path.Combine(store.Folder, fileName), store.SaveState == PreferenceSaveState.ReadOnly, log);

    public static SettingsFile InMemory(Log log, string? text = null) => new(null, false, log) { _memory = text };

    /// <summary>The text, or null when there is none; a file that cannot be read is logged and counts as none.</summary>
    public string? Read()
    {
        if (_path is null)
        {
            return _memory;
        }

        var (data, damage) = PreferenceFile.ReadBytes(_path);
        if (damage is not null)
        {
            _log.Warn($"{_path} {damage}: defaults used");
            return null;
        }

        try
        {
            return data is null ? null : new UTF8Encoding(false, true).GetString(data);
        }
        catch (DecoderFallbackException ex)
        {
            _log.Warn($"{_path} is not text ({ex.Message}): defaults used");
            return null;
        }
    }

    /// <summary>
    /// Replaces the text; a failure is logged and the old file stays whole. <paramref name="currentIsGood"/> false (the
    /// caller found the file damaged) keeps the old backup rather than backing up the damage.
    /// </summary>
    public void Write(string text, bool currentIsGood = true)
    {
        if (_path is null)
        {
            _memory = text;
            return;
        }

        if (_readOnly)
        {
            return;
        }

        try
        {
            PreferenceFile.Replace(_path, Encoding.UTF8.GetBytes(text), currentIsGood);
        }
        catch (IOException ex)
        {
            _log.Warn($"{_path} not saved: {ex.Message}");
        }
    }
}
