namespace Orvanta.Client.Data;

/// <summary>The game's formulas, applied to the loaded tables and the signed-in player.</summary>
public static class OrvantaFormula
{
    public static int FastCraftDiamondAmount(int seconds) => Prices.FastCraftDiamonds(seconds);

    /// <summary>The diamonds that make up for the star dust that the player lacks.</summary>
    public static int ImproveDiamond(ItemCoinType startCoinType, int amount)
    {
        if (!startCoinType.IsStarDust())
        {
            Log.Error("startCoinType參數錯誤，不屬於星塵類");
            return 0;
        }

        return Prices.StarDustShortfall(
            OrvantaTable.Parameter, startCoinType, amount, dust => PlayerData.instance.Coins.GetValueOrDefault(dust));
    }

    public static int FriendshipPoint(float basic, float weighting) => Progression.FriendshipPoint(basic, weighting);

    public static int ExpToLevel(int exp) => Progression.ExpToLevel(OrvantaTable.Character, exp);

    public static float ExpToPercent(int exp) => Progression.ExpToPercent(OrvantaTable.Character, exp);

    public static int DecayedExp(int exp, int questLevel) =>
        Progression.DecayedExp(OrvantaTable.Parameter, exp, questLevel, PlayerData.instance.Level);

    /// <summary>The points that the knight has put into attributes; the job's share does not count.</summary>
    public static int AttributePoint(Stats stats) =>
        AttributeRules.TotalPoints([stats.Str, stats.Int, stats.Vit, stats.Men, stats.Spd, stats.Dex]);

    public static int AttributeStarRank(int point) => Progression.AttributeStarRank(point);

    public static int SuitScore(IEnumerable<Equipment?>? pieces) => pieces?.OfType<Equipment>()
        .Sum(piece => piece.Level + piece.ImproveLevel + (piece.EnhanceCount * piece.EnhanceLevelStep)) ?? 0;

    public static int SuitScore(SuitData? suit) => SuitScore(suit?.equipment?.GetList()
        .Select(uid => PlayerData.instance.ListItemData.Find(item => item.uid == uid))
        .OfType<ItemData>()
        .Select(item => new Equipment(item)));
}
