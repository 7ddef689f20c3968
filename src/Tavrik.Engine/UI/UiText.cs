using System.Numerics;
using System.Text;

namespace Tavrik.Engine.UI;

/// <summary>
/// A text label in the bundled font. <see cref="Text"/> may carry &lt;color=...&gt; and &lt;b&gt; tags (see
/// <see cref="UiMarkupParser"/>); the parse is kept until the text changes.
/// </summary>
public sealed class UiText : UiGraphic
{
    private readonly StringBuilder _plainBuilder = new();
    private readonly List<UiTextRun> _runs = [];
    private UiMarkupParser? _parser;
    private string _text = "";
    private string _plainText = "";
    private bool _parsed = true;
    private float _fontSize = 36f;
    private float _lineSpacing = 1f;
    private float _outlineWidth;
    private bool _bold;
    private bool _wordWrap = true;
    private bool _richText = true;

    /// <summary>Changes whenever something that alters the text's layout changes, so renderers can keep theirs until then.</summary>
    public int LayoutVersion { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (!string.Equals(value, _text, StringComparison.Ordinal))
            {
                _text = value;
                Invalidate();
            }
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetLayout(ref _fontSize, float.IsFinite(value) && value > 0f ? value : _fontSize);
    }

    /// <summary>Line height as a multiple of the font's own line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayout(ref _lineSpacing, float.IsFinite(value) && value > 0f ? value : _lineSpacing);
    }

    /// <summary>Bold draws the whole text in the heavy face; &lt;b&gt; does the same for a part.</summary>
    public bool Bold
    {
        get => _bold;
        set => SetLayout(ref _bold, value);
    }

    public bool WordWrap
    {
        get => _wordWrap;
        set => SetLayout(ref _wordWrap, value);
    }

    /// <summary>When false, tags are shown as written.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText != value)
            {
                _richText = value;
                Invalidate();
            }
        }
    }

    public UiTextAlignment Alignment { get; set; } = UiTextAlignment.MiddleCenter;

    public UiColor OutlineColor { get; set; } = UiColor.Black;

    /// <summary>Outline thickness around the glyphs in canvas units; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = float.IsFinite(value) ? Math.Max(0f, value) : _outlineWidth;
    }

    /// <summary>A drop shadow's colour; clear (the default) draws none.</summary>
    public UiColor ShadowColor { get; set; } = UiColor.Clear;

    /// <summary>Shadow offset in canvas units (y up, so a negative y drops it below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(3f, -3f);

    /// <summary>The text without its tags.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return _plainText;
        }
    }

    /// <summary>The styled stretches of <see cref="PlainText"/>, in order.</summary>
    public IReadOnlyList<UiTextRun> Runs
    {
        get
        {
            EnsureParsed();
            return _runs;
        }
    }

    private void EnsureParsed()
    {
        if (_parsed)
        {
            return;
        }

        _parsed = true;
        if (_richText && _text.Contains('<'))
        {
            (_parser ??= new UiMarkupParser()).Parse(_text, _plainBuilder, _runs);
            _plainText = _plainBuilder.ToString();
            return;
        }

        _plainText = _text;
        _runs.Clear();
        if (_text.Length > 0)
        {
            _runs.Add(new UiTextRun(0, _text.Length, null, false));
        }
    }

    private void Invalidate()
    {
        _parsed = false;
        LayoutVersion++;
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            LayoutVersion++;
        }
    }
}
