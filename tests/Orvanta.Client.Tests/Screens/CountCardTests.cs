namespace Orvanta.Client.Tests;

/// <summary>
/// The coin and item cards write a thousand or more with a separator; the item panel writes its amount bare, "x{0}".
/// </summary>
public sealed class CountCardTests : ScreenTest
{
    [Fact]
    public void Coin_and_item_cards_group_a_large_count_and_the_item_panel_writes_it_bare()
    {
        var coin = Make("<Panel script='CoinToggle'><Label id='Amount'/></Panel>");
        coin.Require<CoinToggle>().Set(new CoinData(ItemCoinType.money, 1000));
        var toggle = Make("<Panel script='ItemToggle'><Label id='Amount'/></Panel>");
        toggle.Require<ItemToggle>().Set(new Item { Amount = 12500 });
        var info = Make("<Panel script='UIItemInfo'><Label id='Amount'/></Panel>");
        info.Require<UIItemInfo>().Set(new Item { Amount = 2000 });

        Assert.Equal(["x1,000", "x12,500", "x2000"],
            new[] { coin, toggle, info }.Select(card => card.Find("Amount")!.Require<Label>().Text));
    }
}
