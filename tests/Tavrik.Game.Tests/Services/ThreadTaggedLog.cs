/*
 * Records log lines together with the managed id of the thread that called Write, so a test can
 * tell where a line came from. One lock guards the list, and readers work on a copy, so later
 * writes cannot disturb them.
 */
using Tavrik.Engine.Platform;

namespace Tavrik.Game.Tests.Services;

/// <summary>Keeps each log line with the thread that wrote it; safe to write from any thread.</summary>
public sealed class ThreadTaggedLog : ILogSink
{
    private readonly Lock _gate = new();
    private readonly List<(int Thread, LogLevel Level, string Message)> _lines = [];

    public IReadOnlyList<(int Thread, LogLevel Level, string Message)> Snapshot()
    {
        lock (_gate)
        {
            return [.. _lines];
        }
    }

    /// <summary>
    /// The time is dropped; entries keep the order in which writers got the lock.
    /// </summary>
    public void Write(DateTime utcTime, LogLevel level, string message)
    {
        lock (_gate)
        {
            _lines.Add((Environment.CurrentManagedThreadId, level, message));
        }
    }

    public int Count(string message) => Snapshot().Count(l => l.Message == message);

    public void Clear()
    {
        lock (_gate)
        {
            _lines.Clear();
        }
    }
}
