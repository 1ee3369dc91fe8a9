namespace Orvanta.Client.Data;

/// <summary>A prize on one floor of the slot lottery.</summary>
public sealed class TransData
{
    public int id;
    public int floor;
    public int item_id;
    public int item_quantity;
    public int order;
}
