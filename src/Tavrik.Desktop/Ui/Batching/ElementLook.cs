using System.Numerics;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui.Batching;

/// <summary>Everything an element's triangles depend on: while it stays equal, the cached mesh is drawn as it is.</summary>
internal readonly record struct ElementLook(
    float Width,
    float Height,
    float PixelScale,
    UiColor Color,
    UiColor Tint,
    UiColor OutlineColor,
    float OutlineWidth,
    string? Sprite,
    UiColor? ColorBottom,
    float CornerRadius,
    float Fill,
    UiFillMethod FillMethod,
    UiFillOrigin FillOrigin,
    bool FillClockwise,
    int TextVersion,
    UiColor ShadowColor,
    Vector2 ShadowOffset,
    float LineSpacing,
    UiTextAlignment Alignment)
{
    public static ElementLook Of(UiGraphic graphic, float width, float height, float pixelScale) => graphic switch
    {
        UiImage image => new ElementLook(
            width, height, pixelScale, image.Color, image.Tint, image.OutlineColor, image.OutlineWidth, image.Sprite,
            image.ColorBottom, image.CornerRadius, image.FillAmount, image.FillMethod, image.FillOrigin, image.FillClockwise,
            0, default, default, 0f, default),
        // Text quads are in the element's units: the window's scale does not change them.
        UiText text => new ElementLook(
            width, height, 0f, text.Color, text.Tint, text.OutlineColor, text.OutlineWidth, null, null, 0f, 1f, default,
            default, false, text.LayoutVersion, text.ShadowColor, text.ShadowOffset, text.LineSpacing, text.Alignment),
        _ => new ElementLook(width, height, pixelScale, graphic.Color, graphic.Tint, default, 0f, null, null, 0f, 1f, default, default, false, 0, default, default, 0f, default),
    };
}
