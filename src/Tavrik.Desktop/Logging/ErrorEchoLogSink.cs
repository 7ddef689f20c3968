using Tavrik.Engine.Platform;

namespace Tavrik.Desktop.Logging;

/// <summary>
/// Passes every line on to the log file and repeats errors on the console so a failed run says why. An error the
/// game writes again and again (a diagnostic on every hit) is repeated once; the file keeps every line.
/// </summary>
internal sealed class ErrorEchoLogSink(ILogSink inner, TextWriter console) : ILogSink
{
    private readonly HashSet<string> _echoed = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    public void Write(DateTime utcTime, LogLevel level, string message)
    {
        inner.Write(utcTime, level, message);
        if (level != LogLevel.Error)
        {
            return;
        }

        lock (_gate)
        {
            if (_echoed.Add(message))
            {
                console.WriteLine($"tavrik: {LogText.Printable(message)}");
            }
        }
    }
}
