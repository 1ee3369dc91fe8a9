namespace Orvanta.Client.UI;

/// <summary>What the currencies are called.</summary>
public static class CoinNames
{
    private const int FirstCoinMessage = 391;
    private const int FirstPointMessage = 398;
    private const int FirstStarDustMessage = 1242;

    /// <summary>Both kinds of diamond go by one name. Empty for what is not a currency.</summary>
    public static string Of(ItemCoinType coin) => coin switch
    {
        ItemCoinType.diamondFree => Of(ItemCoinType.diamond),
        >= ItemCoinType.money and <= ItemCoinType.vyr => Text(FirstCoinMessage, coin - ItemCoinType.money),
        >= ItemCoinType.loyaltyPoint and <= ItemCoinType.ululuPoint =>
            Text(FirstPointMessage, coin - ItemCoinType.loyaltyPoint),
        >= ItemCoinType.greenStar and <= ItemCoinType.goldStar =>
            Text(FirstStarDustMessage, coin - ItemCoinType.greenStar),
        _ => "",
    };

    private static string Text(int first, int offset) => OrvantaTable.Message.GetString(first + offset);
}
