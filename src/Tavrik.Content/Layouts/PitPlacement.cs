namespace Tavrik.Content.Layouts;

/// <summary>A pit, river or cliff edge in a wave's zone that removes whatever falls in.</summary>
/// <param name="X">Metres ahead of the zone's start to the pit's centre.</param>
/// <param name="Z">Depth of its centre; negative is away from the camera.</param>
/// <param name="Width">Along the stage.</param>
/// <param name="Depth">Across the stage.</param>
/// <param name="Water">Drawn as a river rather than a dark pit.</param>
public sealed record PitPlacement(float X, float Z, float Width, float Depth, bool Water = false);
