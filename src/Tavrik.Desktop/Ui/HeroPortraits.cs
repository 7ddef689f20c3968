/*
 * Registers one sprite painter per catalogue hero, keyed by the hero's index. Install parses the
 * hex colours up front and each painter keeps the result. Draw then layers shapes back to front,
 * so the order of its calls matters.
 */
using Raylib_cs;
using Tavrik.Content.Catalog;
using Tavrik.Content.Heroes;
using Tavrik.Engine.Rendering;

namespace Tavrik.Desktop.Ui;

/// <summary>A round face badge per hero, in the hero's own colours.</summary>
internal static class HeroPortraits
{
    public static void Install(UiRenderer ui)
    {
        var heroes = ContentCatalog.Heroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            // Declared inside the loop so that each painter captures its own colours, parsed once
            // here rather than on each draw.
            var look = new Look(ToColor(heroes[i].Body), ToColor(heroes[i].Trim), ToColor(heroes[i].Skin));
            ui.AddSprite(HeroPortrait.SpriteFor(i), (in SpriteArea area) => Draw(area.Icon, look));
        }
    }

    private static void Draw(in IconBox icon, Look look)
    {
        var hair = new Color(34, 26, 22, 255);
        var ink = new Color(30, 24, 30, 255);
        icon.Circle(0.5f, 0.5f, 0.5f, look.Trim);
        icon.Circle(0.5f, 0.5f, 0.44f, look.Body);
        icon.Box(0.26f, 0.74f, 0.48f, 0.22f, 0.1f, Paint.Darken(look.Body, 0.25f));
        icon.Circle(0.5f, 0.47f, 0.25f, look.Skin);
        // With y down, 180 to 360 degrees is the upper half; the zero inner radius makes it a
        // solid cap, 0.02 wider than the face.
        icon.Ring(0.5f, 0.47f, 0.0f, 0.27f, 180f, 360f, hair);
        icon.Box(0.24f, 0.4f, 0.52f, 0.07f, 0.03f, look.Trim);
        icon.Circle(0.41f, 0.53f, 0.035f, ink);
        icon.Circle(0.59f, 0.53f, 0.035f, ink);
        icon.Line(0.44f, 0.63f, 0.56f, 0.63f, 0.025f, ink);
    }

    private static Color ToColor(string hex)
    {
        var c = Rgba.FromHex(hex);
        return new Color(c.R, c.G, c.B, c.A);
    }

    private readonly record struct Look(Color Body, Color Trim, Color Skin);
}
