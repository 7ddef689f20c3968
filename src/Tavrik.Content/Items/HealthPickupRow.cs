using Tavrik.Content.Definitions;


namespace Tavrik.Content.Items;

/// <summary>An authored health pickup: what it heals, how near a player must come, its sound and its look.</summary>
public sealed record HealthPickupRow(int RestoreHP, float Range, string Sound, IReadOnlyList<ShapePart> Parts);
