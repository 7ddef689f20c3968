/*
 * Splits tagged text into plain characters and runs that index into them, in one left-to-right
 * pass. Parse tests each '<' with TryReadTag, which only recognises a tag, and then CanApply,
 * which checks it against the styles now open. An accepted tag makes AddRun close the stretch
 * before it, then changes the bold depth or colour stack. So "a<b>b</b>" gives "ab", with a normal
 * run at 0 and a bold one at 1, each of length 1.
 */
using System.Text;

namespace Tavrik.Engine.UI;

/// <summary>
/// Reads the rich-text tags &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color=name&gt; and &lt;b&gt;, each closed by its
/// end tag and freely nested. Anything else that looks like a tag, an unknown colour or an end tag with nothing
/// open stays in the text as written. Tags left open run to the end.
/// </summary>
public sealed class UiMarkupParser
{
    /// <summary>
    /// Reused between calls, so one instance must not run two parses at once. Parse clears it first
    /// because tags left open leave their colours behind.
    /// </summary>
    private readonly List<UiColor> _colorStack = [];

    /// <summary>Writes the text without its tags to <paramref name="plain"/> and its styled stretches to <paramref name="runs"/>.</summary>
    public void Parse(string source, StringBuilder plain, List<UiTextRun> runs)
    {
        plain.Clear();
        runs.Clear();
        var colorStack = _colorStack;
        colorStack.Clear();
        var boldDepth = 0;
        var runStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            // A rejected '<' is copied alone and scanning resumes at the next character, so in
            // "<x<b>" the "<x" stays as text and the bold tag still works.
            if (source[i] == '<' && TryReadTag(source, i, out var end, out var tag, out var color) && CanApply(tag, boldDepth, colorStack))
            {
                // Must come before the switch, as the text so far belongs to the old style.
                AddRun(runs, runStart, plain.Length - runStart, colorStack, boldDepth);
                switch (tag)
                {
                    case Tag.BoldOpen:
                        // A depth, not a flag: in "<b><b>x</b>y</b>" the y is still bold.
                        boldDepth++;
                        break;
                    case Tag.BoldClose:
                        boldDepth--;
                        break;
                    case Tag.ColorOpen:
                        colorStack.Add(color);
                        break;
                    case Tag.ColorClose:
                        colorStack.RemoveAt(colorStack.Count - 1);
                        break;
                }

                runStart = plain.Length;
                i = end + 1;
                continue;
            }

            plain.Append(source[i]);
            i++;
        }

        AddRun(runs, runStart, plain.Length - runStart, colorStack, boldDepth);
    }

    private static bool CanApply(Tag tag, int boldDepth, List<UiColor> colorStack) => tag switch
    {
        Tag.BoldClose => boldDepth > 0,
        Tag.ColorClose => colorStack.Count > 0,
        _ => true,
    };

    private static void AddRun(List<UiTextRun> runs, int start, int length, List<UiColor> colorStack, int boldDepth)
    {
        if (length == 0)
        {
            return;
        }

        UiColor? color = colorStack.Count > 0 ? colorStack[^1] : null;
        var bold = boldDepth > 0;
        // Joins touching runs of equal style, so "a<b></b>c" yields one run of length 2.
        if (runs.Count > 0 && runs[^1] is var last && last.Color == color && last.Bold == bold && last.Start + last.Length == start)
        {
            runs[^1] = last with { Length = last.Length + length };
            return;
        }

        runs.Add(new UiTextRun(start, length, color, bold));
    }

    private static bool TryReadTag(string source, int open, out int close, out Tag tag, out UiColor color)
    {
        tag = default;
        color = default;
        close = source.IndexOf('>', open + 1);
        if (close < 0)
        {
            return false;
        }

        var body = source.AsSpan(open + 1, close - open - 1);
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.BoldOpen;
            return true;
        }

        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.BoldClose;
            return true;
        }

        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.ColorClose;
            return true;
        }

        const string ColorPrefix = "color=";
        if (body.StartsWith(ColorPrefix, StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.ColorOpen;
            // An unknown colour returns false, so the tag stays as text.
            return UiColor.TryParse(Unquote(body[ColorPrefix.Length..]), out color);
        }

        return false;
    }

    /// <summary>
    /// Strips one matching pair of quotes; the length check stops a lone quote from counting as
    /// both ends.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    private enum Tag
    {
        BoldOpen,
        BoldClose,
        ColorOpen,
        ColorClose,
    }
}
