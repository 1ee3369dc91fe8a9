namespace Orvanta.Server;

/// <summary>
/// Purchases for real money. An order gives the game a ticket that the store purchase carries; the store's receipt
/// then comes back with the ticket, and only a receipt that names the order's product and ticket is credited. A ticket
/// is credited once: its receipt sent again gets the reply without a second credit, and no other receipt pays for it.
/// The credit may come long after the order, at the game's next start: it checks again what the order checked, and
/// one that no longer fits is refused, with the reason, and changes nothing.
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
        var ticket = $"{number:D6}-{call.Realm.Random.NextInt64():x16}";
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
            Require(paidWith == receipt.OrderId, PARMETER_ERROR);
            return Reply(call);
        }

        var order = purchases.Orders.GetValueOrDefault(ticket) ?? throw new Refusal(DATA_NOTFIND);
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
