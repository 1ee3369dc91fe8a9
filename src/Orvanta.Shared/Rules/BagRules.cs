namespace Orvanta.Shared;

/// <summary>
/// What a sale from the bag pays, what opening a bag item costs and what the bag's room costs: the client previews and
/// the server pays.
/// </summary>
public static class BagRules
{
    /// <summary>The most kinds of item that one sale takes.</summary>
    public const int MaxSaleKinds = 50;

    private const int CoinCommand = 2029;
    private const int GoldCoinType = 1;
    private const int UluluCoinType = 6;

    /// <summary>The coin that a sale of the item pays, or <see cref="ItemCoinType.NONE"/> for any other.</summary>
    public static ItemCoinType SaleCoin(Entity_Item.Param row) => row.des_type switch
    {
        GoldCoinType => ItemCoinType.money,
        UluluCoinType => ItemCoinType.ululu,
        _ => ItemCoinType.NONE,
    };

    /// <summary>An item without a sale coin or a price is never offered for sale.</summary>
    public static bool HasPrice(Entity_Item.Param row) => row.des_type != 0 && row.des_count != 0;

    /// <summary>The percentages by which the buffs raise what a sale pays in this coin.</summary>
    public static decimal CoinBonusPercent(IEnumerable<Entity_Buff.Param> buffs, ItemCoinType coin)
    {
        int number = RewardBonus.CoinNumber(coin);
        return buffs.Where(buff => buff.cmd_1 == CoinCommand && (int)buff.cmd_1_val_1 == number)
            .Sum(buff => (decimal)buff.cmd_1_val_2);
    }

    /// <summary>
    /// A unit's price: a part of a coin begun is paid in full. Decimal arithmetic keeps a 10% bonus on 10 at 11,
    /// where single precision makes 11.0000002 of it and so 12.
    /// </summary>
    public static int UnitPrice(Entity_Item.Param row, decimal bonusPercent) =>
        (int)Math.Min(Math.Ceiling(row.des_count * (100 + Math.Max(bonusPercent, 0)) / 100), int.MaxValue);

    /// <summary>What selling this many pays, saturating rather than wrapping round.</summary>
    public static int LinePrice(Entity_Item.Param row, decimal bonusPercent, int count) =>
        int.CreateSaturating((long)UnitPrice(row, bonusPercent) * count);

    /// <summary>What a sale pays in each coin. A line whose coin no sale pays adds nothing.</summary>
    public static Dictionary<ItemCoinType, int> SaleTotals(
        IEnumerable<(Entity_Item.Param Row, int Count)> lines, IReadOnlyCollection<Entity_Buff.Param> buffs)
    {
        var totals = new Dictionary<ItemCoinType, int> { [ItemCoinType.money] = 0, [ItemCoinType.ululu] = 0 };
        foreach (var (row, count) in lines)
        {
            var coin = SaleCoin(row);
            if (coin != ItemCoinType.NONE)
            {
                var line = LinePrice(row, CoinBonusPercent(buffs, coin), count);
                totals[coin] = int.CreateSaturating((long)totals[coin] + line);
            }
        }

        return totals;
    }

    /// <summary>
    /// What opening this many bag items of a row costs, in the currency or the item that the row names. An opening of
    /// any other kind is free.
    /// </summary>
    public static OpeningPrice PriceToOpen(Entity_Item.Param row, int bags) => (ItemOpenType)row.open_type switch
    {
        ItemOpenType.Coin or ItemOpenType.Item => new(
            (ItemOpenType)row.open_type, row.open_id, int.CreateSaturating((long)Math.Max(row.open_count, 0) * bags)),
        _ => new(ItemOpenType.None, 0, 0),
    };

    /// <summary>An item opens for nothing, or for the price that its row names, which must be something.</summary>
    public static bool IsPricedToOpen(Entity_Item.Param row) =>
        PriceToOpen(row, 1) is { Kind: ItemOpenType.None } or { Amount: > 0 };

    /// <summary>The room of a bag at this level of upgrades.</summary>
    public static int Capacity(Entity_Parameter parameters, int level) =>
        Whole(parameters, "INVENTORY_MAX_ITEM") + level * Whole(parameters, "INVENTORY_INCREMENT_SPACE");

    public static int MaxLevel(Entity_Parameter parameters) => Whole(parameters, "INVENTORY_LEVEL_MAX");

    /// <summary>Diamonds for one more level of room.</summary>
    public static int UpgradePrice(Entity_Parameter parameters) => Whole(parameters, "INVENTORY_INCREMENT_COINS");

    public static int UpgradeSpace(Entity_Parameter parameters) => Whole(parameters, "INVENTORY_INCREMENT_SPACE");

    private static int Whole(Entity_Parameter parameters, string key) => (int)parameters[key].value;
}

/// <summary>What an opening costs: so much of a currency or of an item, or nothing.</summary>
public readonly record struct OpeningPrice(ItemOpenType Kind, int Id, int Amount);
