/*
 * Pins down how CoinFormat shortens amounts from negative to long.MaxValue: digits past the third
 * are dropped, so 1239 gives 1.23K, and B is the largest unit, so a million million gives 1000B.
 */
using System.Globalization;

namespace Kestrovar.Game.Tests.Shared;

public class CoinFormatTests
{
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(-5L, "-5")]
    [InlineData(50L, "50")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1K")]
    [InlineData(1234L, "1.23K")]
    [InlineData(1239L, "1.23K")]
    [InlineData(12_345L, "12.3K")]
    [InlineData(999_999L, "999K")]
    [InlineData(1_250_000L, "1.25M")]
    [InlineData(999_999_999L, "999M")]
    [InlineData(2_147_483_647L, "2.14B")]
    [InlineData(1_000_000_000_000L, "1000B")]
    [InlineData(long.MaxValue, "9220000000B")]
    public void Coins_are_cut_to_three_digits_never_rounded_up(long coins, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        // The expected texts use a decimal point, so the culture is fixed here and put back even
        // when the assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(text, CoinFormat.Format(coins));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
