/*
 * Breaks styled runs into positioned segments and per-line widths in one pass over the characters.
 * Build collects a word's fragments, FlushWord decides whether the word fits, Emit appends text to
 * the open segment, and EndLine closes the line. The pen position, line number and open segment
 * are fields shared by these steps, so Build resets them all first. Callers check IsCurrent before
 * reusing a result.
 */
using System.Text;
using Raylib_cs;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// A text broken into lines and style segments, measured in the element's units. Built when the text, its size or
/// (for wrapped text) its width changes; drawing reuses it.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineHeightFactor = 1.18f;

    private readonly List<TextSegment> _segments = [];
    private readonly List<float> _lineWidths = [];
    /// <summary>
    /// Fragments of the word being read; a word has several when its style changes midway, and they
    /// must wrap together.
    /// </summary>
    private readonly List<(int Start, int Length, bool Heavy, UiColor? Color)> _word = [];
    private readonly StringBuilder _open = new();
    private UiFonts _fonts = null!;
    private float _fontSize;
    private float _x;
    private float _lineContentWidth;
    private bool _lineHasContent;
    private int _line;
    private (float X, bool Heavy, UiColor? Color) _openStyle;

    public IReadOnlyList<TextSegment> Segments => _segments;

    public IReadOnlyList<float> LineWidths => _lineWidths;

    public int Version { get; private set; } = -1;

    public float WrapWidth { get; private set; }

    /// <summary>
    /// Width matters only for wrapped text, and changes under half a unit are ignored: 200 and
    /// 200.4 share a layout.
    /// </summary>
    public bool IsCurrent(UiText text, float width) =>
        Version == text.LayoutVersion && (!text.WordWrap || MathF.Abs(WrapWidth - width) < 0.5f);

    public void Build(UiText text, UiFonts fonts, float width)
    {
        _fonts = fonts;
        _fontSize = text.FontSize;
        _segments.Clear();
        _lineWidths.Clear();
        _word.Clear();
        _open.Clear();
        _x = 0f;
        _line = 0;
        _lineContentWidth = 0f;
        _lineHasContent = false;
        Version = text.LayoutVersion;
        WrapWidth = width;
        // No width exceeds infinity, so unwrapped text breaks only at newlines.
        var limit = text.WordWrap ? width : float.PositiveInfinity;
        var plain = text.PlainText;
        foreach (var run in text.Runs)
        {
            var heavy = text.Bold || run.Bold;
            var wordStart = -1;
            for (var i = run.Start; i < run.Start + run.Length; i++)
            {
                var c = plain[i];
                if (c is ' ' or '\n' or '\t')
                {
                    CloseFragment(ref wordStart, i, heavy, run.Color);
                    FlushWord(plain, limit);
                    if (c == '\n')
                    {
                        EndLine();
                    }
                    else
                    {
                        // Spaces stay with the line before them, so a wrapped line never starts with one.
                        Emit(" ", heavy, run.Color);
                    }

                    continue;
                }

                if (wordStart < 0)
                {
                    wordStart = i;
                }
            }

            // A run's end closes the fragment but doesn't flush the word, since the next run may
            // continue it without a space.
            CloseFragment(ref wordStart, run.Start + run.Length, heavy, run.Color);
        }

        FlushWord(plain, limit);
        // The last line has no newline to end it; even empty text therefore gets one line, of
        // width zero.
        EndLine();
    }

    private void CloseFragment(ref int wordStart, int end, bool heavy, UiColor? color)
    {
        if (wordStart >= 0)
        {
            _word.Add((wordStart, end - wordStart, heavy, color));
            wordStart = -1;
        }
    }

    private void FlushWord(string plain, float limit)
    {
        if (_word.Count == 0)
        {
            return;
        }

        var width = 0f;
        foreach (var fragment in _word)
        {
            width += Measure(plain.Substring(fragment.Start, fragment.Length), fragment.Heavy);
        }

        // With a limit of 100 and the pen at 70, a word of 40 moves to a new line. A word too wide
        // for an empty line stays there and overflows, as breaking would only add a blank line.
        if (_lineHasContent && _x + width > limit)
        {
            EndLine();
        }

        foreach (var fragment in _word)
        {
            Emit(plain.Substring(fragment.Start, fragment.Length), fragment.Heavy, fragment.Color);
        }

        _word.Clear();
        // Taken after a word and not after a space, so trailing spaces don't shift centred or
        // right-aligned lines.
        _lineContentWidth = _x;
        _lineHasContent = true;
    }

    private void Emit(string piece, bool heavy, UiColor? color)
    {
        if (_open.Length > 0 && (_openStyle.Heavy != heavy || _openStyle.Color != color))
        {
            CloseSegment();
        }

        if (_open.Length == 0)
        {
            // The segment's x is fixed when its first piece arrives, before the pen advances.
            _openStyle = (_x, heavy, color);
        }

        _open.Append(piece);
        _x += Measure(piece, heavy);
    }

    private void EndLine()
    {
        // The segment must close before the line number goes up, because it records that number.
        CloseSegment();
        _lineWidths.Add(_lineContentWidth);
        _line++;
        _x = 0f;
        _lineContentWidth = 0f;
        _lineHasContent = false;
    }

    private void CloseSegment()
    {
        // Blank lines produce no segment, though EndLine still records their width.
        if (_open.Length == 0)
        {
            return;
        }

        _segments.Add(new TextSegment(_open.ToString(), _openStyle.X, _line, _openStyle.Heavy, _openStyle.Color));
        _open.Clear();
    }

    private float Measure(string piece, bool heavy) => Raylib.MeasureTextEx(_fonts.Get(heavy), piece, _fontSize, 0f).X;
}
