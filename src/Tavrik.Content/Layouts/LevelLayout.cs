namespace Tavrik.Content.Layouts;

/// <summary>One level as authored: how many demons engage at once and its waves in play order.</summary>
public sealed record LevelLayout(string Name, int MaxAttackers, IReadOnlyList<WaveLayout> Waves);
