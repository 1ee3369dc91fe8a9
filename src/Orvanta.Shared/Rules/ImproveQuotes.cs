namespace Orvanta.Shared;

/// <summary>The tables that improving reads.</summary>
public sealed record ImproveTables(Entity_Character Steps, Entity_Parameter Parameters);

/// <summary>What the player holds that improving may spend, and the factor of their buffs on its money.</summary>
public sealed record ImprovePurse(Func<ItemCoinType, int> DustOf, int Money, float CoinFactor);

/// <summary>A piece as improving sees it: its colour, star rank, improve level and exp inside the rank.</summary>
public readonly record struct ImprovedPiece(int Color, int Rank, int Level, int Exp);

/// <summary>One improve level: its exp and money, the dust of each grade, and diamonds for a shortfall.</summary>
public sealed record ImproveQuote(
    int NeedExp, int Money, Dictionary<ItemCoinType, int> Taken, int Diamonds, bool DustEnough);

/// <summary>
/// A fast improve: the level it reaches, whether dust alone pays, its money, exp and dust, and diamonds for what the
/// dust lacks when it does not.
/// </summary>
public sealed record FastImproveQuote(
    int Target, bool DustEnough, int Money, int Exp, Dictionary<ItemCoinType, int> Taken, int Diamonds);

/// <summary>A rank-up: the dust it takes of each grade, diamonds for a shortfall, and whether dust alone pays.</summary>
public sealed record RankUpQuote(int Need, Dictionary<ItemCoinType, int> Taken, int Diamonds, bool DustEnough);
