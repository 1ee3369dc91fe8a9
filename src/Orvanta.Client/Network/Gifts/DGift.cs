namespace Orvanta.Client.Network;

/// <summary>What giving an item to friends cost, and what they gave in return.</summary>
public abstract class DGift(int mode) : DMessageBase(mode)
{
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public ItemData? MinusItem => Required("minus").JsonText<ItemData>();
    public List<ItemData>? AddItem => Required("add").JsonText<List<ItemData>>();
}
