using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Tests.Scenes.Scenery;

/// <summary>
/// How different two colours look: CIEDE2000 between their CIELAB values (about 2 is just noticeable, 15 and more
/// reads as another colour at a glance). Hue counts for more than in a plain distance, so a gold and an ochre that
/// are far apart in lightness still come out close.
/// </summary>
internal static class ColorDifference
{
    /// <summary>The colour as the theme's sunlight shows it: each channel scaled by the light's.</summary>
    public static Rgba Lit(Rgba color, Rgba light) =>
        new((byte)(color.R * light.R / 255), (byte)(color.G * light.G / 255), (byte)(color.B * light.B / 255));

    public static double Between(Rgba first, Rgba second) => Ciede2000(Lab(first), Lab(second));

    private static (double L, double A, double B) Lab(Rgba color)
    {
        static double Linear(byte channel)
        {
            var c = channel / 255.0;
            return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }

        static double F(double t) => t > 216.0 / 24389.0 ? Math.Cbrt(t) : ((24389.0 / 27.0 * t) + 16.0) / 116.0;

        var (r, g, b) = (Linear(color.R), Linear(color.G), Linear(color.B));

        // sRGB to XYZ under D65, each axis over the white point's.
        var x = F(((0.4124 * r) + (0.3576 * g) + (0.1805 * b)) / 0.95047);
        var y = F((0.2126 * r) + (0.7152 * g) + (0.0722 * b));
        var z = F(((0.0193 * r) + (0.1192 * g) + (0.9505 * b)) / 1.08883);
        return ((116.0 * y) - 16.0, 500.0 * (x - y), 200.0 * (y - z));
    }

    private static double Ciede2000((double L, double A, double B) first, (double L, double A, double B) second)
    {
        static double Degrees(double radians) => radians * 180.0 / Math.PI;
        static double Radians(double degrees) => degrees * Math.PI / 180.0;
        static double Seventh(double c) => Math.Sqrt(Math.Pow(c, 7) / (Math.Pow(c, 7) + Math.Pow(25.0, 7)));

        var meanChroma = (Math.Sqrt((first.A * first.A) + (first.B * first.B)) + Math.Sqrt((second.A * second.A) + (second.B * second.B))) / 2.0;
        var g = 0.5 * (1.0 - Seventh(meanChroma));
        var (a1, a2) = ((1.0 + g) * first.A, (1.0 + g) * second.A);
        var (c1, c2) = (Math.Sqrt((a1 * a1) + (first.B * first.B)), Math.Sqrt((a2 * a2) + (second.B * second.B)));
        var h1 = (Degrees(Math.Atan2(first.B, a1)) + 360.0) % 360.0;
        var h2 = (Degrees(Math.Atan2(second.B, a2)) + 360.0) % 360.0;

        var hueStep = c1 * c2 == 0.0 ? 0.0 : h2 - h1 > 180.0 ? h2 - h1 - 360.0 : h2 - h1 < -180.0 ? h2 - h1 + 360.0 : h2 - h1;
        var deltaL = second.L - first.L;
        var deltaC = c2 - c1;
        var deltaH = 2.0 * Math.Sqrt(c1 * c2) * Math.Sin(Radians(hueStep / 2.0));

        var meanL = (first.L + second.L) / 2.0;
        var meanC = (c1 + c2) / 2.0;
        var meanH = c1 * c2 == 0.0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180.0 ? (h1 + h2) / 2.0
            : h1 + h2 < 360.0 ? (h1 + h2 + 360.0) / 2.0
            : (h1 + h2 - 360.0) / 2.0;
        var t = 1.0 - (0.17 * Math.Cos(Radians(meanH - 30.0))) + (0.24 * Math.Cos(Radians(2.0 * meanH)))
            + (0.32 * Math.Cos(Radians((3.0 * meanH) + 6.0))) - (0.20 * Math.Cos(Radians((4.0 * meanH) - 63.0)));
        var rotation = 30.0 * Math.Exp(-Math.Pow((meanH - 275.0) / 25.0, 2.0));
        var rc = 2.0 * Seventh(meanC);
        var sl = 1.0 + (0.015 * Math.Pow(meanL - 50.0, 2.0) / Math.Sqrt(20.0 + Math.Pow(meanL - 50.0, 2.0)));
        var sc = 1.0 + (0.045 * meanC);
        var sh = 1.0 + (0.015 * meanC * t);
        var rt = -Math.Sin(Radians(2.0 * rotation)) * rc;
        var (l, c, h) = (deltaL / sl, deltaC / sc, deltaH / sh);
        return Math.Sqrt((l * l) + (c * c) + (h * h) + (rt * c * h));
    }
}
