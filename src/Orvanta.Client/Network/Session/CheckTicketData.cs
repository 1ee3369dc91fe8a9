namespace Orvanta.Client.Network;

/// <summary>One store purchase: the screen fills in what is bought, the ticket check what came of it.</summary>
public sealed class CheckTicketData
{
    public ProductData? ProductData { get; set; }

    public Platform Platform { get; set; }

    public DJpBuyProductCheckTicket? Ticket { get; set; }

    public string? Receipt { get; set; }
}
