using Tavrik.Engine.Platform;

namespace Tavrik.Desktop.Logging;

/// <summary>Passes every line on to the log file and repeats errors on the console so a failed run says why.</summary>
internal sealed class ErrorEchoLogSink(ILogSink inner, TextWriter console) : ILogSink
{
    public void Write(DateTime utcTime, LogLevel level, string message)
    {
        inner.Write(utcTime, level, message);
        if (level == LogLevel.Error)
        {
            console.WriteLine($"tavrik: {message}");
        }
    }
}
