/*
 * Fills a table that maps sprite names to painters, which build each sprite from layered shapes.
 * The frame painters add to the area's mesh in the element's own units, while the coin and gem
 * draw through the area's icon with coordinates between 0 and 1. The class holds no state:
 * everything a painter needs arrives in its SpriteArea. Layers are blended in the order they are
 * added, so shadows and dark bases must come before the faces, and highlights last.
 */
using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>Frames and currency: "panel", "button", "circle", "coin", "gem".</summary>
internal static class BasicSprites
{
    /// <summary>
    /// Entries are set through the indexer, so registering again, or over a painter already held
    /// under one of these names, replaces it instead of throwing.
    /// </summary>
    public static void Register(Dictionary<string, SpritePainter> painters)
    {
        painters["panel"] = Panel;
        painters["button"] = Button;
        painters["circle"] = Circle;
        painters["coin"] = Coin;
        painters["gem"] = Gem;
    }

    /// <summary>The radius frames use when the image sets none.</summary>
    public static float FrameRadius(in SpriteArea area, float fraction, float cap) =>
        area.Image.CornerRadius > 0f ? area.Image.CornerRadius : Math.Min(Math.Min(area.Rect.Width, area.Rect.Height) * fraction, cap);

    // A card with a soft drop shadow, a faint top-to-bottom shade and a light rim.
    private static void Panel(in SpriteArea area)
    {
        var rect = area.Rect;
        // A 200 by 100 panel gets a radius of 12; the cap of 36 takes over once the shorter side
        // passes 300.
        var radius = FrameRadius(area, 0.12f, 36f);
        var segments = area.Segments(radius);
        // The shadow drops by 6 units until the shorter side passes 240, then grows with it. It
        // reaches that far below the element's rectangle.
        var shadow = Math.Max(6f, Math.Min(rect.Width, rect.Height) * 0.025f);
        // Scaling by the panel's own alpha lets the shadow fade with it: an opaque panel gives 71
        // of 255.
        var shadowColor = new Color((byte)0, (byte)0, (byte)0, (byte)(area.Color.A * 0.28f));
        Shapes.FillRoundedRect(area.Mesh, new Rectangle(rect.X, rect.Y + shadow, rect.Width, rect.Height), radius, shadowColor, segments);
        // The image's bottom colour is stored untinted, so the tint is multiplied in here; without
        // one, the shade is derived from the area's colour.
        var bottom = area.Image.ColorBottom is { } b ? Paint.ToRaylib(b * area.Image.Tint) : Paint.Darken(area.Color, 0.1f);
        Shapes.FillRoundedRect(area.Mesh, rect, radius, Paint.Lighten(area.Color, 0.06f), bottom, segments);
        Shapes.OutlineRoundedRect(area.Mesh, rect, radius, Math.Max(2f, shadow * 0.4f), Paint.Fade(Paint.Lighten(area.Color, 0.35f), 0.6f), segments);
    }

    /// <summary>The corner radius of a "button" frame of this size.</summary>
    public static float ButtonRadius(Rectangle rect, UiImage image) =>
        image.CornerRadius > 0f ? image.CornerRadius : Math.Min(Math.Min(rect.Width, rect.Height) * 0.3f, 34f);

    // A raised key: a darker lip below a shaded face with a gloss on its upper half.
    private static void Button(in SpriteArea area)
    {
        var rect = area.Rect;
        // The lip is measured before the round case branches off, so both forms take it from the
        // rectangle's height.
        var lip = Math.Max(4f, rect.Height * 0.08f);
        if (area.IsRound)
        {
            RoundButton(area, lip);
            return;
        }

        var radius = ButtonRadius(rect, area.Image);
        var segments = area.Segments(radius);
        Shapes.FillRoundedRect(area.Mesh, rect, radius, Paint.Darken(area.Color, 0.35f), segments);
        // The face stops short of the base by the lip: at a height of 100 it is 92 tall, leaving 8
        // units of the dark base showing below.
        var face = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height - lip);
        var bottom = area.Image.ColorBottom is { } b ? Paint.ToRaylib(b * area.Image.Tint) : Paint.Darken(area.Color, 0.12f);
        Shapes.FillRoundedRect(area.Mesh, face, radius, Paint.Lighten(area.Color, 0.12f), bottom, segments);
        var gloss = Shapes.Inset(new Rectangle(face.X, face.Y, face.Width, face.Height * 0.5f), lip * 0.6f);
        Shapes.FillRoundedRect(area.Mesh, gloss, radius * 0.7f, Paint.Fade(Color.White, area.Color.A / 255f * 0.22f), Paint.Fade(Color.White, 0f), segments);
    }

    // The round key: circles all through, so no corner of a box shows past the rim.
    private static void RoundButton(in SpriteArea area, float lip)
    {
        var box = area.Square;
        var segments = area.CircleSegments;
        Shapes.FillEllipse(area.Mesh, box, Paint.Darken(area.Color, 0.35f), Paint.Darken(area.Color, 0.35f), segments, area.FillFeather);
        // Taking the lip off both width and height keeps a square box square. With a box of 100
        // and a lip of 8, the 92-unit face starts 4 in from the left and touches the base at the
        // top, leaving a dark crescent that is thickest below.
        var face = new Rectangle(box.X + (lip * 0.5f), box.Y, box.Width - lip, box.Height - lip);
        var bottom = area.Image.ColorBottom is { } b ? Paint.ToRaylib(b * area.Image.Tint) : Paint.Darken(area.Color, 0.12f);
        Shapes.FillEllipse(area.Mesh, face, Paint.Lighten(area.Color, 0.12f), bottom, segments, area.FillFeather);
        var gloss = new Rectangle(face.X + (face.Width * 0.17f), face.Y + (face.Height * 0.06f), face.Width * 0.66f, face.Height * 0.42f);
        Shapes.FillEllipse(area.Mesh, gloss, Paint.Fade(Color.White, area.Color.A / 255f * 0.22f), Paint.Fade(Color.White, 0f), segments, 0f);
    }

    /// <summary>
    /// Without a bottom colour both ends of the gradient are the same, which gives a flat disc.
    /// </summary>
    private static void Circle(in SpriteArea area)
    {
        var bottom = area.Image.ColorBottom is { } b ? Paint.ToRaylib(b * area.Image.Tint) : area.Color;
        Shapes.FillEllipse(area.Mesh, area.Square, area.Color, bottom, area.CircleSegments, area.FillFeather);
    }

    private static void Coin(in SpriteArea area)
    {
        var icon = area.Icon;
        var tint = area.Color;
        // The darkest disc sits 0.03 lower than the next, so only its lower edge shows, as the
        // coin's thickness; it ends at 0.99, just inside the icon.
        icon.Circle(0.5f, 0.53f, 0.46f, Paint.Tinted(0xA8650F, tint));
        icon.Circle(0.5f, 0.5f, 0.46f, Paint.Tinted(0xE39A1B, tint));
        icon.Circle(0.5f, 0.5f, 0.38f, Paint.Tinted(0xFFC93C, tint));
        icon.Ring(0.5f, 0.5f, 0.3f, 0.335f, 0f, 360f, Paint.Tinted(0xE8A523, tint));
        StatusIcons.Star(icon, 0.5f, 0.51f, 0.2f, 0.09f, Paint.Tinted(0xF0A81F, tint));
        // This glint lies on the rim, between the inner disc's edge at 0.38 and the outer one at
        // 0.46. Its strength follows the tint's alpha, so it fades with the coin.
        icon.Ring(0.5f, 0.5f, 0.39f, 0.43f, 200f, 250f, Paint.Fade(Color.White, tint.A / 255f * 0.85f));
        icon.Circle(0.28f, 0.3f, 0.045f, Paint.Fade(Color.White, tint.A / 255f * 0.9f));
    }

    private static void Gem(in SpriteArea area)
    {
        var icon = area.Icon;
        var tint = area.Color;
        Span<Vector2> p = stackalloc Vector2[5];
        p[0] = new(0.3f, 0.18f);
        p[1] = new(0.7f, 0.18f);
        p[2] = new(0.92f, 0.4f);
        p[3] = new(0.5f, 0.9f);
        p[4] = new(0.08f, 0.4f);
        // The whole outline is filled first in the darkest blue; the facets added after it leave
        // the lower right uncovered, and that becomes the shaded side.
        icon.Fan(p, Paint.Tinted(0x1B8FD6, tint));
        icon.Fan([p[0], p[1], p[2], p[4]], Paint.Tinted(0x8CE8FF, tint));
        icon.Fan([new(0.5f, 0.4f), p[4], p[3]], Paint.Tinted(0x38B9F2, tint));
        icon.Fan([new(0.5f, 0.4f), new(0.35f, 0.4f), p[3], new(0.65f, 0.4f)], Paint.Tinted(0x5DD0FA, tint));
        icon.Fan([new(0.5f, 0.18f), new(0.65f, 0.4f), new(0.35f, 0.4f)], Paint.Tinted(0xC8F6FF, tint));
        icon.Fan([new(0.32f, 0.22f), new(0.42f, 0.22f), new(0.27f, 0.36f)], Paint.Fade(Color.White, tint.A / 255f * 0.9f));
    }
}
