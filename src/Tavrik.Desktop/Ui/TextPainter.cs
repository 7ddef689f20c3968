using System.Numerics;
using Raylib_cs;
using Tavrik.Desktop.Ui.Batching;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// Turns a UI text into glyph quads: shadow, then outline, then the glyphs, each run in its colour and face. The quads
/// land in the element's cached mesh, so a text costs glyph lookups only when it changes.
/// </summary>
internal sealed class TextPainter
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(0.7071f, 0.7071f), new(0f, 1f), new(-0.7071f, 0.7071f),
        new(-1f, 0f), new(-0.7071f, -0.7071f), new(0f, -1f), new(0.7071f, -0.7071f),
    ];

    private readonly UiFonts _fonts;

    public TextPainter(UiFonts fonts) => _fonts = fonts;

    /// <summary>Adds the text's quads inside a box in the element's own units (y down), laying it out again when needed.</summary>
    public void Build(UiText text, TextLayout layout, Rectangle box, UiMesh mesh)
    {
        if (text.PlainText.Length == 0 || text.FontSize <= 0f)
        {
            return;
        }

        if (!layout.IsCurrent(text, box.Width))
        {
            layout.Build(text, _fonts, box.Width);
        }

        var alpha = text.FinalColor.A;
        if (text.ShadowColor.A > 0f)
        {
            var shadow = Paint.ToRaylib(text.ShadowColor.WithAlpha(text.ShadowColor.A * alpha));
            var offset = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y);
            AddPass(mesh, text, layout, box, offset, shadow);
        }

        if (text.OutlineWidth > 0f && text.OutlineColor.A > 0f)
        {
            var outline = Paint.ToRaylib(text.OutlineColor.WithAlpha(text.OutlineColor.A * alpha));
            foreach (var direction in OutlineDirections)
            {
                AddPass(mesh, text, layout, box, direction * text.OutlineWidth, outline);
            }
        }

        AddPass(mesh, text, layout, box, Vector2.Zero, null);
    }

    private void AddPass(UiMesh mesh, UiText text, TextLayout layout, Rectangle box, Vector2 offset, Color? passColor)
    {
        var size = text.FontSize;
        var lineHeight = size * TextLayout.LineHeightFactor * text.LineSpacing;
        var lines = layout.LineWidths;
        var blockHeight = ((lines.Count - 1) * lineHeight) + size;
        var row = (int)text.Alignment / 3;
        var column = (int)text.Alignment % 3;
        var top = box.Y + (row switch
        {
            0 => 0f,
            1 => (box.Height - blockHeight) * 0.5f,
            _ => box.Height - blockHeight,
        });
        var fontNudge = size * 0.04f; // the face sits a little high in its box; centre capitals and small letters alike
        var segments = layout.Segments;
        for (var i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            var lineWidth = lines[segment.Line];
            var left = box.X + (column switch
            {
                0 => 0f,
                1 => (box.Width - lineWidth) * 0.5f,
                _ => box.Width - lineWidth,
            });
            var position = new Vector2(left + segment.X, top + (segment.Line * lineHeight) + fontNudge) + offset;
            AddGlyphs(mesh, _fonts.Get(segment.Heavy), segment.Text, position, size, passColor ?? SegmentColor(text, segment));
        }
    }

    // Places glyphs as the native text drawing does: scaled from the raster size, padded, advancing without spacing.
    private static unsafe void AddGlyphs(UiMesh mesh, Font font, string text, Vector2 position, float size, Color color)
    {
        var scale = size / font.BaseSize;
        var padding = (float)font.GlyphPadding;
        var texture = font.Texture;
        var x = position.X;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var source = font.Recs[index];
            if (rune.Value is not (' ' or '\t'))
            {
                var box = new Rectangle(
                    x + ((glyph.OffsetX - padding) * scale),
                    position.Y + ((glyph.OffsetY - padding) * scale),
                    (source.Width + (2f * padding)) * scale,
                    (source.Height + (2f * padding)) * scale);
                var uvMin = new Vector2((source.X - padding) / texture.Width, (source.Y - padding) / texture.Height);
                var uvMax = new Vector2((source.X + source.Width + padding) / texture.Width, (source.Y + source.Height + padding) / texture.Height);
                mesh.Quad(texture.Id, box, uvMin, uvMax, color);
            }

            x += (glyph.AdvanceX == 0 ? source.Width : glyph.AdvanceX) * scale;
        }
    }

    private static Color SegmentColor(UiText text, in TextSegment segment)
    {
        if (segment.Color is not { } runColor)
        {
            return Paint.ToRaylib(text.FinalColor);
        }

        // A marked-up colour keeps its own alpha under the text's fade and tint.
        return Paint.ToRaylib(runColor.WithAlpha(runColor.A * text.Color.A) * text.Tint);
    }
}
