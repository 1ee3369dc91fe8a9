namespace Orvanta.Journeys;

public static partial class HallJourney
{
    /// <summary>
    /// A gift whose reply comes after the back key has closed the give-a-gift screen: the gift stands as the reply made
    /// it, paid once, and the hall stays as it was, the friend's gift button counting down, with no scene for a screen
    /// that is gone.
    /// </summary>
    [Journey("hall", Act = 5)]
    public static void GiveAGiftOnASlowLine(Player player)
    {
        player.ComeBack();
        SavedKnight.Rewrite(player, knight => knight.AtLevel(GiftLevel).Stock(MindStone, 1));
        var order = FriendOrder.Stored<ChivalryUI.FriendSortType>(ChivalryUI.FRIEND_SORTING_CACHE_KEY);
        FriendData friend = FriendOrder.Arrange(Me.FriendData, friend => friend, order)
            .First(friend => friend.status == FriendStatus.TWO_WAY_FRIEND && Gifts.CooldownIsOver(friend));

        var hall = player.ShowFriend(friend.name);
        var knight = hall.CurAvatar!;
        var facing = knight.Node.Rotation;
        player.Tap("btnFriendGift");
        var screen = player.WaitFor<SendGiftUI>();
        player.WaitUntil(() => screen.uiCanvasGroup.Alpha >= 1, "the give-a-gift screen");
        player.WaitUntil(() => screen.Entries.Any(entry => entry.Data?.ItemId == MindStone), "the stone in the list");
        player.Tap(screen.Entries.First(entry => entry.Data?.ItemId == MindStone).Node);
        player.WaitUntil(() => screen.CanSend, "the stone chosen");

        int held = Me.GetItemCount(MindStone);
        player.WithRepliesHeld(
            () =>
            {
                player.Tap("_btn");
                player.Press(Key.Escape);
                player.WaitUntil(() => !screen.Node.ActiveInHierarchy, "the give-a-gift screen closed");
            },
            MessageMode.U_SEND_GIFT);
        player.WaitUntil(() => Me.GetItemCount(MindStone) == held - 1, "the gift's reply");
        player.Wait(3);
        player.Expect(Me.GetItemCount(MindStone) == held - 1, "the gift paid once");
        player.Expect(hall.IsAlive() && hall.Node.ActiveInHierarchy, "the hall still open");
        player.Expect(knight.IsAlive() && knight.Node.Rotation == facing, "the knight as it stood");
        player.Expect(!screen.IsPlayingScene && player.Visible<UIGetGift>() is null, "no gift scene for a closed screen");
        player.WaitUntil(() => !player.CanTap("btnFriendGift"), "the gift button counting down");
        player.Shot("chivalry-gift-slow-line");
    }
}
