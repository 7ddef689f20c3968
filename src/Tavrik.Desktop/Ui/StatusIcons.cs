/*
 * Builds monochrome glyphs from boxes, rings, lines and fans placed as fractions of the icon
 * square, with y running down. Register puts one painter per sprite name into the caller's
 * dictionary, and each painter fetches its icon box from the area it receives. Nothing is stored
 * between calls. Details are layered by order: a later shape covers an earlier one, so cut-outs
 * such as a keyhole are darker shapes added last.
 */
using System.Numerics;
using Raylib_cs;

namespace Tavrik.Desktop.Ui;

/// <summary>Glyphs for settings, rewards and prompts, drawn in the image's colour.</summary>
internal static class StatusIcons
{
    public static void Register(Dictionary<string, SpritePainter> painters)
    {
        painters["icon_sound_on"] = SoundOn;
        painters["icon_sound_off"] = SoundOff;
        painters["icon_lock"] = Lock;
        // Star takes its own geometry, so a lambda adapts it to the delegate; the centre sits at
        // 0.53 because the lower points reach less far down than the top point reaches up.
        painters["icon_star"] = static (in SpriteArea a) => Star(a.Icon, 0.5f, 0.53f, 0.47f, 0.2f, a.Color);
        painters["icon_share"] = Share;
        painters["icon_privacy"] = Privacy;
        painters["icon_video"] = Video;
        painters["icon_hand"] = Hand;
    }

    /// <summary>A five-pointed star, point up.</summary>
    public static void Star(in IconBox icon, float x, float y, float outer, float inner, Color color)
    {
        // Twelve points are the centre, ten corners and the first corner again, which closes the
        // fan.
        Span<Vector2> points = stackalloc Vector2[12];
        points[0] = new Vector2(x, y);
        for (var i = 0; i <= 10; i++)
        {
            // With y down, -90 degrees points up. Steps of 36 degrees alternate tip and notch: i =
            // 0 is the top tip, i = 1 a notch at -54, and i = 10 lands back on the top at 270.
            var angle = (-90f + (i * 36f)) * MathF.PI / 180f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i + 1] = new Vector2(x + (MathF.Cos(angle) * radius), y + (MathF.Sin(angle) * radius));
        }

        icon.Fan(points, color);
    }

    private static void Speaker(in IconBox icon)
    {
        icon.Box(0.08f, 0.36f, 0.18f, 0.28f, 0.03f);
        icon.Fan([new(0.22f, 0.36f), new(0.5f, 0.12f), new(0.5f, 0.88f), new(0.22f, 0.64f)], icon.Color);
    }

    private static void SoundOn(in SpriteArea area)
    {
        var icon = area.Icon;
        Speaker(icon);
        icon.Ring(0.5f, 0.5f, 0.13f, 0.21f, -50f, 50f);
        icon.Ring(0.5f, 0.5f, 0.29f, 0.37f, -55f, 55f);
    }

    // The silent speaker, struck through in red with a dark edge so the slash reads on any button.
    private static void SoundOff(in SpriteArea area)
    {
        var icon = area.Icon;
        Speaker(icon);
        // The dark line goes first and is wider: 0.17 against 0.1 leaves an edge of 0.035 on each
        // side of the red.
        icon.Line(0.14f, 0.12f, 0.86f, 0.88f, 0.17f, Paint.Tinted(0x141833, icon.Color));
        icon.Line(0.14f, 0.12f, 0.86f, 0.88f, 0.1f, Paint.Tinted(0xE5484D, icon.Color));
    }

    // A padlock: shackle above a body with a keyhole in a darker shade.
    private static void Lock(in SpriteArea area)
    {
        var icon = area.Icon;
        icon.Ring(0.5f, 0.4f, 0.15f, 0.24f, 180f, 360f);
        // The legs carry on from the half ring's ends: its radii 0.15 and 0.24 around 0.5 put the
        // left one between x 0.26 and 0.35. They run down to y 0.5, past the body's top at 0.46,
        // so no gap shows.
        icon.Box(0.26f, 0.4f, 0.09f, 0.1f);
        icon.Box(0.65f, 0.4f, 0.09f, 0.1f);
        icon.Box(0.16f, 0.46f, 0.68f, 0.46f, 0.09f);
        var hole = Paint.Darken(icon.Color, 0.45f);
        icon.Circle(0.5f, 0.64f, 0.065f, hole);
        icon.Box(0.47f, 0.64f, 0.06f, 0.15f, 0.02f, hole);
    }

    // Three linked dots.
    private static void Share(in SpriteArea area)
    {
        var icon = area.Icon;
        icon.Line(0.28f, 0.5f, 0.72f, 0.22f, 0.07f);
        icon.Line(0.28f, 0.5f, 0.72f, 0.78f, 0.07f);
        icon.Circle(0.72f, 0.22f, 0.13f);
        icon.Circle(0.28f, 0.5f, 0.13f);
        icon.Circle(0.72f, 0.78f, 0.13f);
    }

    // A shield with a tick.
    private static void Privacy(in SpriteArea area)
    {
        var icon = area.Icon;
        // The first point is the fan's hub inside the shield; the top point appears both second
        // and last so that the outline closes.
        icon.Fan(
            [new(0.5f, 0.45f), new(0.5f, 0.06f), new(0.86f, 0.19f), new(0.84f, 0.52f), new(0.7f, 0.76f), new(0.5f, 0.93f), new(0.3f, 0.76f), new(0.16f, 0.52f), new(0.14f, 0.19f), new(0.5f, 0.06f)],
            icon.Color);
        var tick = Paint.Darken(icon.Color, 0.45f);
        icon.Line(0.33f, 0.5f, 0.45f, 0.63f, 0.08f, tick);
        icon.Line(0.45f, 0.63f, 0.68f, 0.36f, 0.08f, tick);
    }

    // A film camera: body and lens cone.
    private static void Video(in SpriteArea area)
    {
        var icon = area.Icon;
        icon.Box(0.06f, 0.26f, 0.6f, 0.48f, 0.09f);
        // The cone's tip at x 0.6 lies inside the body, which ends at 0.66, so the two read as
        // joined.
        icon.Fan([new(0.6f, 0.5f), new(0.94f, 0.26f), new(0.94f, 0.74f)], icon.Color);
        icon.Circle(0.24f, 0.4f, 0.055f, Paint.Darken(icon.Color, 0.4f));
    }

    // A pointing hand (for tutorials): drawn twice, a dark rim first, so the fingers read apart.
    private static void Hand(in SpriteArea area)
    {
        var icon = area.Icon;
        var rim = Paint.Darken(icon.Color, 0.75f);
        HandShape(icon, 0.03f, rim);
        HandShape(icon, 0f, icon.Color);
    }

    /// <summary>
    /// Grows each part outward by the given amount on all sides. A grow of 0.03 turns the first
    /// finger's x 0.34 and width 0.15 into 0.31 and 0.21, and the corner radius grows equally to
    /// keep the rim even.
    /// </summary>
    private static void HandShape(in IconBox icon, float grow, Color color)
    {
        var g2 = grow * 2f;
        icon.Box(0.34f - grow, 0.06f - grow, 0.15f + g2, 0.55f + g2, 0.075f + grow, color);
        icon.Box(0.49f - grow, 0.36f - grow, 0.13f + g2, 0.26f + g2, 0.065f + grow, color);
        icon.Box(0.6f - grow, 0.4f - grow, 0.12f + g2, 0.24f + g2, 0.06f + grow, color);
        icon.Box(0.7f - grow, 0.45f - grow, 0.11f + g2, 0.22f + g2, 0.055f + grow, color);
        icon.Box(0.34f - grow, 0.5f - grow, 0.47f + g2, 0.42f + g2, 0.13f + grow, color);
        icon.Box(0.17f - grow, 0.5f - grow, 0.25f + g2, 0.15f + g2, 0.075f + grow, color);
    }
}
