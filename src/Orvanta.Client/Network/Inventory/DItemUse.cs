/*
 * Gives the replies to using an item and to exchanging a voucher their shared fields; their
 * request methods pass the added items, spent items and coins to StoreTrade.
 */
namespace Orvanta.Client.Network;

/// <summary>What using up an item cost and gave.</summary>
public abstract class DItemUse(int mode) : DMessageBase(mode)
{
    public List<ItemData>? AddItems => Required("add").JsonText<List<ItemData>>();
    public List<ItemData>? MinusItems => Required("minus").JsonText<List<ItemData>>();
    public Dictionary<string, int>? DiffItems => Required("diffItems").JsonText<Dictionary<string, int>>();
    public bool LegendRepeatMsg => Required("legendRepeatMsg").Flag();
    public Dictionary<string, int>? Coins => Required("coins", loggedAs: "Coins").JsonText<Dictionary<string, int>>();
}
