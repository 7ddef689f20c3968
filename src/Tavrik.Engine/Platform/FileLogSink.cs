using System.Globalization;
using System.Text;

namespace Tavrik.Engine.Platform;

/// <summary>Appends one line per entry: ISO-8601 UTC time, level, message. Flushed per line so a crash keeps the tail.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly StreamWriter _writer;
    private readonly Lock _gate = new();
    private char[] _line = new char[256];

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    // Each line is put together in a buffer kept for the purpose: lines logged during a fight allocate nothing.
    public void Write(DateTime utcTime, LogLevel level, string message)
    {
        // One entry per line: a message's own line breaks must not start fake entries.
        var printable = LogText.Printable(message);
        var name = LevelName(level);
        lock (_gate)
        {
            var needed = TimeFormat.Length + name.Length + printable.Length + 2;
            if (_line.Length < needed)
            {
                _line = new char[Math.Max(needed, _line.Length * 2)];
            }

            utcTime.TryFormat(_line, out var length, TimeFormat, CultureInfo.InvariantCulture);
            _line[length++] = ' ';
            name.CopyTo(_line.AsSpan(length));
            length += name.Length;
            _line[length++] = ' ';
            printable.CopyTo(_line.AsSpan(length));
            length += printable.Length;
            _writer.WriteLine(_line.AsSpan(0, length));
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warn => "WARN",
        LogLevel.Error => "ERROR",
        _ => level.ToString().ToUpperInvariant(),
    };

    public void Dispose() => _writer.Dispose();
}
