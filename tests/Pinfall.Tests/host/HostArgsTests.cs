/*
 * Pins down how callback text becomes an integer, a number or a flag. Bad text never throws in
 * these cases; each reader has its own fallback: 0 for Integer, 1 for Number and false for IsOne.
 */
using Pinfall.Host;

namespace Pinfall.Tests.Host;

/// <summary>How the host's one text argument is read: the fallbacks are part of the wire interface.</summary>
public sealed class HostArgsTests
{
    /// <summary>
    /// Overflow gives 0 and is not clamped: 2147483648 is one above int.MaxValue, while -2147483648
    /// still fits. Thousands separators and exponents are refused too.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("  42 ", 42)]
    [InlineData("\t7\n", 7)]
    [InlineData("+7", 7)]
    [InlineData("-3", -3)]
    [InlineData("007", 7)]
    [InlineData("", 0)]
    [InlineData("abc", 0)]
    [InlineData("4.5", 0)]
    [InlineData("1e3", 0)]
    [InlineData("- 5", 0)]
    [InlineData("5-", 0)]
    [InlineData("1,000", 0)]
    [InlineData("2147483648", 0)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData(null, 0)]
    public void IntegerAcceptsWhiteSpaceAndASignAndReadsAnythingElseAsZero(string? text, int expected)
        => Assert.Equal(expected, HostArgs.Integer(text));

    /// <summary>
    /// Only finite values count: 1e99 is too large for a float and falls back like NaN. A decimal
    /// comma is refused as well.
    /// </summary>
    [Theory]
    [InlineData("0.5", 0.5f)]
    [InlineData("1.5", 1.5f)]
    [InlineData(" 2 ", 2f)]
    [InlineData("1e-1", 0.1f)]
    [InlineData("-0.5", -0.5f)]
    [InlineData("x", 1f)]
    [InlineData("", 1f)]
    [InlineData("0,5", 1f)]
    [InlineData("NaN", 1f)]
    [InlineData("Infinity", 1f)]
    [InlineData("1e99", 1f)]
    public void NumberFallsBackToOne(string text, float expected) => Assert.Equal(expected, HostArgs.Number(text));

    /// <summary>
    /// Unlike Integer, this reader does not trim or parse, so " 1" and "01" are false.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData(" 1", false)]
    [InlineData("1 ", false)]
    [InlineData("+1", false)]
    [InlineData("01", false)]
    [InlineData("true", false)]
    [InlineData("0", false)]
    [InlineData("", false)]
    public void FlagIsTheExactTextOne(string text, bool expected) => Assert.Equal(expected, HostArgs.IsOne(text));
}
