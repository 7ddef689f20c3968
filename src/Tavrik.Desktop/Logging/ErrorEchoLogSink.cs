using Tavrik.Engine.Platform;

namespace Tavrik.Desktop.Logging;

/// <summary>
/// Passes every line on to the log file and repeats errors on the console so a failed run says why. An error the
/// game writes again and again (a diagnostic on every hit) is repeated once; the file keeps every line. A long run
/// with ever new errors stops echoing after <see cref="MaxEchoed"/> of them, so the set it remembers stays small.
/// </summary>
internal sealed class ErrorEchoLogSink(ILogSink inner, TextWriter console) : ILogSink
{
    public const int MaxEchoed = 256;

    private readonly HashSet<string> _echoed = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private bool _full;

    public void Write(DateTime utcTime, LogLevel level, string message)
    {
        inner.Write(utcTime, level, message);
        if (level != LogLevel.Error)
        {
            return;
        }

        lock (_gate)
        {
            if (_full || !_echoed.Add(message))
            {
                return;
            }

            console.WriteLine($"tavrik: {LogText.Printable(message)}");
            if (_echoed.Count >= MaxEchoed)
            {
                _full = true;
                console.WriteLine($"tavrik: {MaxEchoed} different errors so far; further ones are only in the log");
            }
        }
    }
}
