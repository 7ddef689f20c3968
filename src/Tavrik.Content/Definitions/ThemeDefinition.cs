namespace Tavrik.Content.Definitions;

/// <summary>One world: its name, story, palette (colours as #RRGGBB), light and scenery.</summary>
public sealed record ThemeDefinition(
    string Name,
    string Story,
    IReadOnlyList<string> Sky,
    string Ground,
    string Wall,
    string Accent,
    string Light,
    string Fog,
    ThemeLighting Lighting,
    ThemeScenery Scenery);
