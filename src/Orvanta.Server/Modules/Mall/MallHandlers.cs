namespace Orvanta.Server;

/// <summary>
/// Buying in the NPCs' shops, whose number is the row's place in the Shop table, and the items that a lost battle
/// suggests; and the lottery's check for an unclaimed prize.
/// </summary>
internal static partial class MallHandlers
{
    /// <summary>The shop id under which the result screen buys.</summary>
    private const int SuggestionShop = 0;

    private const int MaxAmount = 99;

    [Handles(MessageMode.U_BUY_ITEM, Resend = Resend.ById)]
    public static object BuyItem(Call call)
    {
        var (shop, id, amount) = call.Args.Read<int, int, int>();
        Arguments.InRange(amount, 1, MaxAmount);
        var item = call.Tables.Item.Get(id) ?? throw new Refusal(PRODUCT_NOT_FOUND);
        // A slot is a value: looked up as such, a good that the shop lacks would be an empty slot, and so for sale.
        var good = call.Tables.Shop.param.ElementAtOrDefault(shop)?.Goods
            .Where(slot => slot.ItemId == id).Select(slot => (ShopGoods?)slot).FirstOrDefault();
        if (good is { } sold)
        {
            RequireUnlocked(call, item, sold);
        }
        else
        {
            var suggested = call.Tables.Quest.param.Exists(quest =>
                quest.death_item_id_01 == id || quest.death_item_id_02 == id || quest.death_item_id_03 == id);
            Require(shop == SuggestionShop && suggested, PRODUCT_NOT_SALE);
        }

        var stock = new SmithyStock(call.Player);
        Pay(call, stock, item, int.CreateSaturating((long)item.price_count * amount));
        var payout = new Payout(call);
        payout.Claim(new Reward { Items = { [id] = amount } });
        return new { coins = call.Player.Wallet.ToWire(), add = payout.ItemsToWire(), minus = stock.ToWire() };
    }

    /// <summary>A good stays locked until its monster is defeated and enough of its renown is held.</summary>
    private static void RequireUnlocked(Call call, Entity_Item.Param item, ShopGoods good)
    {
        var player = call.Player;
        int renown = item.prestige_type == 0 ? 0 : player.Wallet[(ItemCoinType)item.prestige_type];
        Require(!ShopRules.IsPrestigeLocked(item, renown), PRODUCT_NOT_SALE);
        Require(!ShopRules.IsMonsterLocked(good, player.Progress.KilledMonsters.GetValueOrDefault(good.MonsterId)),
            PRODUCT_NOT_SALE);
    }

    /// <summary>A price in a currency, or, from the first item id up, in that item.</summary>
    private static void Pay(Call call, SmithyStock stock, Entity_Item.Param item, int price)
    {
        var coin = (ItemCoinType)item.price_type;
        if (Wallet.IsCurrency(coin))
        {
            call.Player.Wallet.Pay(coin, price);
            return;
        }

        Require(item.price_type > (int)ItemCoinType.item && call.Tables.Item.Get(item.price_type) is not null,
            PRODUCT_NOT_SALE);
        stock.Take(item.price_type, price);
    }
}
