namespace Orvanta.Journeys;

public static partial class HallJourney
{
    private const int GiftLevel = 5;
    private const int MindStone = 13104;

    /// <summary>
    /// At a level that may give gifts, a stone for the first friend that the list shows; the friend's gift button then
    /// rests and counts down its wait.
    /// </summary>
    [Journey("hall", Act = 4)]
    public static void GiveAGift(Player player)
    {
        player.ComeBack();
        SavedKnight.Rewrite(player, knight => knight.AtLevel(GiftLevel).Stock(MindStone, 1));
        var order = FriendOrder.Stored<ChivalryUI.FriendSortType>(ChivalryUI.FRIEND_SORTING_CACHE_KEY);
        FriendData friend = FriendOrder.Arrange(Me.FriendData, friend => friend, order)
            .First(friend => friend.status == FriendStatus.TWO_WAY_FRIEND && Gifts.CooldownIsOver(friend));

        player.ShowFriend(friend.name);
        GiftThenReturn(player);
        var chivalry = player.ShowFriend(friend.name);
        player.GiveGift(chivalry, MindStone);
        string before = CooldownText();
        player.Expect(player.Sees(before), "the wait on the friend's gift button");
        player.Shot("chivalry-gift-cooldown");

        // The wait is shown in hours and minutes.
        player.Wait(61);
        player.Expect(player.Sees(CooldownText()) && CooldownText() != before, "the wait counting down");

        string CooldownText() => GiftCooldown.Format(GiftCooldown.Remaining(
            friend.present_time, OrvantaTime.Now, GiftRules.CooldownHours(OrvantaTable.Parameter)));
    }

    /// <summary>
    /// Gift and Return tapped at once: the hall goes, and the give-a-gift screen that was still loading stays shut, so
    /// that the square takes taps again.
    /// </summary>
    private static void GiftThenReturn(Player player)
    {
        player.WaitUntil(
            () => player.CanTap("btnFriendGift") && player.CanTap("ChivalryUI/btnReturn"), "the hall's buttons");
        var (gift, back) = (Spot("btnFriendGift"), Spot("ChivalryUI/btnReturn"));
        player.TapAt(gift);
        player.TapAt(back);
        player.WaitUntilGone<ChivalryUI>();
        player.Wait(2);
        player.Expect(player.Visible<SendGiftUI>() is null, "no give-a-gift screen over the square");
        player.WaitUntil(() => player.CanTap("MainUI/btnChivalry"), "the square taking taps");

        static Vector2 Spot(string control) =>
            Sight.Find(control).Select(Sight.AimAt).First(point => point is not null)!.Value;
    }
}
