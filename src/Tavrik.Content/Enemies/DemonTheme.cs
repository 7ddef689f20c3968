namespace Tavrik.Content.Enemies;

/// <summary>How a theme's demons look and fight, and its boss.</summary>
/// <param name="Pace">Scales the wait between attacks (below 1 attacks more often).</param>
/// <param name="Guard">Added to the chance to block, in percent.</param>
/// <param name="Might">Scales the damage of their attacks.</param>
public sealed record DemonTheme(string Theme, DemonColors Colors, float Pace, float Guard, float Might, DemonBoss Boss);
