namespace Orvanta.Shared;

/// <summary>
/// The mall's arithmetic that the screens preview and the server charges by: the age bands' spending limits, purchase
/// limits, the first-purchase bonus of a diamond pack, the kinds of deposit product, and the prorated contract upgrade.
/// </summary>
public static class MallRules
{
    /// <summary>The most that a player under 16 may spend in the store in a month, this purchase included.</summary>
    public const int LimitKid = 5000;

    /// <summary>The most for a player of 16 to 19.</summary>
    public const int LimitTeenager = 20000;

    public const int AgeNone = 0;
    public const int AgeKid = 1;
    public const int AgeTeenager = 2;
    public const int AgeAdult = 3;

    /// <summary>A bonus that every purchase gets, however often the product was bought.</summary>
    public const int BonusEveryTime = -1;

    /// <summary>Deposit products tell their kind by the hundreds of their id: 10xx store, 12xx advert.</summary>
    public const int DepositPosition = 1;

    public const int StoreDeposit = 10;
    public const int AdvertDeposit = 12;

    private const int DaySeconds = 24 * 3600;

    public static bool IsAgeBand(int ageType) => ageType is AgeKid or AgeTeenager or AgeAdult;

    /// <summary>Whether a store price would take the player's spending this month past their age band's limit.</summary>
    public static bool PassesCashLimit(int ageType, int cashSum, int price) => ageType switch
    {
        AgeKid => (long)cashSum + price > LimitKid,
        AgeTeenager => (long)cashSum + price > LimitTeenager,
        _ => false,
    };

    /// <summary>What the player's age band may still spend in the store this month; null for a band without a limit.</summary>
    public static int? CashLeft(int ageType, int spentThisMonth) => ageType switch
    {
        AgeKid => Math.Max(LimitKid - spentThisMonth, 0),
        AgeTeenager => Math.Max(LimitTeenager - spentThisMonth, 0),
        _ => null,
    };

    /// <summary>A limit of 0 is none.</summary>
    public static bool IsUnderLimit(int limit, int bought) => limit == 0 || bought < limit;

    /// <summary>How many more a player may buy at once: what is left of the limit, or <paramref name="most"/>.</summary>
    public static int MostToBuy(int limit, int bought, int most) =>
        limit == 0 ? most : Math.Clamp(limit - bought, 0, most);

    /// <summary>The free diamonds that a deposit product adds while its first purchases still earn them.</summary>
    public static int BonusFreeDiamonds(int giftCoinType, int giftTime, int giftCount, int bought) =>
        giftCoinType == (int)ItemCoinType.diamondFree && (giftTime == BonusEveryTime || bought < giftTime)
            ? giftCount
            : 0;

    /// <summary>The kind of a deposit product, by its id's hundreds; 0 for products of other tabs.</summary>
    public static int DepositKind(int productId, int position) =>
        position == DepositPosition ? productId / 100 : 0;

    /// <summary>
    /// The last second of the game day of <paramref name="now"/>, from which an upgrade is priced: a contract ends on
    /// the last second of its last game day, so the whole days between the two are the days after today.
    /// </summary>
    public static long UpgradeFrom(long now, int turnHour) => GameDay.NextStart(now, turnHour) - 1;

    /// <summary>The days of a running contract that an upgrade pays for, today included, at least one.</summary>
    public static int UpgradeDays(long deadline, long now, int turnHour)
    {
        double days = Math.Round((deadline - UpgradeFrom(now, turnHour)) / (double)DaySeconds, MidpointRounding.ToEven);
        return Math.Max((int)days + 1, 1);
    }

    /// <summary>
    /// The share of the price for the days left out of the contract's <paramref name="dailyRewards"/>, rounded up. A
    /// contract whose deadline lies further off than its rewards reach, or one without daily rewards to share the
    /// price over, costs the whole price and never more.
    /// </summary>
    public static int UpgradeCost(int price, int days, int dailyRewards) => dailyRewards <= 0
        ? price
        : (int)Math.Ceiling((decimal)price * Math.Min(days, dailyRewards) / dailyRewards);
}
