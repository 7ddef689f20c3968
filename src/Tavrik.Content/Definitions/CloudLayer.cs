namespace Tavrik.Content.Definitions;

/// <summary>Clouds drifting across a world's sky toward screen right, spread evenly along the stage and wrapping round.</summary>
/// <param name="Props">Cloud props; each cloud takes one of them in turn.</param>
/// <param name="Count">How many clouds drift over the whole stretch.</param>
/// <param name="Z">Depth of the clouds from the stage's centre line (negative: away from the camera).</param>
/// <param name="MinHeight">Lowest height of a cloud above the ground.</param>
/// <param name="MaxHeight">Highest height.</param>
/// <param name="DepthJitter">Random shift in depth, up to this either way.</param>
/// <param name="MinSpeed">Slowest drift, metres per second.</param>
/// <param name="MaxSpeed">Fastest drift.</param>
/// <param name="Main">Main colour: a palette name or #RRGGBB.</param>
/// <param name="Detail">Shaded colour: a palette name or #RRGGBB.</param>
public sealed record CloudLayer(
    IReadOnlyList<string> Props,
    int Count,
    float Z,
    float MinHeight,
    float MaxHeight,
    float DepthJitter = 0f,
    float MinSpeed = 0.4f,
    float MaxSpeed = 0.9f,
    float MinScale = 1f,
    float MaxScale = 1f,
    string Main = "#FFFFFF",
    string Detail = "#E4ECF4");
