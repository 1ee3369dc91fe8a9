/*
 * Sends and collects presents between friends, and updates the inventory, the coins and the
 * friends in Player.FriendData. Both ways of giving pay through PayForGift, record the new
 * friendship through StoreFriendship and then refresh the quest counts. Both ways of collecting
 * store the items and clear the presents, for one friend or for all.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestSendGift(USendGift u, Action<DSendGift>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs($"<b>[RequestSendGift]</b> 贈送<b>[item: {u.Item_Uid}]</b>禮物給<b>[uid: {u.UID}]</b>。")
            .Applies(d =>
            {
                PayForGift(d.Coins, d.MinusItem, d.AddItem);
                // The reply does not say which friend it concerns, so the id comes from the
                // request, which must not be changed while the reply is awaited.
                StoreFriendship(u.UID, d.Friendship, d.PresentTime);
                RefreshQuestCounts();
            })
            .Box(NOT_TWO_WAY_FRIEND, NetworkMessage.GiftNeedsFriendship)
            .On([GIVE_PRESENT_LEVLE_LIMIT], _ => ShowGiftLevelLimit())
            .Box(PRESENT_CDTIME_ERROR, NetworkMessage.GiftTooSoon)
            .Box(GIVE_PRESENT_ERROR, NetworkMessage.GiftRefused)
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .Send();

    public static void RequestOneKeyGiftSend(UOneKeyGiftSend u, Action<DOneKeyGiftSend>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestOneKeyGiftSend]</b> 一鍵送禮。")
            .Applies(d =>
            {
                // Payment is settled once for the whole batch, and the loop then updates each
                // friend in UpdateList. A null list updates nobody.
                PayForGift(d.Coins, d.MinusItem, d.AddItem);
                foreach (var (userId, detail) in d.UpdateList ?? [])
                {
                    StoreFriendship(userId, detail.friendship, detail.present_time);
                }

                RefreshQuestCounts();
            })
            .Send();

    public static void RequestReceiveGift(UReceiveGift u, Action<DReceiveGift>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs($"<b>[RequestReceiveGift]</b> 取得來自<b>[uid: {u.UID}]</b>的贈禮。")
            .Applies(d =>
            {
                var items = d.ParseMainData();
                Log.Info("items count:" + Count(items));
                SetItems(items, "item: ");
                // Only this friend's presents are cleared, and only on success; after
                // INVENTORY_SPACE_NOT_ENOUGH they stay, so the player can try again.
                FindFriend(u.UID)?.ClearPresents();
            })
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .Drops(PRESENT_LIST_EMPTY)
            .Send();

    public static void RequestClaimAllGift(UClaimAllGift u, Action<DClaimAllGift>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestClaimAllGift]</b> 一鍵收取所有禮物")
            .Applies(d =>
            {
                SetItems(d.Items);
                Player.FriendData.ForEach(friend => friend.ClearPresents());
            })
            .Send();

    private static void ShowGiftLevelLimit() => Screens.ShowMessage(
        NetworkMessage.Text(NetworkMessage.GiftLevelTooLow, OrvantaTable.Parameter.GetGivePresentLevelLimit()));

    /// <summary>
    /// Settles what a gift cost and stores what came back. Coins, the given item and the gained
    /// items are each taken as the state after the gift.
    /// </summary>
    private static void PayForGift(Dictionary<string, int>? coins, ItemData? given, List<ItemData>? gained)
    {
        Player.SetCoins(coins);
        if (given != null && Player.GetItemByUid(given.uid) is { } held)
        {
            // The reply's amount is what remains, not what was given: with 5 held and 1 given it
            // reads 4, which is stored as it is. At 0 the entry leaves the list, so no empty stack
            // stays behind. A null item or an unknown uid skips this step.
            held.amount = given.amount;
            if (held.amount == 0)
            {
                Player.ListItemData.Remove(held);
            }
        }

        SetItems(gained);
    }

    private static void StoreFriendship(string? userId, int friendship, int presentTime)
    {
        // Someone who is no longer in the friend list is passed over without an error.
        if (FindFriend(userId) is { } friend)
        {
            friend.friendship = friendship;
            friend.present_time = presentTime;
        }
    }
}
