using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// Showing the presents that friends have sent, once they are taken.
public sealed partial class ChivalryUI
{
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
