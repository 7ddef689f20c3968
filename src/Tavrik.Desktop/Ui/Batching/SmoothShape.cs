using System.Numerics;

namespace Tavrik.Desktop.Ui.Batching;

/// <summary>
/// A shape the UI shader cuts out of the triangles carrying it, its edge smoothed over one window pixel: a rounded
/// rectangle (a circle when the radius is half the side) or an ellipse, filled or only a band of the given width inside
/// its edge. Sizes are in the element's own units.
/// </summary>
internal readonly record struct SmoothShape(Vector2 Center, Vector2 Half, float Radius, float Band, bool Elliptical)
{
    public static SmoothShape RoundedRect(Vector2 center, Vector2 half, float radius, float band = 0f) =>
        new(center, half, Math.Clamp(radius, 0f, Math.Min(half.X, half.Y)), band, false);

    public static SmoothShape Circle(Vector2 center, float radius, float band = 0f) =>
        new(center, new Vector2(radius), radius, band, false);

    /// <summary>An ellipse fills the box; a nearly square box is drawn as the exact circle.</summary>
    public static SmoothShape Ellipse(Vector2 center, Vector2 half) =>
        MathF.Abs(half.X - half.Y) < 1e-3f * Math.Max(half.X, half.Y) ? Circle(center, Math.Min(half.X, half.Y)) : new(center, half, 0f, 0f, true);

    /// <summary>
    /// The shader's reading: half width and height, the corner radius (negative for an ellipse) and the band's width
    /// (0 for a filled shape). A positive half width is what marks a vertex as a shape's.
    /// </summary>
    public Vector4 Encoded => new(Half.X, Half.Y, Elliptical ? -1f : Radius, Band);
}
