using Tavrik.Engine.Platform;

namespace Tavrik.Game.Monkey;

/// <summary>
/// Passes every line on and keeps the error lines for the monkey's report: the first few whole, the rest counted.
/// The game's own diagnostic error lines, written in normal play (a hit landing), are only counted.
/// </summary>
public sealed class ErrorLogWatch(ILogSink inner, IReadOnlyList<string> diagnosticPrefixes) : ILogSink
{
    public const int KeptErrors = 20;

    /// <summary>The error lines the game writes as diagnostics while it plays as it should (no ad arrives headless).</summary>
    public static readonly IReadOnlyList<string> GameDiagnostics =
        ["hit enemy", "Knockdown enemy now", "weapon name::", "gadha attack", "Interstitial ad is not ready yet."];

    private readonly List<string> _errors = [];
    private readonly Lock _gate = new();

    public ErrorLogWatch(ILogSink inner)
        : this(inner, GameDiagnostics)
    {
    }

    /// <summary>Error lines seen so far, kept or not, diagnostics left out.</summary>
    public int ErrorCount { get; private set; }

    public int DiagnosticCount { get; private set; }

    public void Write(DateTime utcTime, LogLevel level, string message)
    {
        inner.Write(utcTime, level, message);
        if (level != LogLevel.Error)
        {
            return;
        }

        lock (_gate)
        {
            if (IsDiagnostic(message))
            {
                DiagnosticCount++;
                return;
            }

            ErrorCount++;
            if (_errors.Count < KeptErrors)
            {
                _errors.Add(message);
            }
        }
    }

    /// <summary>The kept error lines from <paramref name="start"/> on.</summary>
    public IReadOnlyList<string> KeptFrom(int start)
    {
        lock (_gate)
        {
            return start >= _errors.Count ? [] : [.. _errors.Skip(start)];
        }
    }

    private bool IsDiagnostic(string message)
    {
        foreach (var prefix in diagnosticPrefixes)
        {
            if (message.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
