namespace Orvanta.Server;

/// <summary>
/// Purchases for real money. An order gives the game a ticket that the store purchase carries; the store's receipt
/// then comes back with the ticket, and only a receipt that names the order's product and ticket is credited. A ticket
/// is credited once: its receipt sent again gets the reply without a second credit, and no other receipt pays for it.
/// The credit may come long after the order, at the game's next start: it checks again what the order checked, and
/// one that no longer fits is refused, with the reason, and changes nothing. A paid order that the server has let go
/// of, pushed out by newer ones or kept past its days, is credited by the product that the receipt names.
/// </summary>
internal static class StoreHandlers
{
    /// <summary>The one store that the game buys from.</summary>
    private const int StorePlatform = (int)Platform.GOOGLEPLAY;

    [Handles(MessageMode.U_BUY_PRODUCT_WITH_IAP, Resend = Resend.ById)]
    public static object Order(Call call)
    {
        var (platform, mallId, storeId) = call.Args.Read<int, int, string>();
        var purchases = call.Player.Purchases;
        Require(platform == StorePlatform, PARMETER_ERROR);
        var product = Sales.Product(call, mallId);
        Require(product.SoldBy == Sale.Store && product.product_id.Length > 0, PRODUCT_NOT_SALE);
        Require(product.product_id == storeId, PRODUCT_NOT_FOUND);

        // The game asks for the age band first; an order without one could pass a child's limit.
        Require(MallRules.IsAgeBand(purchases.AgeType), PARMETER_ERROR);
        RequireFits(call, product, orderedAt: call.Now);

        var balance = call.Rules.Balance;
        var number = ++purchases.OrdersOpened;
        var ticket = Purchases.Ticket(number, $"{call.Realm.Random.NextInt64():x16}");
        purchases.Open(
            ticket,
            new Purchases.StoreOrder(product.id, product.product_id, call.Now, number),
            staleFrom: call.Now - (balance.StoreOrderDays * Rulebook.DaySeconds),
            kept: balance.StoreOrdersKept);
        return new { ticket, authCode = "", sandbox = 0 };
    }

    [Handles(MessageMode.U_JP_BUY_PRODUCT_CHECK_TICKET, Resend = Resend.Repeats)]
    public static object CheckTicket(Call call)
    {
        Database.RequireAlone();
        var (platform, ticket, text) = call.Args.Read<int, string, string>();
        var (purchases, receipts) = (call.Player.Purchases, call.Realm.Receipts);
        Require(platform == StorePlatform, PARMETER_ERROR);
        var receipt = StoreReceipt.Read(text) ?? throw new Refusal(PARMETER_ERROR);
        Require(receipt.Payload == ticket, PARMETER_ERROR);

        if (receipts.PaidWith(call.UserId, ticket) is { } paidWith)
        {
            // The reply was lost, or the game started again before it came: the purchase is credited already.
            Require(string.Equals(paidWith, receipt.OrderId, StringComparison.OrdinalIgnoreCase), PARMETER_ERROR);
            return Reply(call);
        }

        var order = purchases.Orders.GetValueOrDefault(ticket) ?? LetGo(call, ticket, receipt);
        Require(receipt.ProductId == order.ProductId, PARMETER_ERROR);
        Require(!receipts.IsSpent(receipt.OrderId), PARMETER_ERROR);

        var product = Sales.Product(call, order.MallId);
        RequireFits(call, product, order.Opened);
        purchases.Orders.Remove(ticket);
        receipts.Spend(receipt.OrderId, call.UserId, ticket);
        purchases.Spend(call.Rules.MonthOf(call.Now), product.price_count);
        Sales.Deliver(call, product, 1);
        return Reply(call);
    }

    /// <summary>
    /// The order of a ticket that the server opened and has let go of since, as the receipt tells it: its product is
    /// the one of the receipt's store id, and its sale and offer count as they stood at the last moment at which it
    /// could have been opened. A ticket is our own when its number is one that the player opened, that no kept order
    /// holds and that no credit has paid, so each order opened is credited once at most, whatever its ticket says.
    /// </summary>
    private static Purchases.StoreOrder LetGo(Call call, string ticket, StoreReceipt receipt)
    {
        var purchases = call.Player.Purchases;
        var number = Purchases.NumberOf(ticket);
        Require(number is { } opened && opened <= purchases.OrdersOpened, DATA_NOTFIND);
        Require(!purchases.Orders.Values.Any(order => order.Number == number), DATA_NOTFIND);
        Require(!call.Realm.Receipts.PaidNumber(call.UserId, Purchases.Ticket(number!.Value, "")), DATA_NOTFIND);
        var product = Array.Find(call.Rules.Content.Products, product =>
            product.SoldBy == Sale.Store && product.product_id.Length > 0 && product.product_id == receipt.ProductId);
        Require(product is not null, PRODUCT_NOT_FOUND);
        return new Purchases.StoreOrder(product!.id, product.product_id, LastOpening(call, product), number.Value);
    }

    /// <summary>The last second, up to now, at which the product was on sale and, for an offer, still made.</summary>
    private static int LastOpening(Call call, MallProduct product)
    {
        var last = call.Now;
        if (product.off_time > 0)
        {
            last = Math.Min(last, product.off_time - 1);
        }

        if (call.Player.Purchases.Offers.TryGetValue(product.id, out var offerEnd))
        {
            last = Math.Min(last, offerEnd - 1);
        }

        return last;
    }

    /// <summary>
    /// The product's limit and running contract, and the age band's limit for this month's spending, against what the
    /// player holds now; its sale and offer as they stood when it was ordered.
    /// </summary>
    private static void RequireFits(Call call, MallProduct product, int orderedAt)
    {
        var purchases = call.Player.Purchases;
        Sales.RequireForSale(call, product, Sale.Store, 1, IAP_PURCHASE_MAX, orderedAt);
        int spent = purchases.CashSpent(call.Rules.MonthOf(call.Now));
        Require(!MallRules.PassesCashLimit(purchases.AgeType, spent, product.price_count), USER_CASH_LIMIT);
    }

    private static Dictionary<string, object> Reply(Call call)
    {
        var purchases = call.Player.Purchases;
        var reply = Sales.State(call);
        reply["hasWeekly"] = call.Player.Contracts.Exists(contract =>
            contract.type == Contract.WeeklyType && contract.IsRunning(call.Now)) ? 1 : 0;
        reply["bonus_product"] = Json.Text(purchases.BonusUsed);
        reply["cash_sum"] = purchases.CashSpent(call.Rules.MonthOf(call.Now));
        return reply;
    }
}
