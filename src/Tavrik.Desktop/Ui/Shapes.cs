using System.Numerics;
using Raylib_cs;
using Tavrik.Desktop.Ui.Batching;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// Filled shapes raylib lacks (rounded rectangles with a vertical gradient, outline rings, pies clipped to a box),
/// added to an element's mesh. Coordinates are the element's own, y down. Curved edges can carry a feather: a band
/// about a pixel wide fading to clear, which smooths the rim where there is no multisampling. Where the UI shader cuts
/// shapes out itself, rounded rectangles, ellipses and rings are a quad or a few strips each (see
/// <see cref="SmoothShapes"/>), every edge soft; the triangles are only laid out here when it cannot.
/// </summary>
internal static class Shapes
{
    /// <summary>Corner segments for a radius that covers this many screen pixels.</summary>
    public static int SegmentsFor(float radiusPixels) => Math.Clamp((int)(radiusPixels / 3f) + 2, 2, 12);

    /// <summary>
    /// Segments for a whole circle of this many screen pixels' radius: each chord strays under a quarter pixel from the
    /// true rim (the feather hides the rest), and no more, as every vertex costs under software GL.
    /// </summary>
    public static int CircleSegmentsFor(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(2f * Math.Max(radiusPixels, 0f))), 16, 96);

    public static void FillRoundedRect(UiMesh mesh, Rectangle rect, float radius, Color color, int segments) =>
        FillRoundedRect(mesh, rect, radius, color, color, segments);

    /// <summary>A rounded rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void FillRoundedRect(UiMesh mesh, Rectangle rect, float radius, Color top, Color bottom, int segments)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) * 0.5f);
        if (mesh.SmoothShapes)
        {
            SmoothShapes.Add(mesh, SmoothShape.RoundedRect(Center(rect), Half(rect), radius), top, bottom, rect);
            return;
        }

        if (radius <= 0f)
        {
            segments = 0;
        }

        var pointCount = 4 * (segments + 1);
        var center = Center(rect);
        var previous = Contour(rect, radius, segments, pointCount - 1);
        for (var i = 0; i < pointCount; i++)
        {
            var current = Contour(rect, radius, segments, i);
            mesh.Triangle(center, Shade(center, top, bottom, rect), previous, Shade(previous, top, bottom, rect), current, Shade(current, top, bottom, rect));
            previous = current;
        }
    }

    /// <summary>A band of the given width just inside a rounded rectangle's edge, its outer rim feathered by <paramref name="feather"/>.</summary>
    public static void OutlineRoundedRect(UiMesh mesh, Rectangle rect, float radius, float width, Color color, int segments, float feather = 0f)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || width <= 0f)
        {
            return;
        }

        width = Math.Min(width, Math.Min(rect.Width, rect.Height) * 0.5f);
        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) * 0.5f);
        if (mesh.SmoothShapes)
        {
            // The feather fades out over a pixel beyond the rim: the same ink as a soft edge half a pixel further out.
            var grown = Inset(rect, -feather * 0.5f);
            var shape = SmoothShape.RoundedRect(Center(grown), Half(grown), radius > 0f ? radius + (feather * 0.5f) : 0f, width + (feather * 0.5f));
            SmoothShapes.Add(mesh, shape, color, color, grown);
            return;
        }

        var inner = Inset(rect, width);
        var innerRadius = Math.Max(0f, radius - width);
        var rim = Inset(rect, -feather);
        if (radius <= 0f)
        {
            segments = 0;
        }

        var clear = color with { A = 0 };
        var pointCount = 4 * (segments + 1);
        var last = pointCount - 1;
        for (var i = 0; i < pointCount; i++)
        {
            var previous = i == 0 ? last : i - 1;
            Band(mesh, Contour(inner, innerRadius, segments, previous), Contour(inner, innerRadius, segments, i), color,
                Contour(rect, radius, segments, previous), Contour(rect, radius, segments, i), color);
            if (feather > 0f)
            {
                Band(mesh, Contour(rect, radius, segments, previous), Contour(rect, radius, segments, i), color,
                    Contour(rim, radius + feather, segments, previous), Contour(rim, radius + feather, segments, i), clear);
            }
        }
    }

    /// <summary>An ellipse filling the box, shaded from <paramref name="top"/> to <paramref name="bottom"/>, its rim feathered outwards.</summary>
    public static void FillEllipse(UiMesh mesh, Rectangle box, Color top, Color bottom, int segments, float feather)
    {
        if (box.Width <= 0f || box.Height <= 0f || segments < 3)
        {
            return;
        }

        var center = Center(box);
        var half = Half(box);
        if (mesh.SmoothShapes)
        {
            SmoothShapes.Add(mesh, SmoothShape.Ellipse(center, half + new Vector2(feather * 0.5f)), top, bottom, box);
            return;
        }

        var rim = half + new Vector2(feather, feather);
        var previous = Vector2.UnitX;
        for (var i = 1; i <= segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            var current = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var a = center + (previous * half);
            var b = center + (current * half);
            mesh.Triangle(center, Shade(center, top, bottom, box), a, Shade(a, top, bottom, box), b, Shade(b, top, bottom, box));
            if (feather > 0f)
            {
                Band(mesh, a, b, Shade(a, top, bottom, box), center + (previous * rim), center + (current * rim), Shade(b, top, bottom, box) with { A = 0 });
            }

            previous = current;
        }
    }

    /// <summary>A band between two radii round <paramref name="center"/>, both rims softened by a half-clear ring.</summary>
    public static void Ring(UiMesh mesh, Vector2 center, float innerRadius, float outerRadius, Color color, int segments, float feather)
    {
        if (outerRadius <= innerRadius || segments < 3)
        {
            return;
        }

        if (mesh.SmoothShapes)
        {
            // Both rims soften over a pixel, as the half-clear rings do.
            var outer = outerRadius + (feather * 0.5f);
            var inner = innerRadius - (feather * 0.5f);
            var box = new Rectangle(center.X - outer, center.Y - outer, 2f * outer, 2f * outer);
            SmoothShapes.Add(mesh, SmoothShape.Circle(center, outer, inner > 0f ? outer - inner : 0f), color, color, box);
            return;
        }

        Arc(mesh, center, innerRadius, outerRadius, 0f, 360f, segments, color);
        if (feather > 0f)
        {
            Arc(mesh, center, outerRadius, outerRadius + feather, 0f, 360f, segments, Soft(color));
            Arc(mesh, center, Math.Max(0f, innerRadius - feather), innerRadius, 0f, 360f, segments, Soft(color));
        }
    }

    /// <summary>A band between two radii from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (clockwise on screen, 0 points right).</summary>
    public static void Arc(UiMesh mesh, Vector2 center, float innerRadius, float outerRadius, float fromDegrees, float toDegrees, int segments, Color color)
    {
        if (outerRadius <= innerRadius || segments < 1)
        {
            return;
        }

        var previous = Direction(fromDegrees);
        for (var i = 1; i <= segments; i++)
        {
            var current = Direction(fromDegrees + ((toDegrees - fromDegrees) * i / segments));
            Band(mesh, center + (previous * innerRadius), center + (current * innerRadius), color, center + (previous * outerRadius), center + (current * outerRadius), color);
            previous = current;
        }
    }

    /// <summary>A thick straight line with square ends.</summary>
    public static void Line(UiMesh mesh, Vector2 a, Vector2 b, float thickness, Color color)
    {
        var along = b - a;
        var length = along.Length();
        if (length <= 0f || thickness <= 0f)
        {
            return;
        }

        var side = new Vector2(-along.Y, along.X) / length * (thickness * 0.5f);
        Band(mesh, a - side, b - side, color, a + side, b + side, color);
    }

    /// <summary>
    /// A pie from the box's centre, reaching the box's edge (or the inscribed ellipse), from <paramref name="startDegrees"/>
    /// sweeping <paramref name="sweepDegrees"/> (positive turns clockwise on screen, 0 points right).
    /// </summary>
    public static void FillPie(UiMesh mesh, Rectangle box, float startDegrees, float sweepDegrees, bool elliptical, Color color)
    {
        if (box.Width <= 0f || box.Height <= 0f || sweepDegrees == 0f)
        {
            return;
        }

        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 4f));
        var center = Center(box);
        var half = Half(box);
        var previous = Edge(center, half, startDegrees, elliptical);
        for (var i = 1; i <= steps; i++)
        {
            var current = Edge(center, half, startDegrees + (sweepDegrees * i / steps), elliptical);
            mesh.Triangle(center, previous, current, color);
            previous = current;
        }
    }

    /// <summary>A convex polygon (or one star-shaped around its first point) as a triangle fan.</summary>
    public static void FillFan(UiMesh mesh, ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        for (var i = 1; i < points.Length - 1; i++)
        {
            mesh.Triangle(points[0], points[i], points[i + 1], color);
        }
    }

    public static Rectangle Inset(Rectangle rect, float amount) =>
        new(rect.X + amount, rect.Y + amount, Math.Max(0f, rect.Width - (2f * amount)), Math.Max(0f, rect.Height - (2f * amount)));

    private static Vector2 Center(Rectangle rect) => new(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f));

    private static Vector2 Half(Rectangle rect) => new(rect.Width * 0.5f, rect.Height * 0.5f);

    private static Vector2 Direction(float degrees)
    {
        var angle = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static Vector2 Edge(Vector2 center, Vector2 half, float degrees, bool elliptical)
    {
        var direction = Direction(degrees);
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
    private static void Band(UiMesh mesh, Vector2 a0, Vector2 a1, Color a, Vector2 b0, Vector2 b1, Color b)
    {
        mesh.Triangle(a0, a, b0, b, a1, a);
        mesh.Triangle(a1, a, b0, b, b1, b);
    }

    // Half as opaque: the colour of a one-pixel rim that blends an edge into what is behind it.
    private static Color Soft(Color color) => color with { A = (byte)(color.A / 2) };

    private static Color Shade(Vector2 point, Color top, Color bottom, Rectangle rect) => Paint.Gradient(top, bottom, rect, point.Y);
}
