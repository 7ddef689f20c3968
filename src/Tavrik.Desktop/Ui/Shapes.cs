using System.Numerics;
using Raylib_cs;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// Filled shapes raylib lacks (rounded rectangles with a vertical gradient, outline rings, pies clipped to a box),
/// drawn in the current matrix. Coordinates are the element's own, y down. Curved edges can carry a feather: a band
/// about a pixel wide fading to clear, which smooths the rim where there is no multisampling.
/// </summary>
internal static class Shapes
{
    private const int Triangles = 4;

    /// <summary>Corner segments for a radius that covers this many screen pixels.</summary>
    public static int SegmentsFor(float radiusPixels) => Math.Clamp((int)(radiusPixels / 3f) + 2, 2, 12);

    /// <summary>
    /// Segments for a whole circle of this many screen pixels' radius: each chord strays under a quarter pixel from the
    /// true rim (the feather hides the rest), and no more, as every vertex costs under software GL.
    /// </summary>
    public static int CircleSegmentsFor(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(2f * Math.Max(radiusPixels, 0f))), 16, 96);

    public static void FillRoundedRect(Rectangle rect, float radius, Color color, int segments) =>
        FillRoundedRect(rect, radius, color, color, segments);

    /// <summary>A rounded rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void FillRoundedRect(Rectangle rect, float radius, Color top, Color bottom, int segments)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) * 0.5f);
        if (radius <= 0f)
        {
            segments = 0;
        }

        var pointCount = 4 * (segments + 1);
        Rlgl.CheckRenderBatchLimit(pointCount * 3);
        Rlgl.SetTexture(0);
        Rlgl.Begin(Triangles);
        var center = new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f));
        var previous = Contour(rect, radius, segments, pointCount - 1);
        for (var i = 0; i < pointCount; i++)
        {
            var current = Contour(rect, radius, segments, i);
            Vertex(center, top, bottom, rect);
            Vertex(previous, top, bottom, rect);
            Vertex(current, top, bottom, rect);
            previous = current;
        }

        Rlgl.End();
    }

    /// <summary>A band of the given width just inside a rounded rectangle's edge, its outer rim feathered by <paramref name="feather"/>.</summary>
    public static void OutlineRoundedRect(Rectangle rect, float radius, float width, Color color, int segments, float feather = 0f)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || width <= 0f)
        {
            return;
        }

        width = Math.Min(width, Math.Min(rect.Width, rect.Height) * 0.5f);
        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) * 0.5f);
        var inner = Inset(rect, width);
        var innerRadius = Math.Max(0f, radius - width);
        var rim = Inset(rect, -feather);
        if (radius <= 0f)
        {
            segments = 0;
        }

        var clear = color with { A = 0 };
        var pointCount = 4 * (segments + 1);
        Rlgl.CheckRenderBatchLimit(pointCount * 12);
        Rlgl.SetTexture(0);
        Rlgl.Begin(Triangles);
        var last = pointCount - 1;
        for (var i = 0; i < pointCount; i++)
        {
            var previous = i == 0 ? last : i - 1;
            Band(Contour(inner, innerRadius, segments, previous), Contour(inner, innerRadius, segments, i), color,
                Contour(rect, radius, segments, previous), Contour(rect, radius, segments, i), color);
            if (feather > 0f)
            {
                Band(Contour(rect, radius, segments, previous), Contour(rect, radius, segments, i), color,
                    Contour(rim, radius + feather, segments, previous), Contour(rim, radius + feather, segments, i), clear);
            }
        }

        Rlgl.End();
    }

    /// <summary>An ellipse filling the box, shaded from <paramref name="top"/> to <paramref name="bottom"/>, its rim feathered outwards.</summary>
    public static void FillEllipse(Rectangle box, Color top, Color bottom, int segments, float feather)
    {
        if (box.Width <= 0f || box.Height <= 0f || segments < 3)
        {
            return;
        }

        var center = new Vector2(box.X + (box.Width * 0.5f), box.Y + (box.Height * 0.5f));
        if (SameColor(top, bottom) && MathF.Abs(box.Width - box.Height) < 0.01f)
        {
            // A plain disc: the native calls are far cheaper than one call per vertex.
            var radius = box.Width * 0.5f;
            Raylib.DrawCircleSector(center, radius, 0f, 360f, segments, top);
            if (feather > 0f)
            {
                Raylib.DrawRing(center, radius, radius + feather, 0f, 360f, segments, Soft(top));
            }

            return;
        }

        var half = new Vector2(box.Width * 0.5f, box.Height * 0.5f);
        var rim = half + new Vector2(feather, feather);
        Rlgl.CheckRenderBatchLimit(segments * 9);
        Rlgl.SetTexture(0);
        Rlgl.Begin(Triangles);
        var previous = Vector2.UnitX;
        for (var i = 1; i <= segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            var current = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Vertex(center, top, bottom, box);
            Vertex(center + (previous * half), top, bottom, box);
            Vertex(center + (current * half), top, bottom, box);
            if (feather > 0f)
            {
                var a = center + (previous * half);
                var b = center + (current * half);
                Band(a, b, Shade(a, top, bottom, box), center + (previous * rim), center + (current * rim), Shade(b, top, bottom, box) with { A = 0 });
            }

            previous = current;
        }

        Rlgl.End();
    }

    /// <summary>A band between two radii round <paramref name="center"/>, both rims softened by a half-clear ring.</summary>
    public static void Ring(Vector2 center, float innerRadius, float outerRadius, Color color, int segments, float feather)
    {
        if (outerRadius <= innerRadius || segments < 3)
        {
            return;
        }

        Raylib.DrawRing(center, innerRadius, outerRadius, 0f, 360f, segments, color);
        if (feather > 0f)
        {
            Raylib.DrawRing(center, outerRadius, outerRadius + feather, 0f, 360f, segments, Soft(color));
            Raylib.DrawRing(center, Math.Max(0f, innerRadius - feather), innerRadius, 0f, 360f, segments, Soft(color));
        }
    }

    /// <summary>
    /// A pie from the box's centre, reaching the box's edge (or the inscribed ellipse), from <paramref name="startDegrees"/>
    /// sweeping <paramref name="sweepDegrees"/> (positive turns clockwise on screen, 0 points right).
    /// </summary>
    public static void FillPie(Rectangle box, float startDegrees, float sweepDegrees, bool elliptical, Color color)
    {
        if (box.Width <= 0f || box.Height <= 0f || sweepDegrees == 0f)
        {
            return;
        }

        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 4f));
        Rlgl.CheckRenderBatchLimit(steps * 3);
        Rlgl.SetTexture(0);
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var center = new Vector2(box.X + (box.Width * 0.5f), box.Y + (box.Height * 0.5f));
        var half = new Vector2(box.Width * 0.5f, box.Height * 0.5f);
        var previous = Edge(center, half, startDegrees, elliptical);
        for (var i = 1; i <= steps; i++)
        {
            var current = Edge(center, half, startDegrees + (sweepDegrees * i / steps), elliptical);
            Rlgl.Vertex2f(center.X, center.Y);
            Rlgl.Vertex2f(previous.X, previous.Y);
            Rlgl.Vertex2f(current.X, current.Y);
            previous = current;
        }

        Rlgl.End();
    }

    /// <summary>A convex polygon (or one star-shaped around its first point) as a triangle fan.</summary>
    public static void FillFan(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit(points.Length * 3);
        Rlgl.SetTexture(0);
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < points.Length - 1; i++)
        {
            Rlgl.Vertex2f(points[0].X, points[0].Y);
            Rlgl.Vertex2f(points[i].X, points[i].Y);
            Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
        }

        Rlgl.End();
    }

    public static Rectangle Inset(Rectangle rect, float amount) =>
        new(rect.X + amount, rect.Y + amount, Math.Max(0f, rect.Width - (2f * amount)), Math.Max(0f, rect.Height - (2f * amount)));

    private static Vector2 Edge(Vector2 center, Vector2 half, float degrees, bool elliptical)
    {
        var angle = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (elliptical)
        {
            return center + (direction * half);
        }

        // Stretch the ray until it meets the box's nearer side.
        var reach = Math.Min(
            MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
        return center + (direction * reach);
    }

    // Point i of a rounded rectangle's outline, clockwise on screen from the top-right corner's arc.
    private static Vector2 Contour(Rectangle rect, float radius, int segments, int index)
    {
        var corner = index / (segments + 1);
        var step = index % (segments + 1);
        var startDegrees = (corner * 90f) - 90f;
        var angle = (startDegrees + (segments == 0 ? 45f : 90f * step / segments)) * MathF.PI / 180f;
        var cornerCenter = corner switch
        {
            0 => new Vector2(rect.X + rect.Width - radius, rect.Y + radius),
            1 => new Vector2(rect.X + rect.Width - radius, rect.Y + rect.Height - radius),
            2 => new Vector2(rect.X + radius, rect.Y + rect.Height - radius),
            _ => new Vector2(rect.X + radius, rect.Y + radius),
        };
        return cornerCenter + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
    }

    // Two triangles joining edge a0-a1 (colour a) to edge b0-b1 (colour b).
    private static void Band(Vector2 a0, Vector2 a1, Color a, Vector2 b0, Vector2 b1, Color b)
    {
        Vertex(a0, a);
        Vertex(b0, b);
        Vertex(a1, a);
        Vertex(a1, a);
        Vertex(b0, b);
        Vertex(b1, b);
    }

    private static void Vertex(Vector2 point, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static void Vertex(Vector2 point, Color top, Color bottom, Rectangle rect) => Vertex(point, Shade(point, top, bottom, rect));

    // Half as opaque: the colour of a one-pixel rim that blends an edge into what is behind it.
    private static Color Soft(Color color) => color with { A = (byte)(color.A / 2) };

    private static bool SameColor(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static Color Shade(Vector2 point, Color top, Color bottom, Rectangle rect)
    {
        var t = Math.Clamp((point.Y - rect.Y) / rect.Height, 0f, 1f);
        return new Color(
            (byte)(top.R + ((bottom.R - top.R) * t)),
            (byte)(top.G + ((bottom.G - top.G) * t)),
            (byte)(top.B + ((bottom.B - top.B) * t)),
            (byte)(top.A + ((bottom.A - top.A) * t)));
    }
}
