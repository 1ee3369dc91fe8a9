namespace Orvanta.Server;

/// <summary>
/// The slot lottery: a spin on the first floor takes tickets, and each later floor is reached by giving up the prize of
/// the floor below. A drawn prize waits until it is claimed; one that is left behind comes with the next town visit.
/// </summary>
internal static class SlotHandlers
{
    /// <summary>
    /// Draws a prize of the floor. A spin that starts a run hands over a prize still waiting from an earlier one, so
    /// that none is lost; its entries travel with the spent ticket, as entries with what is left of them.
    /// </summary>
    [Handles(MessageMode.U_BUY_TRANS, Resend = Resend.ById, Lock = Feature.SlotMachine)]
    public static object Spin(Call call)
    {
        int floor = call.Args.Number(0);
        var (slot, player) = (call.Rules.Content.Slot, call.Player);
        Require(slot.Product.on_sale != 0, PRODUCT_NOT_SALE);
        Arguments.InRange(floor, 1, SlotBook.Floors);
        var stock = new SmithyStock(player);
        var payout = new Payout(call);
        if (floor == 1)
        {
            if (slot.Prize(player.LotteryPrize) is { } left)
            {
                payout.Claim(Prize(left));
            }

            stock.Take(slot.Product.item_id, slot.Product.price_count);
        }
        else
        {
            // Only the prize of the floor below, and not one that ended its run, may be given up for this floor.
            Require(slot.Prize(player.LotteryPrize) is { end_item: false } given && given.floor == floor - 1, TRANS_NOTFOUND);
        }

        var drawn = slot.Draw(floor, call.Realm.Random);
        player.LotteryPrize = drawn.id;
        return new
        {
            minus_item = InventoryView.Items(player, [.. stock.Changed.Union(payout.Changed)]),
            diffItems = Json.Text(new
            {
                trans_id = drawn.id,
                drawn.item_id,
                drawn.item_quantity,
                drawn.dialog,
                drawn.npc_icon,
                drawn.end_item,
            }),
        };
    }

    /// <summary>Takes the waiting prize, which the request names by its trans id, and ends the run.</summary>
    [Handles(MessageMode.U_GET_TRANS_REWARD, Resend = Resend.KeepsReply, Lock = Feature.SlotMachine)]
    public static object Claim(Call call)
    {
        int transId = call.Args.Number(0);
        Require(transId != 0 && transId == call.Player.LotteryPrize, TRANS_NOTFOUND);
        return Collect(call);
    }

    /// <summary>
    /// The town's question after every visit: a prize left waiting is handed over; without one, 1926. Once handed over
    /// nothing waits, so the next visit's question, which asks the same, must not get this reply again: only its
    /// request id brings a lost reply back. It needs no lock, since no prize can wait for a player who has not opened
    /// the lottery.
    /// </summary>
    [Handles(MessageMode.U_CHK_TRANS, Resend = Resend.Repeats)]
    public static object CollectLeftPrize(Call call) => Collect(call);

    private static object Collect(Call call)
    {
        var player = call.Player;
        var prize = call.Rules.Content.Slot.Prize(player.LotteryPrize) ?? throw new Refusal(TRANS_NOTFOUND);
        var payout = new Payout(call);
        payout.Claim(Prize(prize));
        player.LotteryPrize = 0;

        // No prize is a legend weapon, the only kind whose second copy is turned into something else.
        return new { items = payout.ItemsToWire(), legendRepeatMsg = false };
    }

    private static Reward Prize(SlotPrize prize) => new() { Items = { [prize.item_id] = prize.item_quantity } };
}
