using System.Numerics;
using Raylib_cs;
using Tavrik.Desktop.Ui.Batching;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// Lays out the few triangles that carry a <see cref="SmoothShape"/>, a pixel wider than the shape all round for its soft
/// edge: one quad for a filled shape; for a band, only the strips or the ring of pieces it lies in, so its hole costs the
/// software rasteriser no fragments.
/// </summary>
internal static class SmoothShapes
{
    private const int RingPieces = 16;

    // A ring whose hole is smaller than this share of its radius is cheaper as one quad than as pieces.
    private const float SmallestHoleShare = 0.5f;

    /// <summary>Adds the shape shaded from <paramref name="top"/> to <paramref name="bottom"/> down <paramref name="shade"/>.</summary>
    public static void Add(UiMesh mesh, in SmoothShape shape, Color top, Color bottom, Rectangle shade)
    {
        var margin = mesh.PixelSize;
        var min = shape.Center - shape.Half - new Vector2(margin);
        var max = shape.Center + shape.Half + new Vector2(margin);
        if (shape.Band > 0f && !shape.Elliptical)
        {
            var isCircle = shape.Half.X == shape.Half.Y && shape.Radius >= shape.Half.X;
            var hole = shape.Radius - shape.Band - margin;
            if (isCircle && hole >= shape.Radius * SmallestHoleShare)
            {
                Ring(mesh, shape, hole, shape.Radius + margin, top, bottom, shade);
                return;
            }

            // Inside this depth from the edge every point is further in than the band (its corners included).
            var depth = Math.Max(shape.Band, shape.Radius) + (2f * margin);
            if (!isCircle && (2f * depth) < Math.Min(max.X - min.X, max.Y - min.Y))
            {
                Frame(mesh, shape, min, max, depth, top, bottom, shade);
                return;
            }
        }

        Quad(mesh, shape, min, max, top, bottom, shade);
    }

    // Four strips round the edge: top and bottom across the whole width, the sides between them.
    private static void Frame(UiMesh mesh, in SmoothShape shape, Vector2 min, Vector2 max, float depth, Color top, Color bottom, Rectangle shade)
    {
        Quad(mesh, shape, min, new Vector2(max.X, min.Y + depth), top, bottom, shade);
        Quad(mesh, shape, new Vector2(min.X, max.Y - depth), max, top, bottom, shade);
        Quad(mesh, shape, new Vector2(min.X, min.Y + depth), new Vector2(min.X + depth, max.Y - depth), top, bottom, shade);
        Quad(mesh, shape, new Vector2(max.X - depth, min.Y + depth), new Vector2(max.X, max.Y - depth), top, bottom, shade);
    }

    // Pieces between a polygon inside the hole and one outside the rim.
    private static void Ring(UiMesh mesh, in SmoothShape shape, float inner, float outer, Color top, Color bottom, Rectangle shade)
    {
        var outerCorner = outer / MathF.Cos(MathF.PI / RingPieces);
        var previous = Vector2.UnitX;
        for (var i = 1; i <= RingPieces; i++)
        {
            var angle = i * MathF.Tau / RingPieces;
            var current = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var a = shape.Center + (previous * inner);
            var b = shape.Center + (current * inner);
            var c = shape.Center + (previous * outerCorner);
            var d = shape.Center + (current * outerCorner);
            Triangle(mesh, shape, a, c, b, top, bottom, shade);
            Triangle(mesh, shape, b, c, d, top, bottom, shade);
            previous = current;
        }
    }

    private static void Quad(UiMesh mesh, in SmoothShape shape, Vector2 min, Vector2 max, Color top, Color bottom, Rectangle shade)
    {
        var topRight = new Vector2(max.X, min.Y);
        var bottomLeft = new Vector2(min.X, max.Y);
        Triangle(mesh, shape, min, bottomLeft, max, top, bottom, shade);
        Triangle(mesh, shape, min, max, topRight, top, bottom, shade);
    }

    private static void Triangle(UiMesh mesh, in SmoothShape shape, Vector2 a, Vector2 b, Vector2 c, Color top, Color bottom, Rectangle shade) =>
        mesh.ShapeTriangle(a, Paint.Gradient(top, bottom, shade, a.Y), b, Paint.Gradient(top, bottom, shade, b.Y), c, Paint.Gradient(top, bottom, shade, c.Y), shape);
}
