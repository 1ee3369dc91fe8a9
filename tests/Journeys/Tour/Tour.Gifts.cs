namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>
    /// A gift to a friend from the hall of chivalry: the give-a-gift screen with an item chosen, the friend's reaction
    /// and the pop-up with what it gave back.
    /// </summary>
    private void GiveAGift()
    {
        var friend = Me.FriendData.First(friend => friend.status == FriendStatus.TWO_WAY_FRIEND &&
            SendGiftUI.CooldownIsOver(friend) && !GiftSteps.HasPresents(friend));
        var hall = player.ShowFriend(friend.name);
        int itemId = SendGiftUI.Givable(Me.ListItemData).First().item_id;
        player.GiveGift(hall, itemId, name => Stop($"gift-{name}", name == "returned" ? 2 : 1));
        player.Tap("ui_chivalry/btnReturn");
        player.WaitUntilGone<ChivalryUI>();
    }
}
