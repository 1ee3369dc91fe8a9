namespace Orvanta.Server;

/// <summary>What the mall's purchases share: finding a product, handing over what it holds, and the reply's state.</summary>
internal static class Sales
{
    public static MallProduct Product(Call call, int mallId) =>
        Array.Find(call.Rules.Content.Products, product => product.id == mallId) ?? throw new Refusal(PRODUCT_NOT_FOUND);

    /// <summary>The player's contract of a product while it runs; a lifetime contract runs for ever.</summary>
    public static Contract? RunningContract(Call call, int mallId) =>
        call.Player.Contracts.Find(contract => contract.mall_id == mallId && contract.IsRunning(call.Now));

    /// <summary>
    /// A product that this request sells, on sale, and that the player may still buy <paramref name="amount"/> of.
    /// A time-limited offer is sold only to the knight that it was made to, while it lasts. The sale's times are
    /// those of <paramref name="orderedAt"/>, when the player took the price; what the player holds is as it is now.
    /// </summary>
    public static void RequireForSale(
        Call call, MallProduct product, Sale sale, int amount, EReturnCode overLimit, int? orderedAt = null)
    {
        int at = orderedAt ?? call.Now;
        var purchases = call.Player.Purchases;
        Require(product.SoldBy == sale && product.IsSold(at), PRODUCT_NOT_SALE);
        Require(product.position != (int)MallPosition.LimitedBuy_0 || purchases.Offers.GetValueOrDefault(product.id) > at,
            PRODUCT_NOT_SALE);
        var bought = purchases.TimesBought(product.id);
        Require(amount >= 1 && amount <= MallRules.MostToBuy(product.product_limit, bought, int.MaxValue), overLimit);
        Require(!product.IsContract || RunningContract(call, product.id) is null, PRODUCT_NOT_SALE);
    }

    /// <summary>Counts the purchase and hands over the coins, the goods and the contract that the product holds.</summary>
    public static void Deliver(Call call, MallProduct product, int amount)
    {
        var purchases = call.Player.Purchases;
        var bought = purchases.TimesBought(product.id);
        var payout = new Payout(call);
        for (var piece = 0; piece < amount; piece++)
        {
            int bonus = MallRules.BonusFreeDiamonds(
                product.gift_coin_type, product.gift_time, product.gift_count, bought + piece);
            payout.AddCoins(ItemCoinType.diamond, product.diamond);
            payout.AddCoins(ItemCoinType.diamondFree, product.diamondfree + bonus);
            payout.AddCoins(ItemCoinType.topaz, product.topaz);
            payout.AddCoins(ItemCoinType.money, product.money);
            payout.AddCoins(ItemCoinType.vyr, product.vyrpoint);
        }

        // Goods come by mail, so that a full bag never loses them.
        if (product.item_id > 0)
        {
            var reward = new Reward { Items = { [product.item_id] = amount } };
            string body = product.mail_tip.Length > 0 ? product.mail_tip : product.tip;
            Mailbox.Deliver(call, call.Player, new Letter(product.name, body, reward));
        }

        if (product.IsContract)
        {
            call.Player.Contracts.RemoveAll(contract => contract.mall_id == product.id);
            call.Player.Contracts.Add(NewContract(call, product));
        }

        purchases.Bought[product.id] = bought + amount;
        purchases.History[product.id] = purchases.History.GetValueOrDefault(product.id) + amount;
        if (product.bonus)
        {
            purchases.BonusUsed[product.id] = 1;
        }
    }

    /// <summary>The state that every mall purchase's reply carries.</summary>
    public static Dictionary<string, object> State(Call call)
    {
        var (player, purchases) = (call.Player, call.Player.Purchases);
        return new()
        {
            ["coins"] = player.Wallet.ToWire(),
            ["contract"] = NpcHandlers.Contracts(call),
            ["purchase_limit"] = Json.Text(purchases.Bought),
            ["purchase_history"] = Json.Text(purchases.History),
            ["limited_product"] = LimitedProducts(call),
        };
    }

    /// <summary>Makes the offers that a player has come to at a login; each is made once and runs for its hours.</summary>
    public static void MakeOffers(Call call, Player player)
    {
        int level = call.Rules.LevelOf(player);
        foreach (var offer in call.Rules.Content.Offers.Where(offer => level >= offer.FromLevel))
        {
            player.Purchases.Offers.TryAdd(offer.MallId, call.Now + (offer.Hours * Rulebook.HourSeconds));
        }
    }

    /// <summary>The offers that still run and may still be bought, soonest end first.</summary>
    public static string LimitedProducts(Call call)
    {
        var purchases = call.Player.Purchases;
        var running = purchases.Offers.Where(offer => offer.Value > call.Now)
            .Select(offer => (Product: Array.Find(call.Rules.Content.Products, product => product.id == offer.Key),
                Deadline: offer.Value))
            .Where(offer => offer.Product is { } product && product.IsSold(call.Now)
                && MallRules.IsUnderLimit(product.product_limit, purchases.TimesBought(product.id)))
            .OrderBy(offer => offer.Deadline)
            .Select(offer => new { mall_id = offer.Product!.id, deadline = offer.Deadline, countdown = offer.Deadline - call.Now });
        return Json.Text(running.ToList());
    }

    /// <summary>
    /// A contract runs for as many days as its daily rewards, the day of purchase the first. Its last second is the
    /// one before the day turns, so that each day of the contract is one game day. A lifetime contract has no end.
    /// </summary>
    private static Contract NewContract(Call call, MallProduct product)
    {
        var days = call.Tables.DailyReward.param.Count(row => row.group == product.dailyreward_group);
        var deadline = product.type == Contract.LifetimeType
            ? 0
            : call.Rules.NextDayStart(call.Now) + ((days - 1) * Rulebook.DaySeconds) - 1;
        return new Contract(
            product.id, product.name, product.type, deadline, product.npc_id, product.Buffs(),
            product.dailyreward_group, new int[days]);
    }
}
