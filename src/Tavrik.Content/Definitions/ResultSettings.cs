namespace Tavrik.Content.Definitions;

/// <summary>The candidate scores and combo bonuses a won level pays from.</summary>
public sealed record ResultSettings(IReadOnlyList<int> Scores, IReadOnlyList<int> ComboBonuses);
