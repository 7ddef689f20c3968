/*
 * Holds a colour as four floats and builds it from bytes, hex text or a name. TryParse sends text
 * that starts with '#' to the hex parser and all other text to the name table; both give white on
 * failure, so only the bool separates a failed parse from a real white. Channels are stored as
 * given, without clamping, and operations return a new value.
 */
using System.Globalization;

namespace Tavrik.Engine.UI;

/// <summary>A straight (not premultiplied) RGBA colour, each channel 0..1.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    /// <summary>
    /// Names copies White, Black and Clear while it initialises, and static fields initialise in
    /// textual order, so these must stay above it.
    /// </summary>
    public static readonly UiColor White = new(1f, 1f, 1f);
    public static readonly UiColor Black = new(0f, 0f, 0f);
    public static readonly UiColor Clear = new(0f, 0f, 0f, 0f);

    public static UiColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" or a known colour name; unknown text gives white.</summary>
    public static UiColor FromHex(string text) => TryParse(text, out var color) ? color : White;

    /// <summary>Accepts "#RRGGBB", "#RRGGBBAA" and the usual colour names.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out UiColor color)
    {
        color = White;
        if (text.Length > 0 && text[0] == '#')
        {
            return TryParseHex(text[1..], out color);
        }

        return TryParseName(text, out color);
    }

    public UiColor WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// t is not clamped: from 0 to 1, a t of 1.5 gives 1.5.
    /// </summary>
    public static UiColor Lerp(UiColor a, UiColor b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>Channel-wise product: how a tint is applied.</summary>
    public static UiColor operator *(UiColor a, UiColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static bool TryParseHex(ReadOnlySpan<char> hex, out UiColor color)
    {
        color = White;
        // The length check comes first because shorter hex would also parse; eight digits just
        // fill a uint. AllowHexSpecifier alone rejects signs and spaces.
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (hex.Length == 6)
        {
            // Six digits carry no alpha, so an opaque one is appended: FF8000 becomes FF8000FF.
            value = (value << 8) | 0xFF;
        }

        // Each cast keeps only the low byte, so the shifts pick out red, green, blue and alpha in
        // turn.
        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    private static bool TryParseName(ReadOnlySpan<char> name, out UiColor color)
    {
        foreach (var (known, value) in Names)
        {
            // The whole text must match apart from case; surrounding spaces make it fail.
            if (name.Equals(known, StringComparison.OrdinalIgnoreCase))
            {
                color = value;
                return true;
            }
        }

        color = White;
        return false;
    }

    // The names rich text commonly accepts.
    private static readonly (string Name, UiColor Color)[] Names =
    [
        ("white", White),
        ("black", Black),
        ("red", FromBytes(255, 0, 0)),
        ("green", FromBytes(0, 128, 0)),
        ("lime", FromBytes(0, 255, 0)),
        ("blue", FromBytes(0, 0, 255)),
        ("yellow", FromBytes(255, 255, 0)),
        ("orange", FromBytes(255, 165, 0)),
        ("cyan", FromBytes(0, 255, 255)),
        ("aqua", FromBytes(0, 255, 255)),
        ("magenta", FromBytes(255, 0, 255)),
        ("purple", FromBytes(160, 32, 240)),
        ("brown", FromBytes(165, 42, 42)),
        ("grey", FromBytes(128, 128, 128)),
        ("gray", FromBytes(128, 128, 128)),
        ("silver", FromBytes(192, 192, 192)),
        ("gold", FromBytes(255, 215, 0)),
        ("navy", FromBytes(0, 0, 128)),
        ("teal", FromBytes(0, 128, 128)),
        ("maroon", FromBytes(128, 0, 0)),
        ("olive", FromBytes(128, 128, 0)),
        ("pink", FromBytes(255, 192, 203)),
        ("transparent", Clear),
    ];
}
