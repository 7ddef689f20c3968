namespace Tavrik.Game.Monkey;

/// <summary>Something a monkey run found: an error log line, an exception that escaped a frame, or a lock-up.</summary>
public sealed record MonkeyFinding(MonkeyFindingKind Kind, int Frame, string Detail)
{
    public override string ToString() => $"frame {Frame}: {Kind}: {Detail}";
}
