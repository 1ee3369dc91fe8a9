namespace Orvanta.Shared;

/// <summary>The star dust that refining weapons and stones yields, as the smithy shows and the server pays.</summary>
public static class RefineRules
{
    /// <summary>The buff command that raises every refine yield by its value in percent.</summary>
    public const int YieldCommand = 2046;

    /// <summary>The Parameter row that holds the most star dust of one grade that one refine gives.</summary>
    public const string LimitKey = "142";

    /// <summary>The five grades of star dust, in the order the smithy shows them.</summary>
    public static readonly ItemCoinType[] Dusts =
    [
        ItemCoinType.greenStar, ItemCoinType.blueStar, ItemCoinType.orangeStar, ItemCoinType.purpleStar,
        ItemCoinType.goldStar,
    ];

    /// <summary>The grade that an item of this colour turns into; white and green share the lowest.</summary>
    public static ItemCoinType DustOf(int color) => color switch
    {
        0 or 1 => ItemCoinType.greenStar,
        2 => ItemCoinType.blueStar,
        3 => ItemCoinType.orangeStar,
        4 => ItemCoinType.purpleStar,
        5 => ItemCoinType.goldStar,
        _ => ItemCoinType.NONE,
    };

    public static int Limit(Entity_Parameter parameters) => (int)parameters[LimitKey].value;

    public static bool IsStone(Entity_Item.Param row) => (ItemType)row.type == ItemType.IMPROVE_STONE;

    /// <summary>
    /// Stones are refined whatever their state. A weapon is refined only when it yields something, and neither a
    /// suit wears it nor its owner has locked it.
    /// </summary>
    public static bool CanRefine(Entity_Item.Param row, bool worn, bool locked) =>
        IsStone(row) || (((ItemType)row.type).IsWeapon() && row.info_02 >= 1 && !worn && !locked);

    /// <summary>The percentages of every active buff's refine commands; both commands of a row count.</summary>
    public static decimal YieldPercent(IEnumerable<Entity_Buff.Param> activeBuffs) =>
        activeBuffs.Sum(buff => Part(buff.cmd_1, buff.cmd_1_val_1) + Part(buff.cmd_2, buff.cmd_2_val_1));

    /// <summary>
    /// One entry's dust: a whole stack at once, the fraction dropped for each entry on its own. Decimal arithmetic
    /// keeps 20 raised by 15% at 23, where single precision makes 22.9999995 of it and so 22.
    /// </summary>
    public static int Yield(Entity_Item.Param row, int amount, decimal percent)
    {
        var dust = (long)row.info_02 * Math.Max(amount, 0) * (100 + percent) / 100;
        return (int)Math.Clamp(Math.Truncate(dust), 0, int.MaxValue);
    }

    /// <summary>The dust of each of the five grades that these entries yield, before the limit.</summary>
    public static Dictionary<ItemCoinType, int> Yields(IEnumerable<(Entity_Item.Param Row, int Amount)> entries,
        decimal percent)
    {
        var yields = Dusts.ToDictionary(dust => dust, _ => 0);
        foreach (var (row, amount) in entries)
        {
            if (DustOf(row.color) is var dust && dust != ItemCoinType.NONE)
            {
                yields[dust] = int.CreateSaturating((long)yields[dust] + Yield(row, amount, percent));
            }
        }

        return yields;
    }

    /// <summary>What a refine gives of one grade: no more than the limit.</summary>
    public static int Gain(int yield, int limit) => Math.Clamp(yield, 0, Math.Max(limit, 0));

    public static bool IsOverLimit(Dictionary<ItemCoinType, int> yields, int limit) =>
        yields.Values.Any(yield => yield > limit);

    private static decimal Part(int command, float value) => command == YieldCommand ? (decimal)value : 0;
}
