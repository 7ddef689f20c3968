namespace Tavrik.Content.Definitions;

/// <summary>Schools of fish in a strip of water along the stage: each school swims its own stretch, turning at both ends.</summary>
/// <param name="Prop">The fish prop; its nose points along +Z.</param>
/// <param name="Z">Depth of the water's middle from the stage's centre line.</param>
/// <param name="Surface">Height of the water's surface.</param>
/// <param name="Width">How wide the water is (across the stage).</param>
/// <param name="Stretch">Length of the water one school keeps to.</param>
/// <param name="Every">Metres between schools along the stage.</param>
/// <param name="Fish">Fish per school (two of them wake).</param>
/// <param name="Colors">Main colours the fish take in turn: palette names or #RRGGBB.</param>
/// <param name="Detail">Colour of the fish's markings.</param>
public sealed record FishWater(
    string Prop,
    float Z,
    float Surface,
    float Width,
    float Stretch,
    float Every,
    int Fish,
    IReadOnlyList<string> Colors,
    string Detail = "#FFFFFF",
    float Start = 0f,
    float MinSize = 1.2f,
    float MaxSize = 1.6f);
