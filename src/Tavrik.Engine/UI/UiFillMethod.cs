namespace Tavrik.Engine.UI;

public enum UiFillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie sweep around the centre, starting at <see cref="UiFillOrigin"/>.</summary>
    Radial360,
}
