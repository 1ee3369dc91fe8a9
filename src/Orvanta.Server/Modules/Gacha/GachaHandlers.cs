namespace Orvanta.Server;

/// <summary>Draws from the lucky bags of the gacha's products.</summary>
internal static class GachaHandlers
{
    /// <summary>
    /// One or ten draws. The request names no price: the first is paid when it can be, else the second, and a single
    /// draw is free while the product's free draws of the day last. Each paid draw adds the product's VIP points. Each draw pays anew, so a lost reply is covered
    /// only by the request's id.
    /// </summary>
    [Handles(MessageMode.U_BUY_GACHA, Resend = Resend.ById, Lock = Feature.Gacha)]
    public static object Draw(Call call)
    {
        var (mallId, draws) = call.Args.Read<int, int>();
        Require(draws is GachaRules.SingleDraw or GachaRules.TenDraw, PARMETER_ERROR);
        var gacha = call.Rules.Content.Gacha;
        var product = gacha.Product(mallId) ?? throw new Refusal(PRODUCT_NOT_FOUND);
        var bag = gacha.Bag(product.luckybag_bag_num) ?? throw new Refusal(PRODUCT_NOT_FOUND);
        Require(product.on_sale != 0, PRODUCT_NOT_SALE);

        var player = call.Player;
        Require(player.Inventory.Items.Count < GachaRules.BagLimit(call.Tables.Parameter), INVENTORY_SPACE_NOT_ENOUGH);

        var stock = new SmithyStock(player);
        var freeDraws = player.Progress.FreeDraws;
        if (GachaRules.IsFree(draws, product.lucky_bag_count, freeDraws.GetValueOrDefault(mallId)))
        {
            freeDraws.Increase(mallId);
        }
        else
        {
            Pay(player, stock, product, draws);
            player.Wallet.Earn(ItemCoinType.vyr, product.vyrpoint * draws);
        }

        var drawn = Enumerable.Range(0, draws).Select(_ => bag.Draw(call.Realm.Random)).ToList();
        var reward = new Reward();
        drawn.ForEach(prize => reward.Items.Increase(prize.Item, prize.Amount));
        var payout = new Payout(call);
        payout.Claim(reward);
        return new
        {
            coins = player.Wallet.ToWire(),
            minus_item = stock.ToWire(),
            items = payout.ItemsToWire(),

            // One map for each draw, in the order drawn: the screen opens one crystal for each.
            diffItems = Json.Text(drawn.Select(prize => new Dictionary<int, int> { [prize.Item] = prize.Amount })),
            lucky_bag_count = Json.Text(freeDraws),

            // No bag holds a legend weapon, the only kind whose second copy is turned into something else.
            legendRepeatMsg = false,
        };
    }

    private static void Pay(Player player, SmithyStock stock, GachaProduct product, int draws)
    {
        var price = GachaRules.Choose(product.First(draws), product.Second(draws), price => CanPay(player, stock, price));
        Require(CanPay(player, stock, price), price.Type == ItemCoinType.item ? NOT_ENOUGH_ITEM_ERROR : NOT_ENOUGH_COIN);
        if (price.Type == ItemCoinType.item)
        {
            stock.Take(price.ItemId, price.Count);
        }
        else
        {
            player.Wallet.Pay(price.Type, price.Count);
        }
    }

    /// <summary>Free diamonds are made up with paid ones, as the wallet pays them.</summary>
    private static bool CanPay(Player player, SmithyStock stock, GachaPrice price) => price.Type switch
    {
        ItemCoinType.item => stock.FreeAmount(price.ItemId) >= price.Count,
        ItemCoinType.diamondFree => player.Wallet[price.Type] + player.Wallet[ItemCoinType.diamond] >= price.Count,
        var coin => Wallet.IsCurrency(coin) && player.Wallet[coin] >= price.Count,
    };
}
