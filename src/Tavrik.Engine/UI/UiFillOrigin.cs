namespace Tavrik.Engine.UI;

/// <summary>Where a fill starts: Left/Right for horizontal fills, Bottom/Top for vertical ones, any side for radial ones.</summary>
public enum UiFillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
