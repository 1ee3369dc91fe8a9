/*
 * Carries the purchase of a fashion: the request holds the mall id in slot 0, and
 * RequestBuyFashion stores the coins, closet and item changes that the reply brings.
 */
namespace Orvanta.Client.Network;

/// <summary>Buys a fashion.</summary>
public sealed class UBuyFashion() : UMessageBase(MessageMode.U_BUY_FASHION)
{
    public int MallID { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UBuyFashion"/>.</summary>
public sealed class DBuyFashion() : DMessageBase(MessageMode.D_BUY_FASHION)
{
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public List<int>? Closet => Required("closet").JsonText<List<int>>();
    public List<ItemData>? MinusItem => Required("minus").JsonText<List<ItemData>>();
}
