/*
 * Draws three service badges from flat shapes placed as fractions of the icon square, and enters
 * each painter in the caller's dictionary under its sprite name. Painters keep no state;
 * everything comes from the area passed in. Shapes are added back to front, so the coloured
 * backing has to come before the white marks.
 */
using Raylib_cs;

namespace Tavrik.Desktop.Ui;

/// <summary>The three social services' badges, in their own colours under the image's tint.</summary>
internal static class SocialIcons
{
    public static void Register(Dictionary<string, SpritePainter> painters)
    {
        painters["icon_facebook"] = Facebook;
        painters["icon_instagram"] = Instagram;
        painters["icon_youtube"] = Youtube;
    }

    private static void Facebook(in SpriteArea area)
    {
        var icon = area.Icon;
        var white = Paint.Tinted(0xFFFFFF, area.Color);
        icon.Box(0.04f, 0.04f, 0.92f, 0.92f, 0.2f, Paint.Tinted(0x1877F2, area.Color));
        icon.Box(0.5f, 0.4f, 0.15f, 0.56f, 0f, white);
        icon.Box(0.37f, 0.45f, 0.4f, 0.13f, 0f, white);
        // The radii 0.14 and 0.29 around x 0.79 reach x 0.65 and 0.5, the stem's two sides, so the
        // hook runs on from the stem without a step.
        icon.Ring(0.79f, 0.4f, 0.14f, 0.29f, 180f, 270f, white);
        icon.Box(0.79f, 0.11f, 0.06f, 0.15f, 0f, white);
    }

    private static void Instagram(in SpriteArea area)
    {
        var icon = area.Icon;
        var white = Paint.Tinted(0xFFFFFF, area.Color);
        var frame = icon.Rect(0.04f, 0.04f, 0.92f, 0.92f);
        // This call takes its radius in the box's units, not as a fraction, hence the
        // multiplication by the frame's width.
        Shapes.FillRoundedRect(area.Mesh, frame, frame.Width * 0.24f, Paint.Tinted(0x8A3AB9, area.Color), Paint.Tinted(0xF9A33A, area.Color), area.Segments(frame.Width * 0.24f));
        icon.BoxOutline(0.2f, 0.2f, 0.6f, 0.6f, 0.17f, 0.075f, white);
        icon.Ring(0.5f, 0.5f, 0.1f, 0.175f, 0f, 360f, white);
        icon.Circle(0.665f, 0.335f, 0.04f, white);
    }

    private static void Youtube(in SpriteArea area)
    {
        var icon = area.Icon;
        icon.Box(0.03f, 0.17f, 0.94f, 0.66f, 0.17f, Paint.Tinted(0xFF0000, area.Color));
        icon.Triangle(icon.P(0.41f, 0.34f), icon.P(0.41f, 0.66f), icon.P(0.67f, 0.5f), Paint.Tinted(0xFFFFFF, area.Color));
    }
}
