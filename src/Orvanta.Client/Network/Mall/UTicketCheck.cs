namespace Orvanta.Client.Network;

/// <summary>A request that hands a store receipt to the server.</summary>
public abstract class UTicketCheck(int mode) : UMessageBase(mode)
{
    public int Platform { get => Get<int>(0); set => Set(0, value); }

    /// <summary>The order's ticket, which the purchase carried through the store.</summary>
    public string? Ticket { get => Get<string>(1); set => Set(1, value); }

    /// <summary>The store's receipt.</summary>
    public string? Options { get => Get<string>(2); set => Set(2, value); }
}
