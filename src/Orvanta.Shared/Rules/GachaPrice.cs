namespace Orvanta.Shared;

/// <summary>One price of a draw: a coin, or with <see cref="ItemCoinType.item"/> the item that pays.</summary>
public readonly record struct GachaPrice(ItemCoinType Type, int ItemId, int Count);
