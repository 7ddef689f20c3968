namespace Tavrik.Content.Definitions;

/// <summary>
/// Props repeated along the stage at one depth. With <see cref="Every"/> 0 the row is one strip stretched over the
/// whole stage (rivers, sea, cave walls).
/// </summary>
/// <param name="Props">Prop names; each place takes one of them at random.</param>
/// <param name="Z">Depth of the row from the stage's centre line; negative is away from the camera.</param>
/// <param name="Every">Metres between places along the stage.</param>
/// <param name="Start">Shift of the first place from the stage start.</param>
/// <param name="Jitter">Random shift along the stage, up to this either way.</param>
/// <param name="DepthJitter">Random shift in depth, up to this either way.</param>
/// <param name="Chance">Share of places that get a prop.</param>
/// <param name="Turn">Turn each prop to a random heading.</param>
/// <param name="Main">Main colour: a palette name or #RRGGBB.</param>
/// <param name="Detail">Second colour: a palette name or #RRGGBB.</param>
public sealed record PropRow(
    IReadOnlyList<string> Props,
    float Z,
    float Every = 0f,
    float Start = 0f,
    float Jitter = 0f,
    float DepthJitter = 0f,
    float MinScale = 1f,
    float MaxScale = 1f,
    float Chance = 1f,
    bool Turn = false,
    string Main = "wall",
    string Detail = "accent");
