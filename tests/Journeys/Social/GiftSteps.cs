using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>Giving the friend on show in the hall of chivalry a gift, through the real screens.</summary>
public static class GiftSteps
{
    private const string TooSoon = "You have given this friend a gift recently";

    /// <summary>The most room that the pop-up's well may leave under its last gift: its own padding, and a little.</summary>
    private const float GiftWellSlack = 20;

    private static PlayerData Me => PlayerData.instance;

    /// <summary>Opens the hall of chivalry from the hub and shows the named friend's knight.</summary>
    public static ChivalryUI ShowFriend(this Player player, string name)
    {
        var hall = player.OpenChivalry();
        var entry = World.FindAll<ChivalryFriendItemUI>().First(item => item.friendData.name == name);
        bool presents = HasPresents(entry.friendData);
        var pages = HelpSteps.PagesShown();
        player.Tap(entry.Node);
        player.WaitUntil(
            () => hall.CurrentFriendData?.name == name &&
                hall.CurAvatar is { IsAvatarLoading: false, Node.ActiveInHierarchy: true },
            $"{name}'s knight");
        if (presents)
        {
            player.CloseGiftPopUp();
        }

        player.ReadNewHelp(pages);

        return hall;
    }

    /// <summary>The gifts' pop-up ends under its last gift, rather than leaving its well half empty under a few.</summary>
    public static void ExpectGiftsWellFitted(this Player player)
    {
        var well = Sight.Find("UIGetGift/ScrollView").Single().Require<ScrollView>();
        var gifts = well.Content.Children.OfType<RectNode>().Where(static gift => gift.ActiveInHierarchy).ToList();
        player.Expect(gifts.Count > 0, "the gifts in their well");
        float room = gifts.Min(static gift => gift.ScreenArea.Y) - well.RectNode.ScreenArea.Y;
        player.Expect(room <= GiftWellSlack, $"the gifts' well to end under its last gift, not {room:0} below it");
    }

    /// <summary>Whether choosing the friend takes presents, which the gift pop-up then shows.</summary>
    public static bool HasPresents(FriendData friend) =>
        friend.PresentList.Exists(present => present.deadline > OrvantaTime.Now);

    /// <summary>
    /// Chooses the item on the give-a-gift screen, checks the friendship that it previews, and gives it: the knight
    /// turns to the camera at the hall's gift anchor and reacts, the pop-up shows what the friend gave back, and the
    /// hall returns with the gift button counting down. Returns the gain that the panel previewed.
    /// </summary>
    public static int GiveGift(this Player player, ChivalryUI hall, int itemId, Action<string>? stop = null)
    {
        var friend = hall.CurrentFriendData ?? throw new JourneyException("No friend is on show.");
        player.Tap("btnFriendGift");
        var screen = player.WaitFor<SendGiftUI>();
        bool firstTime = OrvantaUIRoot.instance.HintBtnRecord.GetKeyValue(HintId.Chivalry_Gift) == 0;
        player.WaitUntil(() => screen.uiCanvasGroup.Alpha >= 1, "the give-a-gift screen");
        if (firstTime)
        {
            player.WaitFor<UIHint>();
            stop?.Invoke("help");
            player.Tap("UIHint/Close");
            player.WaitUntilGone<UIHint>();
        }

        player.WaitUntil(() => screen.Entries.Any(entry => entry.Data?.ItemId == itemId), "the gift in the list");
        player.Expect(!screen.CanSend, "the send button to wait for a choice");
        player.Tap(screen.Entries.First(entry => entry.Data?.ItemId == itemId).Node);
        player.WaitUntil(() => screen.Gift?.ItemId == itemId && screen.CanSend, "the gift chosen");

        int weighting = OrvantaTable.Return.GetWeighting(itemId, friend);
        var grown = GiftRules.Gain(OrvantaTable.Parameter, friend.friendship, weighting);
        player.WaitForText($"+{grown.Gain}");
        player.Expect(player.Sees($"Lv.{grown.LevelAfter}"), "the level that the gift would reach");
        stop?.Invoke("choose");

        var (held, points) = (Me.GetItemCount(itemId), friend.friendship);
        player.Tap("_btn");
        player.WaitUntil(() => screen.IsPlayingScene, "the gift scene", 60);
        var anchor = SendGiftUI.GiftCameraAnchor() ?? throw new JourneyException("The hall has no gift anchor.");
        player.WaitUntil(() => OrvantaCamera.instance.IsAt(anchor), "the camera at the gift anchor");
        player.WaitUntil(() => hall.CurAvatar?.AnimatorBody?.Current.Tag == "gift", "the knight's reaction");
        player.Expect(player.Sees(OrvantaTable.Return.GetDialog(itemId, friend)), "the friend's words");
        player.Wait(0.8f);
        stop?.Invoke("reaction");

        var popUp = player.WaitFor<UIGetGift>(60);
        player.WaitForText(friend.name);
        player.Expect(popUp.Items.Count == 1, "the one item that the friend gave back");
        player.Wait(1.5f);
        stop?.Invoke("returned");
        player.ExpectGiftsWellFitted();
        var pages = HelpSteps.PagesShown();
        player.CloseGiftPopUp();

        // The hall comes back on the panel that it showed last, which may open its help by itself.
        player.WaitUntil(() => hall.Node.ActiveInHierarchy && !screen.Node.ActiveInHierarchy, "the hall again", 60);
        player.ReadNewHelp(pages, _ => stop?.Invoke("hall-help"));
        player.Expect(Me.GetItemCount(itemId) == held - 1, "the gift paid once");
        player.Expect(friend.friendship == points + grown.Gain, "the friendship risen by what the panel said");
        player.WaitUntil(() => player.CanTap("btnFriendship"), "the hall's buttons");
        string waiting = GiftCooldown.Format(GiftRules.CooldownHours(OrvantaTable.Parameter) * 3600 - 60)[..4];
        player.WaitUntil(
            () => player.Sees(waiting) && !player.CanTap("btnFriendGift"), "the gift button counting down");
        return grown.Gain;
    }

    /// <summary>The friendship panel of the friend on show, at the level that it has reached.</summary>
    public static void SeeFriendship(this Player player, FriendData friend, string? shot = null)
    {
        player.Tap("btnFriendship");
        player.WaitForText($"Lv.{OrvantaTable.Parameter.GetFriendshipLevel(friend.friendship)}");
        if (shot is not null)
        {
            player.Shot(shot);
        }

        player.TapText("Close");
    }

    /// <summary>Another gift to the same friend is refused while the cool-down runs, and nothing is spent.</summary>
    public static void GiftRefusedTooSoon(this Player player, FriendData friend, int itemId)
    {
        var (held, points) = (Me.GetItemCount(itemId), friend.friendship);
        // Another item, since the same request again would only get the first gift's reply once more.
        var uid = Gifts.Givable(Me.ListItemData).First(entry => entry.item_id != itemId).uid;
        player.AllowErrors(nameof(EReturnCode.PRESENT_CDTIME_ERROR));
        OrvantaMessageMgr.RequestSendGift(new USendGift { UID = friend.user_id, Item_Uid = uid });
        player.Dismiss(TooSoon);
        player.Expect(Me.GetItemCount(itemId) == held && friend.friendship == points, "nothing spent or gained");
    }
}
