namespace Orvanta.Client.Tests;

/// <summary>The cards that show a reward, a present or an item by its count write a thousand or more with a separator.</summary>
public sealed class CountCardTests : ScreenTest
{
    [Fact]
    public void A_card_writes_a_large_count_with_its_separator()
    {
        var coin = Make("<Panel script='CoinToggle'><Label id='Amount'/></Panel>");
        coin.Require<CoinToggle>().Set(new CoinData(ItemCoinType.money, 1000));
        var toggle = Make("<Panel script='ItemToggle'><Label id='Amount'/></Panel>");
        toggle.Require<ItemToggle>().Set(new Item { Amount = 12500 });
        var info = Make("<Panel script='UIItemInfo'><Label id='Amount'/></Panel>");
        info.Require<UIItemInfo>().Set(new Item { Amount = 2000 });

        Assert.Equal(["x1,000", "x12,500", "x2,000"],
            new[] { coin, toggle, info }.Select(card => card.Find("Amount")!.Require<Label>().Text));
    }
}
