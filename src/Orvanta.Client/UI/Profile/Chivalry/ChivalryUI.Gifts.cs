using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// Showing the presents that friends have sent, once they are taken.
public sealed partial class ChivalryUI
{
    private void ShowReceivedGifts(List<ItemData> items, string friendName)
    {
        var lines = items.Select(item => GiftLine(item.item_id, 1)).OfType<string>().ToList();
        ShowGiftLines(RichText.Escape(friendName), lines);
    }

    private static void ShowClaimedGifts(List<PresentDetail> details)
    {
        var lines = details
            .SelectMany(detail => detail.presnet_list.Select(entry => GiftLine(entry.Key, entry.Value)))
            .OfType<string>()
            .ToList();
        ShowGiftLines(ChivalryText.Get(ChivalryText.GiftsFromFriends), lines);
    }

    private static string? GiftLine(int itemId, int count) =>
        OrvantaTable.Item.Get(itemId) is { } row ? $"{row.name} x{count}" : null;

    private static void ShowGiftLines(string title, List<string> lines)
    {
        if (lines.Count > 0)
        {
            OrvantaUIRoot.instance.ShowRewardTipUI([title, .. lines]);
        }
    }
}
