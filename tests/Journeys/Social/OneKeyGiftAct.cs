using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>
/// Three pieces of an item for five friends chosen out of order, listed by closeness: the panel warns that there are too few, sends to the
/// first three as it lists them, and spends the pieces once though the first reply is lost; the other two may still be
/// given a gift, and the reopened panel lists by star again.
/// </summary>
public static class OneKeyGiftAct
{
    private const string Name = "friends-guild";
    private const int MindStone = 13104;
    private const string StoneUid = "713104";
    private const int Pieces = 3;
    private const int Chosen = 5;
    private const string GuildMate = "Falk";

    private static PlayerData Me => PlayerData.instance;

    [Journey(Name, Act = 8)]
    public static void GiveToTheFirstThree(Player player)
    {
        player.ComeBack();
        SavedKnight.Rewrite(player, knight => knight.Stock(MindStone, Pieces));
        player.OpenChivalry();
        player.OpenGiftSender();

        // Two presses of the sort button list the friends by how close they are.
        var panel = World.Find<UIGiftFriendPanel>()!;
        player.Tap("m_sortBtn");
        player.Tap("m_sortBtn");
        player.Expect(panel.m_eSortType == UIGiftFriendPanel.ESortType.ByFriendship, "the third order");
        var listed = FriendSteps.GiftFriends();
        player.Expect(listed[0].CurrentData!.name == GuildMate, "the guild mate first");
        player.Expect(listed.Count > Chosen, "more friends to choose from than are chosen");
        player.Tap(FriendSteps.GiftCell(StoneUid).Node);
        foreach (int place in (int[])[4, 0, 2, 1, 3])
        {
            player.Tap(listed[place].Node);
        }

        var amount = FriendSteps.GiftCell(StoneUid).AmountText!;
        player.Expect(amount.Color == DefaultTextColor.Red.GetColorValue(), "too few pieces shown in red");
        player.Shot("gift-sender-five");
        string? strip = GridSteps.CellsOffTheirWell((RectNode)Sight.Find("UIGiftItemPanel/m_toggleGroup").First());
        player.Expect(strip is null, $"the gifts across their well: {strip}");

        var firstThree = listed.Take(Pieces).Select(toggle => toggle.CurrentData!.user_id).ToList();
        var nextTwo = listed.Skip(Pieces).Take(Chosen - Pieces).Select(toggle => toggle.CurrentData!.user_id).ToList();
        var sent = LostReplies.Install(player, MessageMode.U_ONEKEY_GIFTSEND);
        player.Tap("m_sendGiftBtn");
        player.Dismiss($"Only {Pieces} of this item left for {Chosen} friends. Send one each to the first {Pieces}?");
        var popUp = player.WaitFor<UIGetGift>();
        player.WaitUntil(() => popUp.uiCanvasGroup.Alpha >= 1, "what the friends gave back");
        player.Expect(
            popUp.Items.Select(item => item.FromFriendUid).Order().SequenceEqual(firstThree.Order()),
            "a returned item from each of the three");
        player.Shot("gift-sender-returns", settleSeconds: 1.5f);
        player.ExpectGiftsWellFitted();

        // The hall's own page, on this first visit, waits for the pop-up over it to go.
        player.ReadingNewHelp(() => player.CloseGiftPopUp());
        player.Expect(Me.GetItemByUid(StoneUid) is null, "the three pieces given");
        player.Network.Interceptor = null;
        player.Expect(sent.Times(MessageMode.U_ONEKEY_GIFTSEND) == 2, "the request sent again once, after the loss");

        int now = OrvantaTime.Now;
        bool Settling(string uid) => !GiftRules.CooldownIsOver(
            OrvantaTable.Parameter, Me.GetFriendData(uid)!.present_time, now, GiftScreen.ManyFriends);
        player.Expect(firstThree.TrueForAll(Settling), "the first three in the list's order given the gift");
        player.Expect(!nextTwo.Exists(Settling), "the other two still free to be given one");

        player.WaitUntil(
            () => FriendSteps.GiftFriends().Select(toggle => toggle.CurrentData!.user_id).Intersect(firstThree).Count() == 0
                && FriendSteps.GiftFriends().Count == listed.Count - Pieces,
            "the panel again, without the three");
        player.Shot("gift-sender-after");

        // Opened again, the panel lists by star, while its button goes on from the order it last chose.
        var byStar = FriendSteps.GiftFriends().Select(toggle => toggle.CurrentData!).ToList();
        byStar.Sort(GiftFriendOrder.Of(UIGiftFriendPanel.ESortType.ByStar, Me.IsGuildMember));
        player.Expect(
            FriendSteps.GiftFriends().Select(toggle => toggle.CurrentData).SequenceEqual(byStar), "the list by star");
        player.Tap("m_sortBtn");
        player.Expect(panel.m_eSortType == UIGiftFriendPanel.ESortType.ByJob, "the next order after the third");
    }
}
