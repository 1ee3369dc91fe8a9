namespace Orvanta.Client.Data;

/// <summary>A mall product that is on offer to the player for a limited time.</summary>
public sealed class LimitedBuyProduct
{
    public int mall_id;
    public int deadline;
    public int countdown;
}
