/*
 * Severity of a log line; FileLogSink spells it in capitals.
 */
namespace Tavrik.Engine.Platform;

public enum LogLevel
{
    Info,
    Warn,
    Error,
}
