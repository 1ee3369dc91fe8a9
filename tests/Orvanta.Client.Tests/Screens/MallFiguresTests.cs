/*
 * Checks two pure calculations of the shop, which need no tables, screen or player: gains are
 * found by comparing two sets of balances, and former prices by dividing the price by its factor.
 */
namespace Orvanta.Client.Tests;

/// <summary>What the mall and the offers work out for themselves: the coins that a reply brought, and former prices.</summary>
public sealed class MallFiguresTests
{
    [Fact]
    public void OnlyRisenOrNewBalancesAreListedInTheRepliesOrder()
    {
        var before = new Dictionary<string, int> { ["diamond"] = 10, ["diamondFree"] = 50, ["money"] = 7 };
        var now = new Dictionary<string, int> { ["topaz"] = 20, ["diamondFree"] = 40, ["diamond"] = 70, ["money"] = 7 };
        var gains = StoreCheckout.CoinGains(now, before).Select(coin => (coin.Type, coin.Amount));
        // Topaz is new and counts from 0, diamonds rose by 60, diamondFree fell and money stayed.
        Assert.Equal([(ItemCoinType.topaz, 20), (ItemCoinType.diamond, 60)], gains);
        Assert.Empty(StoreCheckout.CoinGains(null, before));
    }

    /// <summary>
    /// 120 / 0.25 gives 480.00, while factors of 1 and above leave the price as it is. 4900 / 0.3
    /// is cut to 16,333 for JPY.
    /// </summary>
    [Theory]
    [InlineData(490, 0.5, "XTS", "980")]
    [InlineData(120, 0.25, "USD", "480.00")]
    [InlineData(120, 1, "USD", "120.00")]
    [InlineData(120, 3, "USD", "120.00")]
    [InlineData(4900, 0.3, "JPY", "16,333")]
    [InlineData(4900, 0.5, "TWD", "9,800")]
    [InlineData(99, 0.5, null, "198.00")]
    public void AFormerPriceIsWholeOnlyInCurrenciesWithoutCents(
        int price, double factor, string? currency, string shown) =>
        Assert.Equal(shown, TimelimitProductUI.FormerPrice(price, (decimal)factor, currency));
}
