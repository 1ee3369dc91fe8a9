namespace Orvanta.Client.Data;

/// <summary>Experience that another player left in the exp vault.</summary>
public sealed class StoreExp
{
    public string user_id = "";
    public string name = "";
    public int exp;
}
