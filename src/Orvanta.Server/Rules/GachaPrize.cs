namespace Orvanta.Server;

/// <summary>What a bag may give, and how often against its other prizes.</summary>
internal sealed record GachaPrize(int Item, int Amount, int Weight);
