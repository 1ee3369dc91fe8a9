namespace Orvanta.Client.Data;

/// <summary>An item that a lucky bag shows among its prizes.</summary>
public sealed class LuckyBagData
{
    public int id;
    public int bag_num;
    public int item_id;
    public int order;
}
