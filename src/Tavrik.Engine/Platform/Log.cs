/*
 * Stamps each message with the UTC time of the call and its level, then hands it straight to the
 * one sink, which decides where it ends up.
 */
namespace Tavrik.Engine.Platform;

/// <summary>The debug log: diagnostic lines for developers, never shown to the player.</summary>
public sealed class Log
{
    private readonly ILogSink _sink;
    private readonly Func<DateTime> _utcNow;

    public Log(ILogSink sink, Func<DateTime>? utcNow = null)
    {
        _sink = sink;
        // The lambda reads the clock anew for every line, not once here.
        _utcNow = utcNow ?? (static () => SystemTime.Provider.GetUtcNow().UtcDateTime);
    }

    /// <summary>
    /// Lets LocalNotificationService.InMemory log without a null check.
    /// </summary>
    public static Log Discard { get; } = new(new NullLogSink());

    public void Info(string message) => _sink.Write(_utcNow(), LogLevel.Info, message);

    public void Warn(string message) => _sink.Write(_utcNow(), LogLevel.Warn, message);

    public void Error(string message) => _sink.Write(_utcNow(), LogLevel.Error, message);

    private sealed class NullLogSink : ILogSink
    {
        public void Write(DateTime utcTime, LogLevel level, string message)
        {
        }
    }
}
