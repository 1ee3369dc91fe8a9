namespace Orvanta.Server;

/// <summary>The mall's purchases with the game's currencies, and the topaz upgrade of a running contract.</summary>
internal static partial class MallHandlers
{
    /// <summary>The most pieces of a product in one purchase.</summary>
    private const int MostPieces = 99;

    private static readonly ItemCoinType[] MallCurrencies =
        [ItemCoinType.diamond, ItemCoinType.topaz, ItemCoinType.diamondFree];

    [Handles(MessageMode.U_BUY_PRODUCT_WITH_COINS, Resend = Resend.ById)]
    public static object BuyWithCoins(Call call)
    {
        var (mallId, amount) = call.Args.Read<int, int>();
        var product = Sales.Product(call, mallId);
        var coin = (ItemCoinType)product.price_type;
        Require(MallCurrencies.Contains(coin) && product.upgrade_id == 0, PRODUCT_NOT_SALE);
        Require(amount <= MostPieces, PRODUCT_NOT_SALE);
        Sales.RequireForSale(call, product, Sale.Coins, amount, PRODUCT_NOT_SALE);

        call.Player.Wallet.Pay(coin, int.CreateSaturating((long)product.price_count * amount));
        Sales.Deliver(call, product, amount);
        return Sales.State(call);
    }

    /// <summary>
    /// Turns a running contract into the better one of the product for the days that it has left, at the share of
    /// the price that those days are of the contract's. The days and their claims stay as they were.
    /// </summary>
    [Handles(MessageMode.U_UPGRADE_SELL_WITH_TOPAZ, Resend = Resend.KeepsReply)]
    public static object UpgradeContract(Call call)
    {
        var product = Sales.Product(call, call.Args.Number(0));
        var coin = (ItemCoinType)product.price_type;
        Require(product.SoldBy == Sale.Coins && MallCurrencies.Contains(coin), PRODUCT_NOT_SALE);
        Require(product.upgrade_id > 0 && product.IsSold(call.Now), PRODUCT_NOT_SALE);
        var running = Sales.RunningContract(call, product.upgrade_id) ?? throw new Refusal(PRODUCT_NOT_SALE);
        Require(running.deadline > call.Now, PRODUCT_NOT_SALE);

        int days = MallRules.UpgradeDays(running.deadline, call.Now, GameDay.TurnHour(call.Tables.Parameter));
        call.Player.Wallet.Pay(coin, MallRules.UpgradeCost(product.price_count, days, running.daily_reward_list.Length));
        var contracts = call.Player.Contracts;
        contracts[contracts.IndexOf(running)] = running with
        {
            mall_id = product.id,
            name = product.name,
            type = product.type,
            npc_id = product.npc_id,
            buff_list = product.Buffs(),
        };
        var purchases = call.Player.Purchases;
        purchases.History[product.id] = purchases.History.GetValueOrDefault(product.id) + 1;
        return new
        {
            coins = call.Player.Wallet.ToWire(),
            contract = NpcHandlers.Contracts(call),
            purchase_history = Json.Text(purchases.History),
        };
    }
}
