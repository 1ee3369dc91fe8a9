namespace Orvanta.Server;

/// <summary>The inventory and the suits: the list, locks, sales, the room and vouchers.</summary>
internal static partial class InventoryHandlers
{
    [Handles(MessageMode.U_GET_INVENTORY_LIST)]
    public static object GetInventory(Call call) => new
    {
        backpack = InventoryView.Items(call.Player, call.Player.Inventory.Items),
        level = call.Player.Inventory.Level,
        forging = SmithyView.Seats(call.Player),
        closet = Json.Text(call.Player.FashionCloset),
        closet_suit = InventoryView.Suits(call.Rules, call.Player),
    };

    /// <summary>Setting a lock that is already set changes nothing, so a resend is harmless.</summary>
    [Handles(MessageMode.U_LOCK_ITEM, Resend = Resend.Repeats)]
    public static object LockItem(Call call)
    {
        var item = call.Player.Inventory.Find(call.Args.Text(0)) ?? throw new Refusal(DATA_NOTFIND);
        item.Locked = call.Args.Flag(1);
        return new { item = Json.Text(InventoryView.Item(call.Player, item)) };
    }
}
