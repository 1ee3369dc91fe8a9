namespace Orvanta.Server;

/// <summary>
/// Purchases for real money. An order gives the game a ticket that the store purchase carries; the store's receipt
/// then comes back with the ticket, and only a receipt that names the order's product and ticket is credited. A ticket
/// is credited once: its receipt sent again gets the reply without a second credit, and no other receipt pays for it.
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
        Require(product.IsStorePriced && product.product_id.Length > 0, PRODUCT_NOT_SALE);
        Require(product.product_id == storeId, PRODUCT_NOT_FOUND);
        Sales.RequireForSale(call, product, 1, IAP_PURCHASE_MAX);

        // The game asks for the age band first; an order without one could pass a child's limit.
        Require(MallRules.IsAgeBand(purchases.AgeType), PARMETER_ERROR);
        Require(!MallRules.PassesCashLimit(purchases.AgeType, purchases.CashSum, product.price_count), USER_CASH_LIMIT);

        var ticket = $"{++purchases.OrdersOpened:D6}-{call.Realm.Random.NextInt64():x16}";
        purchases.Orders[ticket] = new Purchases.StoreOrder(product.id, product.product_id, call.Now);
        return new { ticket, authCode = "", sandbox = 0 };
    }

    [Handles(MessageMode.U_JP_BUY_PRODUCT_CHECK_TICKET, Resend = Resend.Repeats)]
    public static object CheckTicket(Call call)
    {
        var (platform, ticket, text) = call.Args.Read<int, string, string>();
        var purchases = call.Player.Purchases;
        Require(platform == StorePlatform, PARMETER_ERROR);
        var receipt = StoreReceipt.Read(text) ?? throw new Refusal(PARMETER_ERROR);
        Require(receipt.Payload == ticket, PARMETER_ERROR);

        if (purchases.Credited.TryGetValue(ticket, out var creditedOrder))
        {
            // The reply was lost, or the game started again before it came: the purchase is credited already.
            Require(creditedOrder == receipt.OrderId, PARMETER_ERROR);
            return Reply(call);
        }

        var order = purchases.Orders.GetValueOrDefault(ticket) ?? throw new Refusal(DATA_NOTFIND);
        Require(receipt.ProductId == order.ProductId, PARMETER_ERROR);
        Require(!purchases.Credited.ContainsValue(receipt.OrderId), PARMETER_ERROR);

        var product = Sales.Product(call, order.MallId);
        Require(!MallRules.PassesCashLimit(purchases.AgeType, purchases.CashSum, product.price_count), USER_CASH_LIMIT);
        purchases.Orders.Remove(ticket);
        purchases.Credited[ticket] = receipt.OrderId;
        purchases.CashSum += product.price_count;
        Sales.Deliver(call, product, 1);
        return Reply(call);
    }

    private static Dictionary<string, object> Reply(Call call)
    {
        var purchases = call.Player.Purchases;
        var reply = Sales.State(call);
        reply["hasWeekly"] = call.Player.Contracts.Exists(contract =>
            contract.type == Contract.WeeklyType && contract.IsRunning(call.Now)) ? 1 : 0;
        reply["bonus_product"] = Json.Text(purchases.BonusUsed);
        reply["cash_sum"] = purchases.CashSum;
        return reply;
    }
}
