namespace Tavrik.Engine.Core;

/// <summary>Routine wait on real time; it runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
