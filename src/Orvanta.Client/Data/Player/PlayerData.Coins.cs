using Orvanta.Client.Services;

namespace Orvanta.Client.Data;

public sealed partial class PlayerData
{
    public Dictionary<ItemCoinType, int> Coins { get; } = [];

    /// <summary>Whether a coin map has been applied. The first one is not compared with what went before.</summary>
    public bool CoinDataSet { get; set; }

    public int Money { get => this[ItemCoinType.money]; set => this[ItemCoinType.money] = value; }
    public int Diamond { get => this[ItemCoinType.diamond]; set => this[ItemCoinType.diamond] = value; }
    public int DiamondFree { get => this[ItemCoinType.diamondFree]; set => this[ItemCoinType.diamondFree] = value; }
    public int Topaz { get => this[ItemCoinType.topaz]; set => this[ItemCoinType.topaz] = value; }
    public int DragonPoint { get => this[ItemCoinType.dragon]; set => this[ItemCoinType.dragon] = value; }
    public int ArenaPoint { get => this[ItemCoinType.arena]; set => this[ItemCoinType.arena] = value; }
    public int Ululu { get => this[ItemCoinType.ululu]; set => this[ItemCoinType.ululu] = value; }
    public int VyrPoint { get => this[ItemCoinType.vyr]; set => this[ItemCoinType.vyr] = value; }
    public int LoyaltyPoint { get => this[ItemCoinType.loyaltyPoint]; set => this[ItemCoinType.loyaltyPoint] = value; }
    public int OasisPoint { get => this[ItemCoinType.oasisPoint]; set => this[ItemCoinType.oasisPoint] = value; }
    public int TreePoint { get => this[ItemCoinType.treePoint]; set => this[ItemCoinType.treePoint] = value; }
    public int LionPoint { get => this[ItemCoinType.lionPoint]; set => this[ItemCoinType.lionPoint] = value; }
    public int KingPoint { get => this[ItemCoinType.kingPoint]; set => this[ItemCoinType.kingPoint] = value; }
    public int UluluPoint { get => this[ItemCoinType.ululuPoint]; set => this[ItemCoinType.ululuPoint] = value; }
    public int GreenStar { get => this[ItemCoinType.greenStar]; set => this[ItemCoinType.greenStar] = value; }
    public int BlueStar { get => this[ItemCoinType.blueStar]; set => this[ItemCoinType.blueStar] = value; }
    public int OrangeStar { get => this[ItemCoinType.orangeStar]; set => this[ItemCoinType.orangeStar] = value; }
    public int PurpleStar { get => this[ItemCoinType.purpleStar]; set => this[ItemCoinType.purpleStar] = value; }
    public int GoldStar { get => this[ItemCoinType.goldStar]; set => this[ItemCoinType.goldStar] = value; }

    public int DiamondAll => Diamond + DiamondFree;

    /// <summary>The balance of a currency. Setting it sends that currency's event.</summary>
    public int this[ItemCoinType type]
    {
        get => Coins.GetValueOrDefault(type);
        set
        {
            var changed = Currency.Of(type).Changed;
            Coins[type] = value;
            if (type == ItemCoinType.vyr)
            {
                VipLevel = VipLevelFor(value);
            }

            EventManager.Send(changed, value);
        }
    }

    /// <summary>A copy of all balances by server key, to compare with those of a later reply.</summary>
    public Dictionary<string, int> GetCoins() => Currency.All.ToDictionary(coin => coin.Key, coin => this[coin.Type]);

    /// <summary>Applies the coin map of a reply. No map changes nothing.</summary>
    public void SetCoins(IReadOnlyDictionary<string, int>? coins)
    {
        if (coins is null)
        {
            return;
        }

        var (paid, free) = (Diamond, DiamondFree);
        foreach (var coin in Currency.All)
        {
            this[coin.Type] = coins.GetValueOrDefault(coin.Key, coin.IsStarDust ? 0 : this[coin.Type]);
        }

        EventManager.Send(EventID.PlayerDataCoins);
        ProcessAppEvent(paid, free);
    }

    /// <summary>
    /// Whether the player can pay a price. Paid diamonds stand in for free ones but not the other way round, and from
    /// <see cref="ItemCoinType.item"/> up the type is an item id.
    /// </summary>
    public bool IsCoinEnough(ItemCoinType coinType, int needCount) => needCount <= coinType switch
    {
        ItemCoinType.diamondFree => DiamondAll,
        >= ItemCoinType.item => GetItemCount((int)coinType),
        _ => this[coinType],
    };

    /// <summary>Whether the player can pay a price that is either in a currency or in the given item.</summary>
    public bool IsCoinEnough(int coinType, int needCount, int itemId) => (ItemCoinType)coinType switch
    {
        ItemCoinType.NONE => false,
        >= ItemCoinType.item => GetItemCount(itemId) >= needCount,
        var currency => IsCoinEnough(currency, needCount),
    };

    private static void ReportSpending(string currency, int spent)
    {
        if (spent > 0)
        {
            AppEventsManager.instance.OnCreditSpent(currency, spent);
        }
    }

    /// <summary>Reports the diamonds spent since the last coin map, if there was one.</summary>
    private void ProcessAppEvent(int paidBefore, int freeBefore)
    {
        if (CoinDataSet)
        {
            ReportSpending("paid_diamonds", paidBefore - Diamond);
            ReportSpending("free_diamonds", freeBefore - DiamondFree);
        }

        CoinDataSet = true;
    }
}
