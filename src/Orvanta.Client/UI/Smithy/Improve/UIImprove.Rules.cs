namespace Orvanta.Client.UI;

public sealed partial class UIImprove
{
    public static ItemCoinType GetStartCoinType(ItemColor color) => ImproveRules.StartDust((int)color);

    public static int GetDustSum(ItemCoinType type) => ImproveRules.DustSum(type, Balance);

    public static Dictionary<ItemCoinType, int> NeedDust(ItemCoinType startCoinType, int amount) =>
        ImproveRules.TakeDust(startCoinType, amount, Balance);

    public static int GetNeedExp(int rank, int exp) => ImproveRules.NeedExp(OrvantaTable.Character, rank, exp);

    public static float GetAmount(int rank, int exp) => ImproveRules.Progress(OrvantaTable.Character, rank, exp);

    public static int GetNeedMoney(int rank) =>
        ImproveRules.MoneyPerLevel(OrvantaTable.Parameter, rank, GetCoinBuff());

    public static int GetNeedRankDust(int rank) => ImproveRules.RankDust(OrvantaTable.Parameter, rank);

    /// <summary>The factor of running contracts, lasting blessings and the VIP level on a level's money.</summary>
    public static float GetCoinBuff() => ImproveRules.CoinFactor(PlayerData.instance.ActiveBuffs());

    /// <summary>The next improve level of a piece, priced as the server will charge it.</summary>
    public static ImproveQuote Quote(Equipment data) => ImproveRules.Next(Tables, Purse(), Piece(data));

    /// <summary>What a fast improve of a piece offers, priced as the server will charge it.</summary>
    public static FastImproveQuote FastQuote(Equipment data) => ImproveRules.Fast(Tables, Purse(), Piece(data));

    /// <summary>A rank-up of a piece, priced as the server will charge it.</summary>
    public static RankUpQuote RankQuote(Equipment data) => ImproveRules.RankUp(Tables, Purse(), Piece(data));

    public static void SetAmountText(Label label, int value) => label.Text = value >= 1 ? $"-{Figures.Plain(value)}" : "";

    /// <summary>The grades whose dust flies: those that pay something and that the player holds.</summary>
    public static List<ItemCoinType> FlyingDust(Dictionary<ItemCoinType, int> taken) =>
        [.. RefineRules.Dusts.Where(dust => taken.GetValueOrDefault(dust) >= 1 && Balance(dust) > 0)];

    private static ImproveTables Tables => new(OrvantaTable.Character, OrvantaTable.Parameter);

    private static int Balance(ItemCoinType coin) => PlayerData.instance.Coins.GetValueOrDefault(coin);

    private static ImprovePurse Purse() => new(Balance, PlayerData.instance.Money, GetCoinBuff());

    private static ImprovedPiece Piece(Equipment data) =>
        new((int)ItemColorOf(data), data.Rank, data.ImproveLevel, data.Exp);
}
