namespace Orvanta.Client.Tests;

/// <summary>The cards that show a reward, a present or an item by its count, each "x{0}" with the count bare.</summary>
public sealed class CountCardTests : ScreenTest
{
    [Fact]
    public void Coin_item_and_panel_cards_write_the_plain_count()
    {
        var coin = Make("<Panel script='CoinToggle'><Label id='Amount'/></Panel>");
        coin.Require<CoinToggle>().Set(new CoinData(ItemCoinType.money, 1000));
        var toggle = Make("<Panel script='ItemToggle'><Label id='Amount'/></Panel>");
        toggle.Require<ItemToggle>().Set(new Item { Amount = 12500 });
        var info = Make("<Panel script='UIItemInfo'><Label id='Amount'/></Panel>");
        info.Require<UIItemInfo>().Set(new Item { Amount = 2000 });

        Assert.Equal(["x1000", "x12500", "x2000"],
            new[] { coin, toggle, info }.Select(card => card.Find("Amount")!.Require<Label>().Text));
    }
}
