/*
 * Pins the exact results of the TypeCasting conversions, including those for odd input, so a
 * change to their handling of signs, overflow or non-digits shows up here.
 */
using Tavrik.Game.Progress;

namespace Tavrik.Game.Tests.Progress;

public sealed class TypeCastingTests
{
    [Theory]
    [InlineData(2, 0, '2')]
    [InlineData(12, 0, '1')]
    [InlineData(12, 1, '2')]
    [InlineData(-5, 0, '-')]
    [InlineData(7, 3, '0')]
    public void IntToChar_reads_one_position_of_the_decimal_text(int value, int index, char expected) =>
        Assert.Equal(expected, TypeCasting.IntToChar(value, index));

    /// <summary>
    /// The minus in "a1-2" is dropped, giving 12. Overflow wraps at 32 bits: 4294967296 is 2^32 and
    /// gives 0, 2147483648 is 2^31 and gives int.MinValue.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("007", 7)]
    [InlineData("a1-2", 12)]
    [InlineData("4294967296", 0)]
    [InlineData("2147483648", int.MinValue)]
    public void IntParseFast_keeps_digits_only_and_wraps(string text, int expected) =>
        Assert.Equal(expected, TypeCasting.IntParseFast(text));

    [Fact]
    public void Digit_conversions_subtract_the_code_of_zero()
    {
        Assert.Equal([0, 3, 5, 0], TypeCasting.StringToIntArray("0350"));
        // There is no digit check: 'A' is 65, and 65 - 48 is 17.
        Assert.Equal(17, TypeCasting.CharToInt('A'));
        Assert.Equal([12, -4], TypeCasting.StrinArrayToIntArray(["12", "-4"]));
        Assert.Throws<FormatException>(() => TypeCasting.StrinArrayToIntArray(["x"]));
    }
}
