using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>Draws UI texts from cached layouts: shadow, then outline, then the glyphs, each run in its colour and face.</summary>
internal sealed class TextPainter
{
    private const int PruneEveryFrames = 600;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(0.7071f, 0.7071f), new(0f, 1f), new(-0.7071f, 0.7071f),
        new(-1f, 0f), new(-0.7071f, -0.7071f), new(0f, -1f), new(0.7071f, -0.7071f),
    ];

    private readonly UiFonts _fonts;
    private readonly Dictionary<UiText, TextLayout> _layouts = [];
    private long _frame;

    public TextPainter(UiFonts fonts) => _fonts = fonts;

    /// <summary>Called once per drawn frame; forgets layouts of texts not drawn for a while.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % PruneEveryFrames != 0)
        {
            return;
        }

        foreach (var (text, layout) in _layouts)
        {
            if (layout.LastUsedFrame < _frame - PruneEveryFrames)
            {
                _layouts.Remove(text);
            }
        }
    }

    /// <summary>Draws the text inside a box in the element's own units (y down).</summary>
    public void Draw(UiText text, Rectangle box)
    {
        if (text.PlainText.Length == 0 || text.FontSize <= 0f)
        {
            return;
        }

        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            _layouts[text] = layout;
        }

        if (!layout.IsCurrent(text, box.Width))
        {
            layout.Build(text, _fonts, box.Width);
        }

        layout.LastUsedFrame = _frame;
        var alpha = text.FinalColor.A;
        if (text.ShadowColor.A > 0f)
        {
            var shadow = Paint.ToRaylib(text.ShadowColor.WithAlpha(text.ShadowColor.A * alpha));
            var offset = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y);
            DrawPass(text, layout, box, offset, shadow);
        }

        if (text.OutlineWidth > 0f && text.OutlineColor.A > 0f)
        {
            var outline = Paint.ToRaylib(text.OutlineColor.WithAlpha(text.OutlineColor.A * alpha));
            foreach (var direction in OutlineDirections)
            {
                DrawPass(text, layout, box, direction * text.OutlineWidth, outline);
            }
        }

        DrawPass(text, layout, box, Vector2.Zero, null);
    }

    private unsafe void DrawPass(UiText text, TextLayout layout, Rectangle box, Vector2 offset, Color? passColor)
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
            var color = passColor ?? SegmentColor(text, segment);
            fixed (byte* utf8 = segment.Utf8)
            {
                Raylib.DrawTextEx(_fonts.Get(segment.Heavy), (sbyte*)utf8, position, size, 0f, color);
            }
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
