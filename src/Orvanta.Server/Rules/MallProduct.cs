namespace Orvanta.Server;

/// <summary>
/// A product of mall.json as the server sells it, under its wire names. The same file goes to the clients as it
/// stands, so the fields that only the game reads are not repeated here.
/// </summary>
internal sealed record MallProduct(
    int id,
    string name = "",
    int type = 0,
    int price_type = 0,
    int price_count = 0,
    int position = 0,
    int on_sale = 0,
    int off_time = 0,
    int item_id = 0,
    int upgrade_id = 0,
    int product_limit = 0,
    string product_id = "",
    int diamond = 0,
    int diamondfree = 0,
    int topaz = 0,
    int money = 0,
    int vyrpoint = 0,
    int gift_coin_type = 0,
    int gift_count = 0,
    int gift_time = 0,
    int dailyreward_group = 0,
    int npc_id = 0,
    string array_buff_id = "",
    string mail_tip = "",
    string tip = "",
    string icon = "",
    bool bonus = false)
{
    /// <summary>A price of this coin is paid in the store.</summary>
    public const int StorePrice = 0;

    /// <summary>The type of the fashion sets, which go to the closet.</summary>
    public const int FashionType = 7;

    /// <summary>The one request that sells the product; every other refuses it, since it could not deliver it.</summary>
    public Sale SoldBy => type == FashionType ? Sale.Fashion
        : MallRules.DepositKind(id, position) == MallRules.AdvertDeposit ? Sale.Advert
        : IsStorePriced ? Sale.Store
        : Sale.Coins;

    public bool IsStorePriced => price_type == StorePrice;

    public bool IsContract => position is (int)MallPosition.Cash or (int)MallPosition.Topaz && dailyreward_group > 0;

    /// <summary>On sale, and not past its end.</summary>
    public bool IsSold(int now) => on_sale != 0 && (off_time == 0 || now < off_time);

    public int[] Buffs() =>
        [.. array_buff_id.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(int.Parse)];
}

/// <summary>The requests that sell the mall's products, each the kinds that it can hand over.</summary>
internal enum Sale
{
    /// <summary>For the game's currencies, or for topaz as the upgrade of a running contract.</summary>
    Coins,

    /// <summary>In the store: an order, and the store's receipt for it.</summary>
    Store,

    /// <summary>For watching an advert.</summary>
    Advert,

    /// <summary>A fashion set, for a currency and the shards held.</summary>
    Fashion,
}
