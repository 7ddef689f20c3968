namespace Tavrik.Content.Definitions;

/// <summary>How a world is lit: fog thickness, where the sun stands and how much the shadows are filled.</summary>
/// <param name="FogDensity">Exponential-squared fog per metre.</param>
/// <param name="SunDirection">Where the light travels (x, y, z); y below 0 shines down.</param>
/// <param name="Ambient">Share of the sky-and-ground fill light, 0 to 1; lower gives deeper shadows.</param>
/// <param name="HeroRim">#RRGGBBAA the hero's outline turns toward (alpha is how much), to stand out from the world and the demons.</param>
/// <param name="DemonRim">The same for the demons.</param>
public sealed record ThemeLighting(float FogDensity, IReadOnlyList<float> SunDirection, float SunIntensity, float Ambient, string? HeroRim = null, string? DemonRim = null);
