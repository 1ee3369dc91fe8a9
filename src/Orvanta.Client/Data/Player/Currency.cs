namespace Orvanta.Client.Data;

/// <summary>One of the player's balances and the event that announces its new value.</summary>
public sealed record Currency(ItemCoinType Type, EventID Changed)
{
    /// <summary>In the order in which a coin map is applied.</summary>
    public static IReadOnlyList<Currency> All { get; } =
    [
        new(ItemCoinType.money, EventID.PlayerDataMoney),
        new(ItemCoinType.diamond, EventID.PlayerDataDiamond),
        new(ItemCoinType.diamondFree, EventID.PlayerDataDiamondFree),
        new(ItemCoinType.topaz, EventID.PlayerDataTopaz),
        new(ItemCoinType.dragon, EventID.PlayerDataDragonPoint),
        new(ItemCoinType.arena, EventID.PlayerDataArenaPoint),
        new(ItemCoinType.ululu, EventID.PlayerDataUlulu),
        new(ItemCoinType.vyr, EventID.PlayerDataVyrPoint),
        new(ItemCoinType.loyaltyPoint, EventID.PlayerDataLoyaltyPoint),
        new(ItemCoinType.oasisPoint, EventID.PlayerDataOasisPoint),
        new(ItemCoinType.treePoint, EventID.PlayerDataTreePoint),
        new(ItemCoinType.lionPoint, EventID.PlayerDataLionPoint),
        new(ItemCoinType.kingPoint, EventID.PlayerDataKingPoint),
        new(ItemCoinType.ululuPoint, EventID.PlayerDataUluluPoint),
        new(ItemCoinType.greenStar, EventID.PlayerDataGreenStar),
        new(ItemCoinType.blueStar, EventID.PlayerDataBlueStar),
        new(ItemCoinType.orangeStar, EventID.PlayerDataOrangeStar),
        new(ItemCoinType.purpleStar, EventID.PlayerDataPurpleStar),
        new(ItemCoinType.goldStar, EventID.PlayerDataGoldStar),
    ];

    /// <summary>The key of the balance in the server's coin maps.</summary>
    public string Key { get; } = Type.ToString();

    /// <summary>The server leaves out star dust that the player has none of.</summary>
    public bool IsStarDust => Type > ItemCoinType.item;

    public static Currency Of(ItemCoinType type) => All.First(currency => currency.Type == type);
}
