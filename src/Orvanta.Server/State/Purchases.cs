namespace Orvanta.Server;

/// <summary>
/// What a player has bought in the mall: the age band that limits store spending, the total spent, the store orders
/// still open, the receipts already credited, and the times that each product was bought.
/// </summary>
internal sealed class Purchases
{
    public int AgeType { get; set; }

    /// <summary>What the store purchases credited so far have cost, in the store's prices.</summary>
    public int CashSum { get; set; }

    /// <summary>The store orders opened and not yet credited, by ticket.</summary>
    public Dictionary<string, StoreOrder> Orders { get; init; } = [];

    /// <summary>The tickets that have been credited, each with the receipt that paid it: a receipt pays once.</summary>
    public Dictionary<string, string> Credited { get; init; } = [];

    public int OrdersOpened { get; set; }

    /// <summary>Times bought, by mall id, for the products with a purchase limit or a first-purchase bonus.</summary>
    public Dictionary<int, int> Bought { get; init; } = [];

    /// <summary>Every purchase ever, by mall id.</summary>
    public Dictionary<int, int> History { get; init; } = [];

    /// <summary>The products whose one-time bonus has been used, by mall id.</summary>
    public Dictionary<int, int> BonusUsed { get; init; } = [];

    /// <summary>The time-limited offers made to the player, by mall id, with when each ends.</summary>
    public Dictionary<int, int> Offers { get; init; } = [];

    /// <summary>When the next advert may be watched for its reward.</summary>
    public int NextAdvert { get; set; }

    public int TimesBought(int mallId) => Bought.GetValueOrDefault(mallId);

    /// <summary>A store order: what the ticket is for, and the order in which it was opened.</summary>
    internal sealed record StoreOrder(int MallId, string ProductId, int Opened);
}
