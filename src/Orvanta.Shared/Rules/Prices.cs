namespace Orvanta.Shared;

/// <summary>The diamond prices that the client shows and the server charges.</summary>
public static class Prices
{
    public static bool IsStarDust(this ItemCoinType coin) =>
        coin is >= ItemCoinType.greenStar and <= ItemCoinType.goldStar;

    /// <summary>Diamonds to finish a craft at once. A minute begun counts in full.</summary>
    public static int FastCraftDiamonds(int secondsLeft)
    {
        double minutes = Math.Ceiling(Math.Max(secondsLeft, 0) / 60.0);
        return Math.Max((int)Math.Ceiling(Math.Sqrt(minutes * 100) - 8), 0);
    }

    /// <summary>Diamonds for the star dust that is lacking. Dust of any higher grade may stand in.</summary>
    public static int StarDustShortfall(
        Entity_Parameter parameters, ItemCoinType grade, int amount, Func<ItemCoinType, int> balanceOf)
    {
        int missing = amount;
        for (var dust = grade; dust <= ItemCoinType.goldStar && missing > 0; dust++)
        {
            missing -= balanceOf(dust);
        }

        if (missing < 1)
        {
            return 0;
        }

        float unitPrice = parameters[$"REINFORCE_STAR_{grade - ItemCoinType.greenStar + 1}"].value;
        return (int)MathF.Ceiling(missing * unitPrice);
    }
}
