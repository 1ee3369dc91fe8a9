/*
 * Sends the mailbox requests and writes their replies into the shared Player state. Each method
 * builds a call around its request and optional callback, chains what to log, what to store and
 * which refusals get a message box, and starts it with Send as the last step.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    /// <summary>
    /// A reply whose mailbox is absent or unreadable yields an empty list, not null, so MailList is
    /// then emptied.
    /// </summary>
    public static void RequestGetMessageList(UGetMessageList u, Action<DGetMessageList>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetMessageList]</b> 取得信件清單。")
            .Applies(InitMessageListFromServer)
            .Send();

    /// <summary>
    /// Only coins and items are stored. The mail in the reply serves the log line here, so MailList
    /// still holds the old entry unless the callback changes it.
    /// </summary>
    public static void RequestUpdateMessage(UUpdateMessage u, Action<DUpdateMessage>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs(d => $"<b>[RequestUpdateMessage]</b> 更新信件狀態[{d.Message?.status}]。")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                SetItems(d.Items);
            })
            .BoxThenHandsOver(MAILBOX_INVENTORY_ITEM_LIMIT, NetworkMessage.MailItemLimit)
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .Send();

    /// <summary>
    /// Nothing in Player changes here: dropping the deleted mails from MailList is left to the
    /// caller.
    /// </summary>
    public static void RequestDeleteAllMessage(UDeleteAllMessage u, Action<DDeleteAllMessage>? callback = null) =>
        Call(u, callback).WithIndicator().Logs("<b>[RequestDeleteAllMessage]</b> 刪除信箱內所有已讀信件。").Send();

    /// <summary>
    /// A claim that took only part of the rewards, MAILBOX_INVENTORY_SPACE_FULL, counts as a
    /// success, hence the two log texts.
    /// </summary>
    public static void RequestClaimAllReward(UClaimAllReward u, Action<DClaimAllReward>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .SucceedsOn(MAILBOX_INVENTORY_SPACE_FULL)
            .Logs(d => d.ReturnCode == RETURN_SUCCESS
                ? "<b>[RequestClaimAllReward]</b> 取得信箱內所有獎勵物品。"
                : "<b>[RequestClaimAllReward]</b> 取得信箱內部分物品，剩餘物品因背包已滿無法領取。")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                // The reply's list replaces the whole inventory instead of being passed to
                // SetItems.
                IfPresent(d.InventoryList, items => Player.ListItemData = items);
            })
            .FailureLog("<b>[RequestClaimAllReward]</b>  處理連線失敗，ReturnCode: {0}")
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .Send();

    /// <summary>Takes the new list in place of the old; the screens that show the mail tell the hint and the owl.</summary>
    public static void InitMessageListFromServer(DGetMessageList d) => Player.MailList = d.MessageList;
}
