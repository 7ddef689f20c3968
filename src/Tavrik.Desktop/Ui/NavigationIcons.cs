/*
 * Fills a painter table with navigation glyphs, each built from a few IconBox primitives in unit
 * coordinates. ImagePainter passes its table to Register, then calls a painter with the area to
 * draw in. The painters keep no state: position, size and colour come from that area, so the same
 * glyph serves at different sizes.
 */
using System.Numerics;

namespace Tavrik.Desktop.Ui;

/// <summary>Glyphs for moving around the game, drawn in the image's colour.</summary>
internal static class NavigationIcons
{
    /// <summary>
    /// Assigning through the indexer means an entry already stored under one of these keys is
    /// replaced.
    /// </summary>
    public static void Register(Dictionary<string, SpritePainter> painters)
    {
        painters["icon_play"] = static (in SpriteArea a) => a.Icon.Triangle(0.3f, 0.16f, 0.3f, 0.84f, 0.84f, 0.5f);
        painters["icon_pause"] = Pause;
        painters["icon_next"] = Next;
        painters["icon_back"] = Back;
        painters["icon_close"] = Close;
        painters["icon_home"] = Home;
        painters["icon_retry"] = Retry;
        painters["icon_settings"] = Settings;
        painters["icon_exit"] = Exit;
    }

    private static void Pause(in SpriteArea area)
    {
        var icon = area.Icon;
        icon.Box(0.22f, 0.16f, 0.2f, 0.68f, 0.06f);
        icon.Box(0.58f, 0.16f, 0.2f, 0.68f, 0.06f);
    }

    private static void Next(in SpriteArea area)
    {
        var icon = area.Icon;
        icon.Triangle(0.16f, 0.18f, 0.16f, 0.82f, 0.64f, 0.5f);
        icon.Box(0.66f, 0.18f, 0.16f, 0.64f, 0.05f);
    }

    private static void Back(in SpriteArea area)
    {
        var icon = area.Icon;
        icon.Triangle(0.1f, 0.5f, 0.48f, 0.16f, 0.48f, 0.84f);
        icon.Box(0.4f, 0.39f, 0.48f, 0.22f, 0.06f);
    }

    private static void Close(in SpriteArea area)
    {
        var icon = area.Icon;
        icon.Line(0.24f, 0.24f, 0.76f, 0.76f, 0.17f);
        icon.Line(0.76f, 0.24f, 0.24f, 0.76f, 0.17f);
    }

    // A house with a chimney and an open doorway.
    private static void Home(in SpriteArea area)
    {
        var icon = area.Icon;
        icon.Box(0.66f, 0.14f, 0.11f, 0.26f);
        icon.Triangle(0.5f, 0.08f, 0.04f, 0.5f, 0.96f, 0.5f);
        // The two walls leave a gap from x 0.42 to 0.58 for the doorway; the wide box below them
        // in this list closes its top, down to y 0.62.
        icon.Box(0.17f, 0.48f, 0.25f, 0.42f, 0.04f);
        icon.Box(0.58f, 0.48f, 0.25f, 0.42f, 0.04f);
        icon.Box(0.17f, 0.48f, 0.66f, 0.14f);
    }

    // A circular arrow, open at the top right, its head pointing on round.
    private static void Retry(in SpriteArea area)
    {
        var icon = area.Icon;
        // The sweep covers 285 degrees and leaves 75 open, from 255 round to 330.
        const float from = -30f;
        const float to = 255f;
        icon.Ring(0.5f, 0.52f, 0.24f, 0.37f, from, to);
        var angle = to * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The radial direction turned a quarter clockwise on screen, which is the way the arc is
        // travelling at its end.
        var along = new Vector2(-radial.Y, radial.X);
        var center = new Vector2(0.5f, 0.52f);
        // 0.305 is midway between the ring's radii, 0.24 and 0.37, so the head sits centred on the
        // band.
        var mid = center + (radial * 0.305f);
        var outer = mid + (radial * 0.19f);
        var inner = mid - (radial * 0.19f);
        var tip = mid + (along * 0.2f);
        // The corners were worked out in unit coordinates, and this Triangle overload does not map
        // them, hence the calls to P.
        icon.Triangle(icon.P(outer.X, outer.Y), icon.P(inner.X, inner.Y), icon.P(tip.X, tip.Y), icon.Color);
    }

    // A gear: a ring with eight square teeth.
    private static void Settings(in SpriteArea area)
    {
        var icon = area.Icon;
        icon.Ring(0.5f, 0.5f, 0.13f, 0.33f, 0f, 360f);
        // Allocated once outside the loop, since stack memory is released only when the method
        // returns; each pass overwrites all four corners.
        Span<Vector2> tooth = stackalloc Vector2[4];
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var radial = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-radial.Y, radial.X) * 0.085f;
            var center = new Vector2(0.5f, 0.5f);
            // Teeth start at 0.28, inside the ring's outer radius of 0.33, so no gap shows at the
            // root; they narrow slightly towards 0.45.
            tooth[0] = center + (radial * 0.28f) - side;
            tooth[1] = center + (radial * 0.45f) - (side * 0.8f);
            tooth[2] = center + (radial * 0.45f) + (side * 0.8f);
            tooth[3] = center + (radial * 0.28f) + side;
            icon.Fan(tooth, icon.Color);
        }
    }

    // The power symbol: a ring broken at the top with a bar through the gap.
    private static void Exit(in SpriteArea area)
    {
        var icon = area.Icon;
        // Running from -55 to 235 degrees leaves a 70-degree gap centred on 270, straight up,
        // where the bar passes.
        icon.Ring(0.5f, 0.54f, 0.27f, 0.38f, -55f, 235f);
        icon.Line(0.5f, 0.12f, 0.5f, 0.48f, 0.12f);
    }
}
