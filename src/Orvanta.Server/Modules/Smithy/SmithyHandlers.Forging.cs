namespace Orvanta.Server;

/// <summary>Forging from blueprints in the one seat, and remodelling weapons with a master.</summary>
internal static partial class SmithyHandlers
{
    /// <summary>The seat's entry keeps one uid from start to collection, so that the client can replace it.</summary>
    private const string SeatUid = "forging-0";

    /// <summary>A resend after a lost reply finds the seat taken and gets the first reply again.</summary>
    [Handles(MessageMode.U_FURNACE_FORGING, Resend = Resend.KeepsReply, Lock = Feature.Forging)]
    public static object Forge(Call call)
    {
        Require(call.Args.Number(0) == SmithyRules.ForgingSeat, PARMETER_ERROR);
        var (player, tables) = (call.Player, call.Tables);
        Require(player.Smithy.Seat is null, CRAFTING_USEED);
        var blueprint = player.Inventory.Find(call.Args.Text(1))
            ?? throw new Refusal(DATA_NOTFIND);
        var row = SmithyRules.Blueprint(tables.Crafting, tables.Item[blueprint.ItemId])
            ?? throw new Refusal(PARMETER_ERROR);
        Require(tables.Item.Get(row.reward_id) is not null, DATA_NOTFIND);

        var stock = new SmithyStock(player);
        stock.TakeFrom(blueprint, 1);
        foreach (var (itemId, count) in SmithyRules.Materials(row))
        {
            stock.Take(itemId, count);
        }

        player.Wallet.Pay(ItemCoinType.money, Math.Max(row.gold, 0));
        var seat = new Forging(SeatUid, row.reward_id, Math.Max(row.reward_count, 1), blueprint.ItemId,
            call.Now + Math.Max(row.time, 0));
        player.Smithy.Seat = seat;
        return new
        {
            item = Json.Text(SmithyView.Seat(seat)),
            minus = stock.ToWire(),
            money = player.Wallet[ItemCoinType.money],
        };
    }

    /// <summary>A resend finds the piece finished and gets the first reply again, so it pays once.</summary>
    [Handles(MessageMode.U_FURNACE_FORGING_DONE, Resend = Resend.KeepsReply, Lock = Feature.Forging)]
    public static object FinishNow(Call call)
    {
        Require(call.Args.Number(0) == SmithyRules.ForgingSeat, PARMETER_ERROR);
        var player = call.Player;
        var seat = player.Smithy.Seat ?? throw new Refusal(DATA_NOTFIND);
        Require(seat.Deadline > call.Now, CRAFTING_DONE);
        player.Wallet.Pay(ItemCoinType.diamondFree, Prices.FastCraftDiamonds(seat.Deadline - call.Now));
        seat.Deadline = call.Now;
        return new
        {
            item = Json.Text(SmithyView.Seat(seat)),
            diamond = player.Wallet[ItemCoinType.diamond],
            diamondFree = player.Wallet[ItemCoinType.diamondFree],
            vyr = player.Wallet[ItemCoinType.vyr],
        };
    }

    /// <summary>A resend finds the seat empty and gets the first reply again, so the piece comes once.</summary>
    [Handles(MessageMode.U_FURNACE_GET_FORGING, Resend = Resend.KeepsReply, Lock = Feature.Forging)]
    public static object Collect(Call call)
    {
        Require(call.Args.Number(0) == SmithyRules.ForgingSeat, PARMETER_ERROR);
        var player = call.Player;
        var seat = player.Smithy.Seat ?? throw new Refusal(DATA_NOTFIND);
        Require(seat.Deadline <= call.Now, CRAFTING_USEED);
        var payout = new Payout(call);
        payout.Claim(new Reward { Items = { [seat.ItemId] = seat.Amount } });
        player.Smithy.Seat = null;
        player.Smithy.ForgedCount++;
        var forged = payout.Changed.LastOrDefault(item => item.ItemId == seat.ItemId);
        return new
        {
            items = payout.ItemsToWire(),
            diffItems = forged is null ? "{}" : Json.Text(InventoryView.Item(player, forged)),
            forging = SmithyView.Seats(player),
            legendRepeatMsg = false,
        };
    }
}
