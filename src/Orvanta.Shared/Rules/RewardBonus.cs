namespace Orvanta.Shared;

/// <summary>How a buff raises a quest's rewards, which the client previews and the server pays.</summary>
public static class RewardBonus
{
    /// <summary>The number by which a coin bonus names its coin; 0 for a coin that has no bonus.</summary>
    public static int CoinNumber(ItemCoinType coin) => coin switch
    {
        ItemCoinType.money => 1,
        ItemCoinType.dragon => 2,
        ItemCoinType.arena => 3,
        ItemCoinType.ululu => 5,
        _ => 0,
    };

    /// <summary>The number by which a prestige bonus names its points; 0 for any other currency.</summary>
    public static int PrestigeNumber(ItemCoinType points) =>
        points is >= ItemCoinType.loyaltyPoint and <= ItemCoinType.ululuPoint
            ? points - ItemCoinType.loyaltyPoint + 1
            : 0;

    /// <param name="bonus">A fraction of the amount. A negative one takes nothing away.</param>
    public static int Raise(int amount, float bonus) => (int)(amount * (1 + Math.Max(bonus, 0)));
}
