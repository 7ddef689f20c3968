using Raylib_cs;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>Where and how a sprite painter draws: the element's box (own units, y down), its colour and the image.</summary>
internal readonly record struct SpriteArea(Rectangle Rect, Color Color, float PixelScale, UiImage Image)
{
    /// <summary>The square of the box's shorter side, centred: where icons draw.</summary>
    public IconBox Icon => IconBox.Fit(Rect, Color, PixelScale);

    public int Segments(float radius) => Shapes.SegmentsFor(radius * PixelScale);
}
