namespace Tavrik.Content.Catalog;

/// <summary>One world: its name, story and palette (colours as #RRGGBB).</summary>
public sealed record ThemeDefinition(
    string Name,
    string Story,
    IReadOnlyList<string> Sky,
    string Ground,
    string Wall,
    string Accent,
    string Light,
    string Fog);
