using System.Text;

namespace Tavrik.Engine.Platform;

/// <summary>
/// The analytics SDK stand-in: appends one JSON line per event to a file. Events wait in memory until the start-up
/// check has completed and while the file cannot be written, then go out in the order they were sent. A failing
/// file is logged once per run of failures and never reaches the caller.
/// </summary>
public sealed class FileAnalyticsService : IAnalyticsService
{
    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly string _path;
    private readonly Log _log;
    private readonly Func<DateTime> _utcNow;
    private readonly List<string> _unwritten = [];
    private readonly StringBuilder _batch = new();

    // The check completes on a worker thread while the game sends events on the main thread.
    private readonly Lock _gate = new();
    private bool _started;
    private bool _collecting = true;
    private bool _writeFailing;

    // A failed append may have left half a line; the next one starts on a fresh line so only that half is damaged.
    private bool _mayEndMidLine;

    public FileAnalyticsService(string path, Log log, Func<DateTime>? utcNow = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _path = Path.GetFullPath(path);
        _log = log;
        _utcNow = utcNow ?? (static () => SystemTime.Provider.GetUtcNow().UtcDateTime);
    }

    /// <summary>Tells the events of this run apart from those of earlier runs in the same file.</summary>
    public string RunId { get; } = Guid.NewGuid().ToString("N")[..12];

    public Task CheckDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        }
        finally
        {
            // With or without its folder the SDK is started: what waits is written now, or kept while it cannot be.
            lock (_gate)
            {
                _started = true;
                WriteUnwritten();
            }
        }
    });

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (_gate)
        {
            _collecting = enabled;
        }
    }

    public void LogEvent(string name)
    {
        var line = AnalyticsLine.Format(new AnalyticsRecord(_utcNow(), name, RunId));
        lock (_gate)
        {
            if (!_collecting)
            {
                return;
            }

            _unwritten.Add(line);
            if (_started)
            {
                WriteUnwritten();
            }
        }
    }

    private void WriteUnwritten()
    {
        if (_unwritten.Count == 0)
        {
            return;
        }

        _batch.Clear();
        if (_mayEndMidLine)
        {
            _batch.Append('\n');
        }

        foreach (var line in _unwritten)
        {
            _batch.Append(line).Append('\n');
        }

        try
        {
            // One append per batch, handed to the system without waiting for the disk (like the log): it survives a
            // crash of the game, and the main thread does not stall on a slow device.
            using (var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                stream.Write(Utf8.GetBytes(_batch.ToString()));
            }

            _unwritten.Clear();
            _mayEndMidLine = false;
            if (_writeFailing)
            {
                _writeFailing = false;
                _log.Info($"analytics events written to {_path} again");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _mayEndMidLine = true;
            if (!_writeFailing)
            {
                _writeFailing = true;
                _log.Error($"could not write analytics events to {_path}, keeping them and retrying with the next event: {ex.Message}");
            }
        }
    }
}
