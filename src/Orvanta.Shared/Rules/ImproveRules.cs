namespace Orvanta.Shared;

/// <summary>
/// Improving a weapon inside its star rank and ranking it up: the exp, star dust, money and diamonds that the improve
/// screen previews and the server charges. The arithmetic is single precision, step for step on both sides.
/// </summary>
public static class ImproveRules
{
    public const int MaxLevel = GearRules.ImproveLevelsPerStar;

    /// <summary>The buff command that changes the money of every improve level by its value in percent.</summary>
    public const int CoinCommand = 2045;

    /// <summary>The highest star rank that has a rank-up price.</summary>
    public const int LastRankWithPrice = 5;

    /// <summary>The lowest grade of dust that may pay for a piece of this colour; higher grades may stand in.</summary>
    public static ItemCoinType StartDust(int color) =>
        RefineRules.DustOf(color) is var dust && dust != ItemCoinType.NONE ? dust : ItemCoinType.greenStar;

    /// <summary>The dust held of this grade and every higher one.</summary>
    public static int DustSum(ItemCoinType from, Func<ItemCoinType, int> balanceOf)
    {
        if (!from.IsStarDust())
        {
            return 0;
        }

        long sum = 0;
        for (var dust = from; dust <= ItemCoinType.goldStar; dust++)
        {
            sum += Math.Max(balanceOf(dust), 0);
        }

        return (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>
    /// The dust of each grade that pays for an amount, the start grade first. What the dust cannot pay is entered
    /// for the start grade, to be paid with diamonds, when <paramref name="withShortfall"/> is set.
    /// </summary>
    public static Dictionary<ItemCoinType, int> TakeDust(
        ItemCoinType start, int amount, Func<ItemCoinType, int> balanceOf, bool withShortfall = true)
    {
        var taken = RefineRules.Dusts.ToDictionary(dust => dust, _ => 0);
        if (!start.IsStarDust())
        {
            return taken;
        }

        int left = Math.Max(amount, 0);
        for (var dust = start; dust <= ItemCoinType.goldStar && left > 0; dust++)
        {
            int paid = Math.Min(Math.Max(balanceOf(dust), 0), left);
            taken[dust] = paid;
            left -= paid;
        }

        if (withShortfall && left > 0)
        {
            taken[start] += left;
        }

        return taken;
    }

    /// <summary>The diamonds that make up for the dust that is lacking, at the start grade's price.</summary>
    public static int Diamonds(
        Entity_Parameter parameters, ItemCoinType start, int amount, Func<ItemCoinType, int> balanceOf) =>
        start.IsStarDust() ? Prices.StarDustShortfall(parameters, start, amount, balanceOf) : 0;

    /// <summary>
    /// The exp from the start of the rank to each improve level, from the rank's ten Character rows. A step without
    /// exp adds no threshold.
    /// </summary>
    public static List<int> Thresholds(Entity_Character steps, int rank)
    {
        List<int> thresholds = [];
        int sum = 0;
        foreach (var step in Steps(steps, rank).Where(step => step.reinforce_exp > 0))
        {
            sum += step.reinforce_exp;
            thresholds.Add(sum);
        }

        return thresholds;
    }

    /// <summary>The exp still needed for the next level; 0 once the rank is full.</summary>
    public static int NeedExp(Entity_Character steps, int rank, int exp) =>
        Thresholds(steps, rank).FirstOrDefault(threshold => threshold > exp) is var next and > 0 ? next - exp : 0;

    /// <summary>The improve level that so much exp has reached inside its rank.</summary>
    public static int LevelAt(Entity_Character steps, int rank, int exp) =>
        Math.Min(Thresholds(steps, rank).Count(threshold => threshold <= exp), MaxLevel);

    /// <summary>The levels that the exp fills, with the part of the next one as a fraction, for the bar.</summary>
    public static float Progress(Entity_Character steps, int rank, int exp)
    {
        int e = exp;
        int k = 0;
        foreach (var step in Steps(steps, rank))
        {
            if (e < step.reinforce_exp)
            {
                return k + (e / (float)step.reinforce_exp);
            }

            e -= step.reinforce_exp;
            k++;
        }

        return MaxLevel;
    }

    /// <summary>What the money of an improve level is multiplied by: the percentages of the active buffs.</summary>
    public static float CoinFactor(IEnumerable<Entity_Buff.Param> activeBuffs)
    {
        float percent = 0;
        foreach (var buff in activeBuffs)
        {
            percent += Part(buff.cmd_1, buff.cmd_1_val_1) + Part(buff.cmd_2, buff.cmd_2_val_1);
        }

        return 1 + (percent / 100);
    }

    /// <summary>The money of one improve level of this star rank, a fraction rounded up.</summary>
    public static int MoneyPerLevel(Entity_Parameter parameters, int rank, float factor)
    {
        int money = (int)(parameters.Get($"REINFORCE_{rank}")?.value ?? 0);
        return (int)MathF.Ceiling(money * factor);
    }

    /// <summary>The dust of a rank-up from this star rank; a rank without a price needs none.</summary>
    public static int RankDust(Entity_Parameter parameters, int rank) => rank is >= 1 and <= LastRankWithPrice
        ? (int)(parameters.Get($"ADVANCED_{rank}")?.value ?? 0)
        : 0;

    /// <summary>The pieces that a rank-up may make of a weapon, from the Drop row that its Item row names.</summary>
    public static List<int> RankUpChoices(Entity_Drop drops, Entity_Item items, int dropId)
    {
        if (dropId < 1 || drops.dicParam.GetValueOrDefault(dropId) is not { } row)
        {
            return [];
        }

        return [.. row.ItemIds.Where(id => id > 0 && items.dicParam.ContainsKey(id))];
    }

    /// <summary>A weapon at the top of its rank that a Drop row leads on from and that is not fully enhanced.</summary>
    public static bool CanRankUp(Entity_Drop drops, Entity_Item.Param row, int enhanceCount) =>
        ((ItemType)row.type).IsWeapon() && row.info_01 > 0 && drops.dicParam.ContainsKey(row.info_01)
        && (row.advance_max < 1 || enhanceCount < row.advance_max);

    /// <summary>What the next single improve level of a piece takes.</summary>
    public static ImproveQuote Next(ImproveTables tables, ImprovePurse purse, ImprovedPiece piece)
    {
        var start = StartDust(piece.Color);
        int need = NeedExp(tables.Steps, piece.Rank, piece.Exp);
        int money = MoneyPerLevel(tables.Parameters, piece.Rank, purse.CoinFactor);
        return new(need, money, TakeDust(start, need, purse.DustOf),
            Diamonds(tables.Parameters, start, need, purse.DustOf), DustSum(start, purse.DustOf) >= need);
    }

    /// <summary>
    /// What one fast improve offers: as many levels as dust and money pay for, or, when the dust does not pay one,
    /// every level to the top of the rank with diamonds for the missing dust.
    /// </summary>
    public static FastImproveQuote Fast(ImproveTables tables, ImprovePurse purse, ImprovedPiece piece)
    {
        var start = StartDust(piece.Color);
        int dust = DustSum(start, purse.DustOf);
        int perLevel = MoneyPerLevel(tables.Parameters, piece.Rank, purse.CoinFactor);
        var thresholds = Thresholds(tables.Steps, piece.Rank);
        int top = Math.Min(MaxLevel, thresholds.Count);
        var (target, money, amount) = (piece.Level, 0, 0);
        for (int i = piece.Level; i < top; i++)
        {
            int need = thresholds[i] - piece.Exp;
            int cost = perLevel * (i - piece.Level + 1);
            if (need > dust || cost > purse.Money)
            {
                break;
            }

            (target, money, amount) = (i + 1, cost, need);
        }

        if (target > piece.Level)
        {
            return new(target, true, money, amount, TakeDust(start, amount, purse.DustOf, false), 0);
        }

        // A rank whose rows hold fewer steps than ten tops out at its last one.
        amount = top > 0 ? Math.Max(thresholds[top - 1] - piece.Exp, 0) : 0;
        money = Math.Max(top - piece.Level, 0) * perLevel;
        return new(top, false, money, amount, TakeDust(start, amount, purse.DustOf),
            Diamonds(tables.Parameters, start, amount, purse.DustOf));
    }

    /// <summary>What a rank-up of a piece takes.</summary>
    public static RankUpQuote RankUp(ImproveTables tables, ImprovePurse purse, ImprovedPiece piece)
    {
        var start = StartDust(piece.Color);
        int need = RankDust(tables.Parameters, piece.Rank);
        int dust = DustSum(start, purse.DustOf);
        return new(need, TakeDust(start, need, purse.DustOf), Diamonds(tables.Parameters, start, need, purse.DustOf),
            dust >= need && need >= 1);
    }

    private static IEnumerable<Entity_Character.Param> Steps(Entity_Character steps, int rank)
    {
        if (rank < 1)
        {
            yield break;
        }

        int first = (rank * MaxLevel) - (MaxLevel - 1);
        int last = Math.Min(rank * MaxLevel, steps.param.Count - 1);
        for (int position = first; position <= last; position++)
        {
            yield return steps[position];
        }
    }

    private static float Part(int command, float value) => command == CoinCommand ? value : 0;
}
