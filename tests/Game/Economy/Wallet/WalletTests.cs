/*
 * Checks that both ways of adding gold stop at int.MaxValue instead of wrapping to a negative
 * balance, and how counters shorten amounts.
 */
using System.Globalization;

namespace Flagfall.Tests;

public sealed class WalletTests : OnBareStage
{
    [Fact]
    public void A_balance_stops_at_the_largest_number()
    {
        PrefInfo.SetCoin(int.MaxValue - 1);
        Scene.Add<CoinManager>().AddCoin(10);
        PrefInfo.AddCoin(10);
        Assert.Equal((int.MaxValue, int.MaxValue), (CoinManager.Instance.currentCoin, PrefInfo.GetCoin()));
    }

    [Theory]
    [InlineData(99999, "99999")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1.00M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(-12345, "-12K")]
    public void Gold_is_shortened_on_its_counters(int gold, string text)
    {
        // Digits are cut, not rounded: 999999 gives 999K. The separator follows the machine's
        // culture.
        Assert.Equal(text.Replace(".", NumberFormatInfo.CurrentInfo.NumberDecimalSeparator), CoinManager.FormatGold(gold));
    }
}
