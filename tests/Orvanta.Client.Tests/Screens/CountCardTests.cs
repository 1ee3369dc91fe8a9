namespace Orvanta.Client.Tests;

/// <summary>The cards that show a reward, a present or an item by its count.</summary>
public sealed class CountCardTests : ScreenTest
{
    [Fact]
    public void Coin_and_item_cards_write_the_plain_count()
    {
        var coin = Make("<Panel script='CoinToggle'><Label id='Amount'/></Panel>");
        coin.Require<CoinToggle>().Set(new CoinData(ItemCoinType.money, 1000));
        var toggle = Make("<Panel script='ItemToggle'><Label id='Amount'/></Panel>");
        toggle.Require<ItemToggle>().Set(new Item { Amount = 12500 });

        Assert.Equal(["x1000", "x12500"],
            new[] { coin, toggle }.Select(card => card.Find("Amount")!.Require<Label>().Text));
    }

    [Fact]
    public void An_item_panel_writes_a_large_count_with_its_separator()
    {
        var info = Make("<Panel script='UIItemInfo'><Label id='Amount'/></Panel>");
        info.Require<UIItemInfo>().Set(new Item { Amount = 2000 });

        Assert.Equal("x2,000", info.Find("Amount")!.Require<Label>().Text);
    }
}
