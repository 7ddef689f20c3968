using Raylib_cs;
using Tavrik.Desktop.Ui.Batching;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// Where and how a sprite painter draws: the element's box (own units, y down), its colour, the image, and the mesh
/// the painter adds its triangles to.
/// </summary>
internal readonly record struct SpriteArea(Rectangle Rect, Color Color, float PixelScale, UiImage Image, UiMesh Mesh)
{
    /// <summary>The square of the box's shorter side, centred: where icons draw.</summary>
    public IconBox Icon => IconBox.Fit(Rect, Color, PixelScale, Mesh);

    public int Segments(float radius) => Shapes.SegmentsFor(radius * PixelScale);

    /// <summary>About one window pixel in the box's units: the width of a soft rim.</summary>
    public float Feather => 1f / Math.Max(PixelScale, 1e-4f);

    /// <summary>The soft rim for a fill: none when an outline is drawn over the edge anyway.</summary>
    public float FillFeather => Image.OutlineWidth > 0f && Image.OutlineColor.A > 0f ? 0f : Feather;

    /// <summary>A square box whose corners round off completely, so it is drawn as a circle.</summary>
    public bool IsRound => MathF.Abs(Rect.Width - Rect.Height) < 0.5f && (Image.CornerRadius * 2f) >= Rect.Width - 0.5f;

    /// <summary>The centred square of the box's shorter side.</summary>
    public Rectangle Square
    {
        get
        {
            var size = Math.Min(Rect.Width, Rect.Height);
            return new Rectangle(Rect.X + ((Rect.Width - size) * 0.5f), Rect.Y + ((Rect.Height - size) * 0.5f), size, size);
        }
    }

    public int CircleSegments => Shapes.CircleSegmentsFor(Math.Min(Rect.Width, Rect.Height) * 0.5f * PixelScale);
}
