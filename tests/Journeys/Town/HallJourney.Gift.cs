namespace Orvanta.Journeys;

public static partial class HallJourney
{
    private const int GiftLevel = 5;
    private const int MindStone = 13104;
    private const string StoneUid = "713104";

    /// <summary>A level past which a knight may give gifts, and a stone to give.</summary>
    [Journey("hall", Act = 4)]
    public static void GiveAGift(Player player)
    {
        player.BootToTitle();
        player.SignIn();
        player.DismissPopUps();
        SavedKnight.Rewrite(player, knight => knight.AtLevel(GiftLevel).Stock(MindStone, 1));
        var chivalry = OpenChivalry(player);
        var inSight = Entries().Where(item => Sight.AimAt(item.Node) is not null)
            .Select(item => item.friendData.user_id).ToHashSet();

        player.OpenGiftSender();
        var toggle = FriendSteps.GiftFriends().First(toggle => inSight.Contains(toggle.CurrentData!.user_id));
        FriendData friend = toggle.CurrentData!;
        player.Tap(FriendSteps.GiftCell(StoneUid).Node);
        player.Tap(toggle.Node);
        player.Tap("m_sendGiftBtn");
        player.CloseGiftPopUp();
        player.Expect(Me.GetItemByUid(StoneUid) is null, "the stone given");
        player.Tap("UIGiftSenderPanel/Close");
        player.WaitUntilGone<UIGiftSenderPanel>();

        Choose(player, chivalry, friend.name);
        player.WaitUntil(() => player.Sees(CooldownText()), "the wait on the friend's gift button");
        string before = CooldownText();
        player.Expect(player.Sees(before) && !player.CanTap("btnFriendGift"), "the gift button resting, with its wait");
        player.Shot("chivalry-gift-cooldown");

        // The wait is shown in hours and minutes.
        player.Wait(61);
        player.Expect(player.Sees(CooldownText()) && CooldownText() != before, "the wait counting down");

        string CooldownText() => GiftCooldown.Format(GiftCooldown.Remaining(
            Me.GetFriendData(friend.user_id)!.present_time,
            OrvantaTime.Now,
            (int)OrvantaTable.Parameter.GetValue("SEND_GIFT_CD_TIME")));
    }
}
