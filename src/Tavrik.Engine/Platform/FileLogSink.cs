using System.Globalization;
using System.Text;

namespace Tavrik.Engine.Platform;

/// <summary>Appends one line per entry: ISO-8601 UTC time, level, message. Flushed per line so a crash keeps the tail.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly Lock _gate = new();

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Write(DateTime utcTime, LogLevel level, string message)
    {
        var line = FormatLine(utcTime, level, message);
        lock (_gate)
        {
            _writer.WriteLine(line);
        }
    }

    public static string FormatLine(DateTime utcTime, LogLevel level, string message)
    {
        var time = utcTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        // One entry per line: a message's own line breaks must not start fake entries.
        return $"{time} {level.ToString().ToUpperInvariant()} {LogText.Printable(message)}";
    }

    public void Dispose() => _writer.Dispose();
}
