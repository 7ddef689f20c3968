namespace Tavrik.Content.Layouts;

/// <summary>One level as authored: how many demons engage at once, its waves in play order, and how it ends.</summary>
/// <param name="SlowMotionOnLastHit">The blow that clears the last wave plays in slow motion (a boss's fall).</param>
public sealed record LevelLayout(string Name, int MaxAttackers, IReadOnlyList<WaveLayout> Waves, bool SlowMotionOnLastHit = false);
