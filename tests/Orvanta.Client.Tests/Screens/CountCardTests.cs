namespace Orvanta.Client.Tests;

/// <summary>
/// The coin card, the item card and the item panel all write their amount bare, "x{0}", so that a reward pop-up that
/// shows them side by side reads alike. The fast improve's cost cell writes what it takes bare, as its rule does, and
/// what is held in groups of three, as the purse at the top of the screen does.
/// </summary>
public sealed class CountCardTests : ScreenTest
{
    [Fact]
    public void Coin_and_item_cards_and_the_item_panel_write_a_large_count_bare()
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

    [Fact]
    public void The_fast_improve_cost_cell_writes_its_need_bare_and_the_balance_grouped()
    {
        PlayerData.instance[ItemCoinType.money] = 12000;
        var cell = Make("<Panel script='ImproveDust'><Image id='Icon' script='ItemIcon'/><Label id='Name'/><Label id='Need'/><Label id='Amount'/></Panel>");
        cell.Require<ImproveDust>().Set(ItemCoinType.money, 1500);

        Assert.Equal(["-1500", "12,000"], new[] { "Need", "Amount" }.Select(name => cell.Find(name)!.Require<Label>().Text));
    }
}
