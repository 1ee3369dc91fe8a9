/*
 * Sends the inventory requests and stores what the replies change in the local player's items,
 * coins and inventory level. Each public method sets up a call with its log text and the step to
 * apply, then ends with Send. Using an item and exchanging a voucher share StoreTrade, and a lock
 * change goes through StoreLock, which also tells listeners through EventManager.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestGetInventoryList(UGetInventoryList u, Action<DGetInventoryList>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetInventoryList]</b> 取得道具箱資料")
            .Applies(Player.InitInventoryFromServer)
            .Send();

    public static void RequestLockItem(ULockItem u, Action<DLockItem>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestLockItem]</b> 上鎖/解鎖背包物品")
            .Applies(d => IfPresent(d.Item, StoreLock))
            .FailureLog("<b>[RequestLockItem]</b> 上鎖/解鎖背包物品 失敗: {0}")
            .Send();

    public static void RequestInventorySellItem(USellItem u, Action<DSellItem>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestInventorySellItem]</b> 背包販賣道具 目前貨幣總額:")
            .Applies(d =>
            {
                SetItems(d.Items);
                Player.SetCoins(d.Coins);
            })
            .Send();

    public static void RequestUseItem(UUseItem u, Action<DUseItem>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestUseItem]</b> 使用背包物品")
            .Applies(d => StoreTrade(d.AddItems, d.MinusItems, d.Coins))
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .BoxThenHandsOver(WRONG_PARAMETER_NUM, NetworkMessage.ItemUnusable)
            .Send();

    public static void RequestUseVoucher(UUseVoucher u, Action<DUseVoucher>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestUseVoucher]</b> 使用選擇劵")
            .Applies(d => StoreTrade(d.AddItems, d.MinusItems, d.Coins))
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .BoxThenHandsOver(WRONG_PARAMETER_NUM, NetworkMessage.ItemUnusable)
            .Send();

    public static void RequestInventoryLevelUp(ULevelUpgrade u, Action<DLevelUpgrade>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestInventoryLevelUp]</b> 擴充道具箱空間")
            .Applies(d =>
            {
                // The level is stored whether or not the reply has coins; they are optional there,
                // so SetCoins can be passed null.
                Player.InventoryLevel = d.Level;
                Player.SetCoins(d.Coins);
            })
            .Send();

    private static void StoreTrade(List<ItemData>? gained, List<ItemData>? spent, Dictionary<string, int>? coins)
    {
        // Spent items go through SetItems just as gained ones do; nothing is subtracted here.
        SetItems(gained);
        SetItems(spent);
        Player.SetCoins(coins);
    }

    private static void StoreLock(ItemData item)
    {
        // An item the player does not hold is logged and ignored, and no event is sent.
        if (Player.GetItemByUid(item.uid) is not { } held)
        {
            Log.Error("找不到鎖定的item uid=" + item.uid);
            return;
        }

        // Only the lock state is copied, so the held object and its other fields stay as they are.
        // The event follows the change, so listeners that read the item find the new state.
        held.protect_status = item.protect_status;
        EventManager.Send(EventID.LockItem);
    }
}
