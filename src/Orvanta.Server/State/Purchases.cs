using System.Globalization;

namespace Orvanta.Server;

/// <summary>
/// What a player has bought in the mall: the age band that limits store spending, what this month's store purchases
/// cost, the store orders still open, and the times that each product was bought. The store's own transactions,
/// which pay for one order each on the whole server, are kept apart (<see cref="StoreReceipts"/>).
/// </summary>
internal sealed class Purchases
{
    public int AgeType { get; set; }

    /// <summary>What the store purchases credited in the month <see cref="CashMonth"/> cost, in the store's prices.</summary>
    public int CashSum { get; set; }

    /// <summary>The month of the game days (<see cref="GameDay.MonthOf"/>) that <see cref="CashSum"/> counts.</summary>
    public int CashMonth { get; set; }

    /// <summary>The store orders opened and not yet credited, by ticket.</summary>
    public Dictionary<string, StoreOrder> Orders { get; init; } = [];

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

    /// <summary>What separates a ticket's number from the rest of it.</summary>
    private const char TicketMark = '-';

    public int TimesBought(int mallId) => Bought.GetValueOrDefault(mallId);

    /// <summary>A store order's ticket: the order's number among the player's, then what makes it unguessable.</summary>
    public static string Ticket(int number, string secret) => $"{number:D6}{TicketMark}{secret}";

    /// <summary>The number of the order that a ticket names, or null when it names none.</summary>
    public static int? NumberOf(string ticket)
    {
        var mark = ticket.IndexOf(TicketMark);
        var digits = mark > 0 ? ticket[..mark] : "";
        return digits.All(char.IsAsciiDigit) && int.TryParse(digits, CultureInfo.InvariantCulture, out var number)
            && number > 0 ? number : null;
    }

    /// <summary>What the store purchases of a month have cost; a month without any has cost nothing.</summary>
    public int CashSpent(int month) => CashMonth == month ? CashSum : 0;

    public void Spend(int month, int price)
    {
        CashSum = CashSpent(month) + price;
        CashMonth = month;
    }

    /// <summary>
    /// Keeps a new order, and lets go of those opened at <paramref name="staleFrom"/> or before and of the oldest
    /// beyond <paramref name="kept"/>: an order that the store never paid for waits for nothing.
    /// </summary>
    public void Open(string ticket, StoreOrder order, int staleFrom, int kept)
    {
        var dropped = Orders
            .OrderByDescending(open => open.Value.Opened).ThenByDescending(open => open.Value.Number)
            .Where((open, newer) => open.Value.Opened <= staleFrom || newer >= kept - 1)
            .Select(open => open.Key)
            .ToList();
        dropped.ForEach(stale => Orders.Remove(stale));
        Orders[ticket] = order;
    }

    /// <summary>A store order: what the ticket is for, when it was opened, and its number among the player's.</summary>
    internal sealed record StoreOrder(int MallId, string ProductId, int Opened, int Number = 0);
}
