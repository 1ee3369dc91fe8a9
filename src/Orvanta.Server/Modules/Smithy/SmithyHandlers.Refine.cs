namespace Orvanta.Server;

internal static partial class SmithyHandlers
{
    /// <summary>
    /// Turns whole entries into star dust, each grade given up to the limit. Every entry is checked before any is
    /// taken, so a refused refine takes nothing. A resend finds its entries gone and gets the first reply again.
    /// The dust travels in "coins" alone: the reward cards would show one card for each unit of it.
    /// </summary>
    [Handles(MessageMode.U_FURNACE_REFINE_WEAPON, Resend = Resend.KeepsReply, Lock = Feature.Smithy)]
    public static object Refine(Call call)
    {
        var uids = call.Args.Nested<List<string>>(0);
        Require(uids.Count > 0 && uids.Distinct().Count() == uids.Count, PARMETER_ERROR);
        var (player, tables) = (call.Player, call.Tables);
        var entries = uids.ConvertAll(uid => Refinable(call, uid));

        var percent = RefineRules.YieldPercent(Bonuses.ActiveBuffs(call.Rules, player, call.Now));
        var yields = RefineRules.Yields(entries.Select(entry => (entry.Row, entry.Item.Amount)), percent);
        var limit = RefineRules.Limit(tables.Parameter);
        var spent = entries.ConvertAll(entry => player.Inventory.Take(entry.Item, entry.Item.Amount));
        foreach (var (dust, yield) in yields)
        {
            player.Wallet.Earn(dust, RefineRules.Gain(yield, limit));
        }

        return new
        {
            add = "[]",
            minus = InventoryView.Items(player, spent),
            diffItems = "{}",
            coins = player.Wallet.ToWire(),
        };
    }

    private static (Item Item, Entity_Item.Param Row) Refinable(Call call, string uid)
    {
        var item = call.Player.Inventory.Find(uid) ?? throw new Refusal(DATA_NOTFIND);
        var row = call.Tables.Item.Get(item.ItemId) ?? throw new Refusal(EXCEL_ERROR);
        var player = call.Player;
        Require(RefineRules.CanRefine(row, player.Inventory.IsWorn(item), item.Locked), PARMETER_ERROR);
        Require(!player.Smithy.Awaits(item), PARMETER_ERROR);
        return (item, row);
    }
}
