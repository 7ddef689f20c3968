using Raylib_cs;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>Colour arithmetic for the painters.</summary>
internal static class Paint
{
    public static Color ToRaylib(UiColor color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>A fixed palette colour under the element's tint.</summary>
    public static Color Tinted(uint rgb, Color tint) => new(
        (byte)(((rgb >> 16) & 0xFF) * tint.R / 255),
        (byte)(((rgb >> 8) & 0xFF) * tint.G / 255),
        (byte)((rgb & 0xFF) * tint.B / 255),
        tint.A);

    /// <summary>Towards white by the given fraction.</summary>
    public static Color Lighten(Color c, float amount) => new(
        (byte)(c.R + ((255 - c.R) * amount)),
        (byte)(c.G + ((255 - c.G) * amount)),
        (byte)(c.B + ((255 - c.B) * amount)),
        c.A);

    /// <summary>Towards black by the given fraction.</summary>
    public static Color Darken(Color c, float amount) => new((byte)(c.R * (1f - amount)), (byte)(c.G * (1f - amount)), (byte)(c.B * (1f - amount)), c.A);

    /// <summary>The colour at height <paramref name="y"/> of a shade from <paramref name="top"/> to <paramref name="bottom"/> down <paramref name="rect"/>.</summary>
    public static Color Gradient(Color top, Color bottom, Rectangle rect, float y)
    {
        var t = Math.Clamp((y - rect.Y) / rect.Height, 0f, 1f);
        return new Color(
            (byte)(top.R + ((bottom.R - top.R) * t)),
            (byte)(top.G + ((bottom.G - top.G) * t)),
            (byte)(top.B + ((bottom.B - top.B) * t)),
            (byte)(top.A + ((bottom.A - top.A) * t)));
    }

    public static Color Fade(Color c, float alpha) => c with { A = (byte)(c.A * Math.Clamp(alpha, 0f, 1f)) };

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(float.IsFinite(channel) ? channel : 0f, 0f, 1f) * 255f);
}
