namespace Tavrik.Engine.Platform;

/// <summary>Keeps log lines in memory; used by the headless host's tests and by tools that echo the log.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _entries = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Entries => _entries;

    public void Write(DateTime utcTime, LogLevel level, string message) => _entries.Add((level, message));

    public bool Contains(string fragment) => _entries.Exists(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}
