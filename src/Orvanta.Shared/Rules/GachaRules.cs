namespace Orvanta.Shared;

/// <summary>
/// What a draw from a lucky bag costs. The draw request names only the product and the number of draws, so the gacha
/// screen and the server pick the price with these same rules.
/// </summary>
public static class GachaRules
{
    public const int SingleDraw = 1;
    public const int TenDraw = 10;

    /// <summary>The Parameter that holds the number of bag entries at which no draw is allowed.</summary>
    public const string BagLimitKey = "GACHA_MAX_ITEM";

    public static int BagLimit(Entity_Parameter parameters) => (int)parameters[BagLimitKey].value;

    /// <summary>The count of a price for this many draws: a ten-draw count of 0 stands for ten single ones.</summary>
    public static int Count(int draws, int singleCount, int tenCount) =>
        draws != TenDraw ? singleCount : tenCount == 0 ? int.CreateSaturating((long)singleCount * TenDraw) : tenCount;

    /// <summary>A second price of type 0 or below is no price at all, never a price of nothing.</summary>
    public static bool IsPrice(ItemCoinType type) => type > ItemCoinType.currency;

    /// <summary>
    /// The first price when it can be paid, else the second when that can be, else the first again, whose shortfall the
    /// player is then told of.
    /// </summary>
    public static GachaPrice Choose(GachaPrice first, GachaPrice second, Func<GachaPrice, bool> affordable) =>
        !affordable(first) && IsPrice(second.Type) && affordable(second) ? second : first;

    /// <summary>Only a single draw is free, while the product's free draws of the day last.</summary>
    public static bool IsFree(int draws, int freePerDay, int usedToday) =>
        draws == SingleDraw && usedToday < freePerDay;
}
