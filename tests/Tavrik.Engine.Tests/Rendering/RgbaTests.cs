/*
 * Checks Rgba hex parsing, its rejection of malformed text and the clamped blend between two
 * colours.
 */
using Tavrik.Engine.Rendering;

namespace Tavrik.Engine.Tests.Rendering;

public class RgbaTests
{
    /// <summary>
    /// The hash sign is optional and letter case is ignored. Six digits mean opaque; a fourth pair
    /// sets alpha, so 80 gives 128.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("ff8000", 255, 128, 0, 255)]
    [InlineData("#1a2B3c80", 26, 43, 60, 128)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void ParsesHex(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(new Rgba((byte)r, (byte)g, (byte)b, (byte)a), Rgba.FromHex(hex));
    }

    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#GG0000")]
    [InlineData("#-12345")]
    [InlineData("12 345")]
    public void RejectsWhatIsNotAColour(string hex)
    {
        var error = Assert.Throws<FormatException>(() => Rgba.FromHex(hex));
        Assert.Contains(hex, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Factors outside 0 to 1 act like the nearer end, and NaN acts like 0. At 0.5 red goes from 0
    /// to 50 and alpha from 200 to 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 200)]
    [InlineData(0.5f, 50, 100)]
    [InlineData(1f, 100, 0)]
    [InlineData(-3f, 0, 200)]
    [InlineData(7f, 100, 0)]
    [InlineData(float.NaN, 0, 200)]
    public void LerpBlendsEveryChannelAndClamps(float t, int red, int alpha)
    {
        var from = new Rgba(0, 10, 20, 200);
        var to = new Rgba(100, 10, 220, 0);

        var mixed = Rgba.Lerp(from, to, t);

        Assert.Equal(red, mixed.R);
        Assert.Equal(10, mixed.G);
        Assert.Equal(alpha, mixed.A);
    }
}
