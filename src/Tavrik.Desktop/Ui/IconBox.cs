/*
 * Turns shapes given in fractions of a square into triangles or shader shapes on a shared mesh.
 * Fit centres the largest square that the rectangle can hold; P and Rect then convert unit
 * positions to the element's own coordinates, and lengths are multiplied by the same size. The
 * pixel scale never moves a point: it only sets how finely curves are divided and how wide soft
 * rims are. Overloads without a colour use the one given to Fit.
 */
using System.Numerics;
using Raylib_cs;
using Tavrik.Desktop.Ui.Batching;

namespace Tavrik.Desktop.Ui;

/// <summary>Drawing on a unit square (0..1 both ways, y down) mapped onto an icon's box.</summary>
internal readonly struct IconBox
{
    private readonly Vector2 _origin;
    private readonly float _size;
    /// <summary>
    /// Screen pixels per element unit, so a length times this value is its size on screen.
    /// </summary>
    private readonly float _pixelScale;
    private readonly UiMesh _mesh;

    private IconBox(Vector2 origin, float size, Color color, float pixelScale, UiMesh mesh)
    {
        _origin = origin;
        _size = size;
        _pixelScale = pixelScale;
        _mesh = mesh;
        Color = color;
    }

    public Color Color { get; }

    /// <summary>
    /// Keeps icons undistorted by using the shorter side: a 100 by 60 rectangle gives a size of 60,
    /// with the origin moved 20 to the right.
    /// </summary>
    public static IconBox Fit(Rectangle rect, Color color, float pixelScale, UiMesh mesh)
    {
        var size = Math.Min(rect.Width, rect.Height);
        var origin = new Vector2(rect.X + ((rect.Width - size) * 0.5f), rect.Y + ((rect.Height - size) * 0.5f));
        return new IconBox(origin, size, color, pixelScale, mesh);
    }

    public Vector2 P(float x, float y) => _origin + (new Vector2(x, y) * _size);

    public void Circle(float x, float y, float radius, Color color) => Disc(P(x, y), radius * _size, color);

    public void Circle(float x, float y, float radius) => Circle(x, y, radius, Color);

    /// <summary>A band between two radii; degrees start at +x and turn clockwise on screen.</summary>
    public void Ring(float x, float y, float inner, float outer, float fromDegrees, float toDegrees, Color color)
    {
        // A full turn goes to Shapes.Ring, which can hand it to the shader as one shape; a partial
        // band is laid out as strips by Shapes.Arc.
        if (MathF.Abs(toDegrees - fromDegrees) >= 360f)
        {
            Shapes.Ring(_mesh, P(x, y), inner * _size, outer * _size, color, CircleSegments(outer), 0f);
            return;
        }

        Shapes.Arc(_mesh, P(x, y), inner * _size, outer * _size, fromDegrees, toDegrees, CircleSegments(outer), color);
    }

    public void Ring(float x, float y, float inner, float outer, float fromDegrees, float toDegrees) =>
        Ring(x, y, inner, outer, fromDegrees, toDegrees, Color);

    /// <summary>
    /// Unlike the overload taking floats, this one expects points already in element coordinates,
    /// so pass unit points through P first.
    /// </summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _mesh.Triangle(a, b, c, color);

    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy) => Triangle(P(ax, ay), P(bx, by), P(cx, cy), Color);

    public void Box(float x, float y, float width, float height, float radius, Color color) =>
        Shapes.FillRoundedRect(_mesh, Rect(x, y, width, height), radius * _size, color, Shapes.SegmentsFor(radius * _size * _pixelScale));

    public void Box(float x, float y, float width, float height, float radius = 0f) => Box(x, y, width, height, radius, Color);

    public void BoxOutline(float x, float y, float width, float height, float radius, float thickness, Color color) =>
        Shapes.OutlineRoundedRect(_mesh, Rect(x, y, width, height), radius * _size, thickness * _size, color, Shapes.SegmentsFor(radius * _size * _pixelScale));

    /// <summary>A thick line with round ends.</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, Color color)
    {
        var a = P(ax, ay);
        var b = P(bx, by);
        // The strip ends square at both points, so a disc of half the thickness rounds each end
        // and reaches that far beyond it. When the points coincide the strip is skipped and the
        // discs leave a dot.
        Shapes.Line(_mesh, a, b, thickness * _size, color);
        Disc(a, thickness * _size * 0.5f, color);
        Disc(b, thickness * _size * 0.5f, color);
    }

    public void Line(float ax, float ay, float bx, float by, float thickness) => Line(ax, ay, bx, by, thickness, Color);

    /// <summary>A polygon given in unit coordinates, convex or star-shaped around its first point.</summary>
    public void Fan(ReadOnlySpan<Vector2> unitPoints, Color color)
    {
        // The mapped points live on the stack, which suits the short outlines icons need; fewer
        // than three points draw nothing.
        Span<Vector2> points = stackalloc Vector2[unitPoints.Length];
        for (var i = 0; i < unitPoints.Length; i++)
        {
            points[i] = P(unitPoints[i].X, unitPoints[i].Y);
        }

        Shapes.FillFan(_mesh, points, color);
    }

    public Rectangle Rect(float x, float y, float width, float height)
    {
        var min = P(x, y);
        return new Rectangle(min.X, min.Y, width * _size, height * _size);
    }

    // A filled circle with a soft rim, radius in the box's units.
    private void Disc(Vector2 center, float radius, Color color) => Shapes.FillEllipse(
        _mesh,
        new Rectangle(center.X - radius, center.Y - radius, radius * 2f, radius * 2f), color, color,
        Shapes.CircleSegmentsFor(radius * _pixelScale), 1f / Math.Max(_pixelScale, 1e-4f));

    /// <summary>
    /// Takes a radius in unit coordinates and works from its size in pixels: 0.37 in a 64-pixel box
    /// gives 18 + 8 = 26. A partial arc gets as many segments as a full ring of that radius.
    /// </summary>
    private int CircleSegments(float radius) => Math.Clamp((int)(radius * _size * _pixelScale * 0.8f) + 8, 10, 48);
}
