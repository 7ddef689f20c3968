namespace Tavrik.Engine.UI;

/// <summary>How a canvas fits its reference size to the window.</summary>
public enum UiScreenMatch
{
    /// <summary>Blend the width and height scales by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>Show the whole reference size at any window shape; the window's longer side gets the extra room.</summary>
    Expand,
}
