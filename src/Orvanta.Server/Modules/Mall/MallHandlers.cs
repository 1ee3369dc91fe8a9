namespace Orvanta.Server;

/// <summary>Buying the items that a lost battle suggests, and the lottery's check for an unclaimed prize.</summary>
internal static class MallHandlers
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
        var suggested = call.Tables.Quest.param.Exists(quest =>
            quest.death_item_id_01 == id || quest.death_item_id_02 == id || quest.death_item_id_03 == id);
        var coin = (ItemCoinType)item.price_type;
        Require(shop == SuggestionShop && suggested && Wallet.IsCurrency(coin), PRODUCT_NOT_SALE);

        call.Player.Wallet.Pay(coin, int.CreateSaturating((long)item.price_count * amount));
        var payout = new Payout(call);
        payout.Claim(new Reward { Items = { [id] = amount } });
        return new { coins = call.Player.Wallet.ToWire(), add = payout.ItemsToWire(), minus = "[]" };
    }
}
