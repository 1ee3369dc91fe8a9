namespace Orvanta.Client.Network;

/// <summary>One line of a sale.</summary>
public sealed class SellData
{
    public string uid = "";
    public int item_id;
    public int amount;
}
