namespace Tavrik.Content.Layouts;

/// <summary>Where a wave's demon waits for its wave.</summary>
/// <param name="Kind">A demon kind of the roster, or "Boss" for the theme's boss.</param>
/// <param name="X">Metres ahead of the zone's start (negative: behind it, to come from the back).</param>
/// <param name="Z">Depth from the centre line; negative is away from the camera.</param>
public sealed record EnemyPlacement(string Kind, float X, float Z);
