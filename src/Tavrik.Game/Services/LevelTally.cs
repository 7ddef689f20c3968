namespace Tavrik.Game.Services;

/// <summary>How often one level was completed and failed.</summary>
public sealed record LevelTally(int Level, int Completed, int Failed)
{
    /// <summary>Failures per attempt, 0 to 1; 0 for a level never attempted.</summary>
    public double FailRate => Completed + Failed == 0 ? 0 : (double)Failed / (Completed + Failed);
}
