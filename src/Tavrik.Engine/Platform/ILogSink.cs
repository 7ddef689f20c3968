namespace Tavrik.Engine.Platform;

/// <summary>Where debug log lines end up (a file, a test's list, nowhere).</summary>
public interface ILogSink
{
    void Write(DateTime utcTime, LogLevel level, string message);
}
