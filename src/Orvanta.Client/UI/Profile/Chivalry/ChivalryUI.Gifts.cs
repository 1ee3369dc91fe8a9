using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// Showing the presents that friends have sent, once they are taken.
public sealed partial class ChivalryUI
{
    /// <summary>What a friend's presents held, as they were listed before they were taken.</summary>
    private static void ShowReceivedGifts(List<DeadlineItemData> presents, string friendName)
    {
        var lines = presents.Select(present => GiftLine(present.item_id, present.amount)).OfType<string>().ToList();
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

    private static void ShowGiftLines(string from, List<string> lines)
    {
        if (lines.Count > 0)
        {
            OrvantaUIRoot.instance.ShowRewardTipUI($"{from}: {string.Join(", ", lines)}");
        }
    }
}
