namespace Orvanta.Server;

/// <summary>The inventory and the suits.</summary>
internal static class InventoryHandlers
{
    [Handles(MessageMode.U_GET_INVENTORY_LIST)]
    public static object GetInventory(Call call) => new
    {
        backpack = InventoryView.Items(call.Player, call.Player.Inventory.Items),
        level = 0,
        forging = "[]",
        closet = "[]",
        closet_suit = InventoryView.Suits(call.Rules, call.Player),
    };
}
