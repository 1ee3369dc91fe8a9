using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// Taking the presents that friends have sent, and showing what they held.
public sealed partial class ChivalryUI
{
    private void ReceiveGifts(ChivalryFriendItemUI item)
    {
        // A friend list that came while the hall was open holds new entries, which a taking of the presents clears;
        // the item may still hold the entry that it was built from.
        var friend = PlayerData.instance.GetFriendData(item.friendData.user_id) ?? item.friendData;
        if (!friend.PresentList.Exists(present => present.deadline > OrvantaTime.Now))
        {
            return;
        }

        var presents = friend.PresentList.ToList();
        OrvantaMessageMgr.RequestReceiveGift(new UReceiveGift { UID = friend.user_id }, reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            item.friendData.ClearPresents();
            ShowReceivedGifts(presents, friend.name);
            if (item.Node.IsAlive())
            {
                item.UpdateTag();
            }
        });
    }

    /// <summary>What a friend's presents held, as they were listed before they were taken.</summary>
    private static void ShowReceivedGifts(List<DeadlineItemData> presents, string friendName) => ShowGifts(
        [.. presents.Select(present => UIGetGift.Received(present.item_id, present.amount))], friendName);

    private static void ShowClaimedGifts(List<PresentDetail> details) => ShowGifts(
        [
            .. details.SelectMany(detail => detail.presnet_list
                .Select(entry => UIGetGift.Received(entry.Key, entry.Value, detail.user_id))),
        ],
        ChivalryText.Get(ChivalryText.GiftsFromFriends));

    private static void ShowGifts(List<Item> items, string from)
    {
        if (items.Count > 0)
        {
            UICanvasBase.LoadDetached<UIGetGift>(UIGetGift.ASSET_NAME, popUp =>
            {
                popUp.Set(items, null);
                popUp.Open(UIGetGift.GetGiftType.Get, from);
            });
        }
    }
}
