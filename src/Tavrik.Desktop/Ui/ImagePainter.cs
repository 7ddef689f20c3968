/*
 * Turns a UiImage into mesh geometry, choosing between a registered painter and a plain rounded
 * rectangle. Build first settles how a partial fill is shown: a radial one becomes a flat pie, a
 * frame is laid out again in a smaller box, and other sprites are clipped. BuildWhole then draws
 * the body and puts the outline over it. Painters are looked up by case-sensitive key, and an
 * unknown key falls back to the rectangle.
 */
using System.Numerics;
using Raylib_cs;
using Tavrik.Desktop.Ui.Batching;
using Tavrik.Engine.Platform;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>Draws UI images: a named procedural sprite or a plain rounded rectangle, with gradient, outline and fill.</summary>
internal sealed class ImagePainter
{
    private const string CircleKey = "circle";

    private readonly Dictionary<string, SpritePainter> _painters = new(StringComparer.Ordinal);
    /// <summary>
    /// Unknown keys already logged, so an image rebuilt many times warns once per key.
    /// </summary>
    private readonly HashSet<string> _reportedKeys = new(StringComparer.Ordinal);
    private readonly Log _log;

    public ImagePainter(Log log)
    {
        _log = log;
        BasicSprites.Register(_painters);
        NavigationIcons.Register(_painters);
        StatusIcons.Register(_painters);
        SocialIcons.Register(_painters);
    }

    public IEnumerable<string> SpriteKeys => _painters.Keys;

    /// <summary>
    /// Replaces the painter when the key is already registered.
    /// </summary>
    public void Add(string key, SpritePainter painter) => _painters[key] = painter;

    /// <summary>Adds the image's triangles for a box in its own units (y down) to the mesh.</summary>
    public void Build(UiImage image, Rectangle box, float pixelScale, UiMesh mesh)
    {
        var color = Paint.ToRaylib(image.FinalColor);
        var fill = image.FillAmount;
        // A fully transparent body can still have a visible outline, so it is skipped only when
        // the outline has no width or no opacity either.
        if (fill <= 0f || (color.A == 0 && (image.OutlineWidth <= 0f || image.OutlineColor.A <= 0f)))
        {
            return;
        }

        var painter = Find(image.Sprite);
        // Frames can be redrawn at another size without spoiling a picture, which decides how a
        // partial fill is treated below.
        var isFrame = painter is null || image.Sprite is "panel" or "button";
        // Neither the painter nor the outline runs here. A quarter fill clockwise from the top
        // starts at -90 degrees and sweeps 90, ending at the right.
        if (fill < 1f && image.FillMethod == UiFillMethod.Radial360)
        {
            var sweep = 360f * fill * (image.FillClockwise ? 1f : -1f);
            Shapes.FillPie(mesh, box, StartDegrees(image.FillOrigin), sweep, image.Sprite == CircleKey, color);
            return;
        }

        // Shrinking the box, rather than clipping it, keeps rounded corners and the outline at the
        // moving end of a bar.
        if (fill < 1f && isFrame)
        {
            BuildWhole(image, Cut(box, image), color, pixelScale, painter, mesh);
            return;
        }

        if (fill < 1f)
        {
            // The sprite is still laid out in the full box, so its drawing keeps its proportions
            // while the clip hides the unfilled part.
            mesh.Clip = Cut(box, image);
        }

        BuildWhole(image, box, color, pixelScale, painter, mesh);
    }

    private static void BuildWhole(UiImage image, Rectangle box, Color color, float pixelScale, SpritePainter? painter, UiMesh mesh)
    {
        var area = new SpriteArea(box, color, pixelScale, image, mesh);
        if (painter is not null)
        {
            painter(area);
        }
        else
        {
            // Without a bottom colour both ends of the gradient are equal, which gives a flat
            // fill.
            var bottom = image.ColorBottom is { } b ? Paint.ToRaylib(b * image.Tint) : color;
            Shapes.FillRoundedRect(mesh, box, image.CornerRadius, color, bottom, area.Segments(image.CornerRadius));
        }

        DrawOutline(image, area, painter is null || image.Sprite is "panel" or "button");
    }

    private static void DrawOutline(UiImage image, in SpriteArea area, bool isFrame)
    {
        if (image.OutlineWidth <= 0f || image.OutlineColor.A <= 0f)
        {
            return;
        }

        // Multiplying by the body's alpha makes the outline fade together with the image.
        var outline = Paint.ToRaylib(image.OutlineColor.WithAlpha(image.OutlineColor.A * image.FinalColor.A) * image.Tint);
        if (image.Sprite == CircleKey || (image.Sprite == "button" && area.IsRound))
        {
            var box = area.Square;
            var center = new Vector2(box.X + (box.Width * 0.5f), box.Y + (box.Height * 0.5f));
            var radius = box.Width * 0.5f;
            // The band grows inwards from the rim; a width beyond the radius stops at the centre
            // and gives a disc.
            Shapes.Ring(area.Mesh, center, Math.Max(0f, radius - image.OutlineWidth), radius, outline, area.CircleSegments, area.Feather);
        }
        else if (isFrame)
        {
            var radius = image.Sprite is null ? image.CornerRadius : BasicSprites.FrameRadius(area, image.Sprite == "panel" ? 0.12f : 0.3f, image.Sprite == "panel" ? 36f : 34f);
            Shapes.OutlineRoundedRect(area.Mesh, area.Rect, radius, image.OutlineWidth, outline, area.Segments(radius), area.Feather);
        }
    }

    private SpritePainter? Find(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        if (_painters.TryGetValue(key, out var painter))
        {
            return painter;
        }

        // Add returns false for a key already in the set, which keeps the log to one line per key.
        if (_reportedKeys.Add(key))
        {
            _log.Warn($"UI sprite '{key}' is not known; drawing a plain shape");
        }

        return null;
    }

    // The part of the box a horizontal or vertical fill shows.
    private static Rectangle Cut(Rectangle box, UiImage image)
    {
        // At a quarter fill, a box at y 10 and 200 high keeps 50: from y 10 with a top origin,
        // otherwise from y 160. Horizontal fills start at the left unless the origin is Right.
        var fill = image.FillAmount;
        if (image.FillMethod == UiFillMethod.Vertical)
        {
            var height = box.Height * fill;
            return image.FillOrigin == UiFillOrigin.Top
                ? box with { Height = height }
                : new Rectangle(box.X, box.Y + box.Height - height, box.Width, height);
        }

        var width = box.Width * fill;
        return image.FillOrigin == UiFillOrigin.Right
            ? new Rectangle(box.X + box.Width - width, box.Y, width, box.Height)
            : box with { Width = width };
    }

    // On screen, 0 degrees points right and angles turn clockwise.
    private static float StartDegrees(UiFillOrigin origin) => origin switch
    {
        UiFillOrigin.Top => -90f,
        UiFillOrigin.Right => 0f,
        UiFillOrigin.Bottom => 90f,
        _ => 180f,
    };
}
