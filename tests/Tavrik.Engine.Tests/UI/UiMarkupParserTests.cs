/*
 * Checks how UiMarkupParser splits marked-up text into plain text plus UiTextRun spans, and how a
 * text component stores that result. The parser tests feed a source string to a new parser with an
 * empty StringBuilder and run list, then compare what it filled in. Describe and Hex turn the runs
 * into one readable string, so each well-formed case fits on a line. The last test goes through a
 * UiFixture canvas to watch when the parse is renewed.
 */
using System.Globalization;
using System.Text;
using Tavrik.Engine.UI;

namespace Tavrik.Engine.Tests.UI;

public sealed class UiMarkupParserTests
{
    // Runs are written as [text|colour|b], the colour as RRGGBBAA or "-" for the text's own.
    [Theory]
    [InlineData("plain", "[plain|-|]")]
    [InlineData("", "")]
    [InlineData("a <b>bold</b> word", "[a |-|][bold|-|b][ word|-|]")]
    [InlineData("<color=#FF0000>red</color>", "[red|FF0000FF|]")]
    [InlineData("<color=#00FF0080>half</color>", "[half|00FF0080|]")]
    [InlineData("<COLOR=Yellow>named</color>", "[named|FFFF00FF|]")]
    [InlineData("<color=\"#0000FF\">quoted</color>", "[quoted|0000FFFF|]")]
    [InlineData("<color=red>r<color=#0000FF>b<b>B</b></color>r</color>", "[r|FF0000FF|][b|0000FFFF|][B|0000FFFF|b][r|FF0000FF|]")]
    [InlineData("<b><b>x</b>y</b>z", "[xy|-|b][z|-|]")]
    [InlineData("<b>open to the end", "[open to the end|-|b]")]
    [InlineData("<b><color=red>crossed</b> tags</color>", "[crossed|FF0000FF|b][ tags|FF0000FF|]")]
    public void Tags_become_runs(string source, string expected) => Assert.Equal(expected, Describe(source));

    /// <summary>
    /// A tag that cannot be honoured is kept letter for letter, while valid tags around it still
    /// work: in "&lt;&lt;b&gt;x" the first "&lt;" is text, the "&lt;b&gt;" after it opens bold, and
    /// "&lt;x" remains.
    /// </summary>
    [Theory]
    [InlineData("<i>italic</i>", "<i>italic</i>")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x</color>")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<color=>x", "<color=>x")]
    [InlineData("</b>stray", "</b>stray")]
    [InlineData("</color>stray", "</color>stray")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("unclosed <b", "unclosed <b")]
    [InlineData("<>", "<>")]
    [InlineData("<<b>x", "<x")]
    [InlineData("<b>ok</b><i>no</i></b>", "ok<i>no</i></b>")]
    public void Broken_or_unknown_tags_stay_as_text(string source, string expectedPlain)
    {
        var plain = new StringBuilder();
        var runs = new List<UiTextRun>();
        new UiMarkupParser().Parse(source, plain, runs);

        Assert.Equal(expectedPlain, plain.ToString());
        // The run lengths must add up to the plain text, so characters left out of the runs or
        // counted twice show up here.
        Assert.Equal(expectedPlain.Length, runs.Sum(r => r.Length));
    }

    [Fact]
    public void Ui_text_keeps_its_parse_until_the_text_changes()
    {
        var ui = new UiFixture();
        var label = UiFactory.CreateText(ui.Canvas.Transform, "Coins", "<b>100</b> coins", 40f, UiColor.White);

        var plain = label.PlainText;
        var version = label.LayoutVersion;
        label.Text = "<b>100</b> coins";
        // Same compares references, so a second parse giving an equal string would still fail.
        Assert.Same(plain, label.PlainText);
        Assert.Equal(version, label.LayoutVersion);

        label.Text = "<b>250</b> coins";
        Assert.Equal("250 coins", label.PlainText);
        Assert.NotEqual(version, label.LayoutVersion);

        // Switching RichText off must renew the plain text too, although Text itself is unchanged.
        label.RichText = false;
        Assert.Equal("<b>250</b> coins", label.PlainText);
    }

    private static string Describe(string source)
    {
        var plain = new StringBuilder();
        var runs = new List<UiTextRun>();
        new UiMarkupParser().Parse(source, plain, runs);
        var text = plain.ToString();
        var result = new StringBuilder();
        foreach (var run in runs)
        {
            var color = run.Color is { } c ? Hex(c) : "-";
            result.Append(CultureInfo.InvariantCulture, $"[{text.Substring(run.Start, run.Length)}|{color}|{(run.Bold ? "b" : "")}]");
        }

        return result.ToString();
    }

    /// <summary>
    /// Rounding matters: 80 hex is 128/255 as a float, and plain truncation after multiplying back
    /// could give 7F.
    /// </summary>
    private static string Hex(UiColor c) =>
        string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v => ((int)MathF.Round(v * 255f)).ToString("X2", CultureInfo.InvariantCulture)));
}
