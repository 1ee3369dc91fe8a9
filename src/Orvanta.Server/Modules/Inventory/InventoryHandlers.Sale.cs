namespace Orvanta.Server;

internal static partial class InventoryHandlers
{
    /// <summary>
    /// Sells up to fifty entries at once. A line that cannot be sold refuses the whole sale, so a sale is never paid
    /// in part. Selling part of a stack twice is two sales, so only the request id tells a resend.
    /// </summary>
    [Handles(MessageMode.U_SELL_ITEM, Resend = Resend.ById)]
    public static object SellItems(Call call)
    {
        var lines = call.Args.Nested<List<SaleLine>>(0);
        Require(lines.Count is > 0 and <= BagRules.MaxSaleKinds, PARMETER_ERROR);
        Require(lines.DistinctBy(line => line.uid).Count() == lines.Count, PARMETER_ERROR);

        var player = call.Player;
        var sold = new List<Item>();
        var priced = new List<(Entity_Item.Param, int)>();
        foreach (var line in lines)
        {
            var item = player.Inventory.Find(line.uid ?? "") ?? throw new Refusal(DATA_NOTFIND);
            var row = call.Tables.Item.Get(item.ItemId) ?? throw new Refusal(EXCEL_ERROR);
            Require(item.ItemId == line.item_id && IsSellable(player, item, row), PARMETER_ERROR);
            Require(BagRules.SaleCoin(row) != ItemCoinType.NONE, EXCEL_ERROR);
            sold.Add(player.Inventory.Take(item, line.amount));
            priced.Add((row, line.amount));
        }

        foreach (var (coin, total) in BagRules.SaleTotals(priced, VipBuffRows(call)))
        {
            player.Wallet.Earn(coin, total);
        }

        return new { items = InventoryView.Items(player, sold), coins = player.Wallet.ToWire() };
    }

    /// <summary>One more level of room, for diamonds, free ones first. Only the request id tells a resend.</summary>
    [Handles(MessageMode.U_LEVEL_UPGRADE, Resend = Resend.ById)]
    public static object EnlargeInventory(Call call)
    {
        var (inventory, parameters) = (call.Player.Inventory, call.Tables.Parameter);
        Require(inventory.Level < BagRules.MaxLevel(parameters), REPEAT_OPERATION);
        call.Player.Wallet.Pay(ItemCoinType.diamondFree, BagRules.UpgradePrice(parameters));
        inventory.Level++;
        return new { level = inventory.Level, coins = call.Player.Wallet.ToWire() };
    }

    private static bool IsSellable(Player player, Item item, Entity_Item.Param row) =>
        player.MaySpend(item) && BagRules.HasPrice(row);

    private static List<Entity_Buff.Param> VipBuffRows(Call call) =>
        [.. call.Rules.VipBuffs(call.Player).Select(call.Tables.Buff.Get).OfType<Entity_Buff.Param>()];

    /// <summary>One line of a sale as the client sends it.</summary>
    private sealed record SaleLine(string? uid, int item_id, int amount);
}
