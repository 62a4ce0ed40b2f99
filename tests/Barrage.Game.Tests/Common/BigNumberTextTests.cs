/*
 * Pins how ShuzhiZhuanhuan turns numbers into short Chinese-unit text and how it rounds them. The
 * functions are static and need no scene, so each case is a plain input and its expected result.
 */
using Barrage.Game.Common;

namespace Barrage.Game.Tests.Common;

public sealed class BigNumberTextTests
{
    /// <summary>
    /// Scaling starts at 10,000. 99,999,999 is 9999.9999万, which would round up to 10000万, so 1亿 is
    /// expected. Negative values stay unscaled, and -500,000,000 at two decimals gives the lowest
    /// int divided by 100.
    /// </summary>
    [Theory]
    [InlineData(0d, 3, "0")]
    [InlineData(9_999d, 3, "9999")]
    [InlineData(10_000d, 3, "1万")]
    [InlineData(12_345_678d, 3, "1234.568万")]
    [InlineData(123_456_789d, 3, "1.235亿")]
    [InlineData(99_999_999d, 3, "1亿")]
    [InlineData(100_000_000d, 2, "1亿")]
    [InlineData(150_000_000d, 2, "1.5亿")]
    [InlineData(2_147_483_648d, 3, "21.475亿")]
    [InlineData(1e12, 2, "10000亿")]
    [InlineData(1e16, 3, "1京")]
    [InlineData(2e36, 2, "2涧")]
    [InlineData(-500_000_000d, 2, "-21474836.48")]
    [InlineData(-12.5d, 1, "-12.5")]
    [InlineData(-12.25d, 1, "-12.2")]
    public void DaShuzhi_scales_by_ten_thousands(double value, int decimals, string text) =>
        Assert.Equal(text, ShuzhiZhuanhuan.DaShuzhi(value, decimals));

    /// <summary>
    /// Single precision ends near 3.4E+38, so 1E+39 gets no unit.
    /// </summary>
    [Fact]
    public void DaShuzhi_of_a_value_beyond_single_precision_is_its_plain_text() =>
        Assert.Equal("1E+39", ShuzhiZhuanhuan.DaShuzhi(1e39, 2));

    [Theory]
    [InlineData(150, 3, "150")]
    [InlineData(123_456, 3, "12.346万")]
    [InlineData(1, 3, "1")]
    [InlineData(int.MaxValue, 3, "21.475亿")]
    public void Xiaoshuzhi_scales_an_int(int value, int decimals, string text) =>
        Assert.Equal(text, ShuzhiZhuanhuan.Xiaoshuzhi(value, decimals));

    /// <summary>
    /// Halves go towards positive infinity, so -2.5 becomes -2, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(2.5, 0, 3)]
    [InlineData(-2.5, 0, -2)]
    [InlineData(1.2345, 3, 1.235)]
    [InlineData(double.NaN, 2, 0)]
    public void Xiaoshu_rounds_half_up(double value, int decimals, double expected) =>
        Assert.Equal(expected, ShuzhiZhuanhuan.Xiaoshu(value, decimals), 9);
}
