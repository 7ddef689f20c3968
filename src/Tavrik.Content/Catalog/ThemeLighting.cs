namespace Tavrik.Content.Catalog;

/// <summary>How a world is lit: fog thickness, where the sun stands and how much the shadows are filled.</summary>
/// <param name="FogDensity">Exponential-squared fog per metre.</param>
/// <param name="SunDirection">Where the light travels (x, y, z); y below 0 shines down.</param>
/// <param name="Ambient">Share of the sky-and-ground fill light, 0 to 1; lower gives deeper shadows.</param>
public sealed record ThemeLighting(float FogDensity, IReadOnlyList<float> SunDirection, float SunIntensity, float Ambient);
