namespace Tavrik.Content.Definitions;

/// <summary>What a world's stage is dressed with: the path's colour, the props at its two ends and rows of props.</summary>
/// <param name="Path">Colour of the fighting strip: a palette name or #RRGGBB.</param>
/// <param name="Edge">Prop standing at both ends of the stage, over its invisible walls.</param>
/// <param name="GroundDepth">How far back from the centre line the ground reaches (a cliff or a platform ends sooner).</param>
/// <param name="Indoor">Under a roof or a cave ceiling: no open sky, so no clouds.</param>
/// <param name="Clouds">The clouds drifting in an open sky.</param>
/// <param name="Fish">Fish schools in the world's water; empty where it has none.</param>
public sealed record ThemeScenery(
    string Path,
    string Edge,
    IReadOnlyList<PropRow> Rows,
    float GroundDepth = 70f,
    bool Indoor = false,
    CloudLayer? Clouds = null,
    IReadOnlyList<FishWater>? Fish = null);
