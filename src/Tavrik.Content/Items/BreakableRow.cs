using Tavrik.Content.Definitions;


namespace Tavrik.Content.Items;

/// <summary>An authored breakable prop: its hit sound, its look whole and the pieces it breaks into.</summary>
public sealed record BreakableRow(string HitSound, IReadOnlyList<ShapePart> Parts, IReadOnlyList<ShapePart> Pieces);
