namespace Orvanta.Server;

internal static partial class SmithyHandlers
{
    /// <summary>
    /// Consumes free copies of a weapon, one enhance step each; it costs nothing else. A resend after a lost reply
    /// finds the copies gone, is refused, and gets the first reply again.
    /// </summary>
    [Handles(MessageMode.U_FURNACE_BREAK_WEAPON, Resend = Resend.KeepsReply, Lock = Feature.Smithy)]
    public static object Enhance(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var weapon = player.Inventory.Find(call.Args.Text(0)) ?? throw new Refusal(DATA_NOTFIND);
        var uids = call.Args.Nested<List<string>>(1) ?? throw new Refusal(PARMETER_ERROR);
        Require(uids.Distinct().Count() == uids.Count && !uids.Contains(weapon.Uid), PARMETER_ERROR);
        var row = tables.Item[weapon.ItemId];
        var work = player.Smithy.WorkOf(weapon.Uid);
        Require(EnhanceRules.Takes(tables.Character, row, work.BreakCount, uids.Count), PARMETER_ERROR);

        var stock = new SmithyStock(player);
        foreach (var uid in uids)
        {
            var copy = player.Inventory.Find(uid) ?? throw new Refusal(DATA_NOTFIND);
            Require(copy.ItemId == weapon.ItemId, PARMETER_ERROR);
            stock.TakeFrom(copy, copy.Amount);
            player.Smithy.Work.Remove(uid);
        }

        work.BreakCount += uids.Count;
        player.Smithy.Work[weapon.Uid] = work;
        return new { item = Json.Text(InventoryView.Item(player, weapon)), minus = stock.ToWire() };
    }
}
