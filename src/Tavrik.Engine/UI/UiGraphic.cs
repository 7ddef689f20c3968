using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>Something the UI renderer draws in its element's rectangle and the pointer can hit.</summary>
public abstract class UiGraphic : Component
{
    public UiColor Color { get; set; } = UiColor.White;

    /// <summary>Multiplies <see cref="Color"/>; buttons drive it for their normal/highlighted/pressed/disabled looks.</summary>
    public UiColor Tint { get; set; } = UiColor.White;

    /// <summary>When false the pointer passes through to whatever lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : Color.A);
    }

    /// <summary>The colour to draw with: colour times tint.</summary>
    public UiColor FinalColor => Color * Tint;

    public RectTransform? RectTransform => GetComponent<RectTransform>();
}
