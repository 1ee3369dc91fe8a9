using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// The castle hall and its hall of chivalry. First the hall of chivalry with the three companions: their pictures, a
/// choice changed while a knight loads, presents, a conversation, the helmet, partings and the list's filter and order.
/// After a new login all of that stands; then other players befriend the knight, and while it is away one rises in
/// level, one takes up another job, one ends the friendship and one leaves the game. The castle hall tells each of
/// them once, nine friends stand in nine places, a friend says its own line and then its calling's, the marks stand
/// where they are due, and every model leads where it should; a second visit tells nothing again, and neither does
/// the visit after another login. Last, a gift to a friend, whose gift button then rests and counts down its wait.
/// </summary>
public static partial class HallJourney
{
    private const int NewHero = 104;

    /// <summary>Enough for a list that takes a while to build, and for more friends than the hall has places.</summary>
    private static readonly IEnumerable<string> Rivals = Enumerable.Range(100000101, 16).Select(id => $"{id}");

    private static readonly ProgressLockType[] Gates =
        [ProgressLockType.ChivalryGate, ProgressLockType.Smithy, ProgressLockType.Hero];

    private static PlayerData Me => PlayerData.instance;

    [Journey("hall")]
    public static void MeetTheCompany(Player player)
    {
        player.StartInTown();
        var chivalry = OpenChivalry(player);
        player.WaitUntil(
            () => Entries().All(item => item.ImageIcon.Texture is not null) &&
                World.Find<ChivalryPlayerItemUI>()?.ImageIcon.Texture is not null,
            "a picture of the knight and of each friend");
        player.Shot("chivalry");

        TalkWithBrannoc(player, chivalry);
        TakeTheLastPresent(player);
        ChangeMindWhileLoading(player, chivalry);
        HideTheHelmetAndClose(player, chivalry);
        PartWithCompanions(player, chivalry);
        player.WaitUntilGone<RewardTipUI>();
        ChooseFilterAndOrder(player);

        player.Tap("moreFriendBtn");
        player.Dismiss("Find more knights at the lounge bar?");
        player.WaitFor<RecruitUI>(60);
    }

    [Journey("hall", Act = 2)]
    public static void WalkIn(Player player)
    {
        player.ComeBack();
        FindTheCompanyKept(player);

        SavedKnight.Rewrite(player, knight => knight
            .Cleared([.. Gates.Select(gate => ProgressLock.instance.Ids[gate])])
            .SeatHeroes((NewHero, 1, 0, 0)));
        player.Befriend(Rivals);
        HearNewsWhileAway(player);

        // The hub's button for the hall of chivalry led through the castle hall, where the new login began.
        LeaveForTheSquare(player);
        player.Tap("CastleDoor");
        ExpectTheNews(player);
        S003 hall = player.WaitForHall();
        bool told = Me.UnFriendList.Count == 0 && Me.FriendData.TrueForAll(friend => friend.change == 0);
        player.Expect(told, "each notice told once");
        ExpectMembers(player, hall);
        ExpectMarks(player);
        player.Shot("hall", settleSeconds: 1.5f);

        HearAFriend(player, hall, twice: true);
        TryTheModels(player, hall);
        EscapeAsTheHallOpens(player);
        EscapeWhileFlyingToTheSmithy(player);
        CloseAndReopenQuickly(player);

        player.Tap("RoundTableDoor");
        player.WaitFor<UIRoundTable>();
        player.Tap("UIRoundTable/Leave");
        hall = player.WaitForHall();
        player.Expect(player.Visible<MsgBox>() is null, "nothing told again on a second visit");
        HearAFriend(player, hall, twice: false);

        LeaveForTheSquare(player);
        player.EnterHall();
        player.Tap("BarDoor");
        player.WaitUntil(
            () => World.Find<LoungeBarScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the tavern");
    }

    /// <summary>The server told its news once: after another login the hall has nothing to tell.</summary>
    [Journey("hall", Act = 3)]
    public static void ComeBack(Player player)
    {
        player.ComeBack();
        player.Tap("CastleDoor");
        S003 hall = player.WaitForHall();
        player.Wait(1);
        player.Expect(player.Visible<MsgBox>() is null, "no news told again after a new login");
        bool unread = Me.FriendData.Exists(friend => friend.name == Brannoc && friend.message);
        player.Expect(!unread, "words read before the login still read");
        player.Expect(hall.MemberAvatars.Count == hall.Members.Count, "the friends in their places");
    }

    private static void LeaveForTheSquare(Player player)
    {
        player.Tap("Exit");
        player.WaitUntil(() => World.Find<TownScene>() is not null && player.CanTap("CastleDoor"), "the square");
    }

    private static void ExpectMembers(Player player, S003 hall)
    {
        var shown = hall.ShownMembers.Select(friend => friend.user_id).ToList();
        player.Expect(Me.FriendData.Count > hall.Members.Count, "more friends than places");
        player.Expect(shown.Count == hall.Members.Count && shown.Distinct().Count() == shown.Count, "each friend once");
        player.Expect(shown.TrueForAll(Me.IsFriendExist), "only friends in the places");
        for (int slot = 0; slot < shown.Count; slot++)
        {
            var avatar = hall.MemberAvatars[slot];
            player.Expect(avatar.UID == shown[slot] && avatar.Node.Parent == hall.Members[slot].Node, $"place {slot}");
        }
    }

    /// <summary>A hero that the round table has not seen marks its door; nothing marks the idle forge.</summary>
    /// <summary>The strip of friends' cards ends at a card's edge, so that no card stands cut at either end of it.</summary>
    private static void ExpectWholeCardsInTheStrip(Player player)
    {
        Rect strip = ((RectNode)Sight.Find("FriendScroll").Single(Sight.IsVisible)).ScreenArea;
        static bool Across(Rect card, float edge) => card.Min.X < edge && card.Max.X > edge;
        var cut = Entries()
            .Where(item => ((RectNode)item.Node.FindDeep("imageFrame")!).ScreenArea is var card &&
                (Across(card, strip.Min.X) || Across(card, strip.Max.X)))
            .Select(item => item.friendData.name)
            .ToList();
        player.Expect(cut.Count == 0, $"whole cards in the strip of friends, not {string.Join(", ", cut)} cut at its edge");
    }

    private static void ExpectMarks(Player player)
    {
        var prompts = PromptCacheMgr.Instance;
        player.Expect(prompts.IsShowPrompt(PromptGet.Hero), "a new hero marks the round table");
        player.Expect(!prompts.IsShowPrompt(PromptGet.Smithy_Out), "no mark over a forge with nothing forged");
    }

    /// <summary>A friend's first line in a visit is its own; the next is one that knights of its calling say.</summary>
    private static void HearAFriend(Player player, S003 hall, bool twice)
    {
        FriendData friend = hall.ShownMembers[0];
        player.Tap(hall.Members[0].Node);
        player.WaitForText(friend.Dialog!.Idle);
        player.Shot("hall-friend");
        player.ExpectTheBubbleClear();
        player.Tap("btnDialog");
        player.WaitUntilGone<DialogUI>();
        if (!twice)
        {
            HearAnotherFriend(player, hall);
            return;
        }

        var calling = OrvantaTable.Job[(int)friend.job].MemberDialogIds.Select(id => OrvantaTable.Dialog[id].dialog_a);
        player.Tap(hall.Members[0].Node);
        player.WaitUntil(() => calling.Any(player.Sees), "a line of the friend's calling");
        player.Tap("btnDialog");
        player.WaitUntilGone<DialogUI>();
    }

    /// <summary>Another knight, with its bubble over its own place.</summary>
    private static void HearAnotherFriend(Player player, S003 hall)
    {
        int slot = Math.Max(1, hall.ShownMembers.ToList().FindIndex(friend => friend.name == Brannoc));
        player.Tap(hall.Members[slot].Node);
        player.WaitUntil(() => player.Visible<DialogUI>() is not null, "a second friend's line");
        player.Shot("hall-friend-2");
        player.ExpectTheBubbleClear();
        player.Tap("btnDialog");
        player.WaitUntilGone<DialogUI>();
    }

    private static void TryTheModels(Player player, S003 hall)
    {
        player.Tap("Character");
        player.WaitFor<UICharacter>();
        player.Tap("UIHint/Close");
        player.Expect(!hall.Player!.Node.Active, "the knight steps aside for the garden");
        player.Tap("UICharacter/Close");
        player.WaitUntilGone<UICharacter>();
        player.WaitUntil(() => hall.Player.Node.Active, "the knight back on the dais");

        player.Tap("Chivalry");
        var chivalry = player.WaitFor<ChivalryUI>();
        player.WaitUntil(() => chivalry.CurAvatar is { IsAvatarLoading: false, Node.Active: true }, "a knight on show");
        player.Expect(!hall.Player.Node.Active, "the hall's own knight steps aside for the one on show");
        player.Expect(player.Sees(LevelledName), "another player's name as it was written");
        player.WaitUntil(
            () => Entries().Count() > 1 && Entries().All(item => item.ImageIcon.Texture is not null),
            "a picture of each friend, players' knights too");
        player.Shot("hall-chivalry", settleSeconds: 1);
        ExpectWholeCardsInTheStrip(player);

        // A friend who has gone by the time the hall of chivalry closes leaves an empty place.
        string gone = hall.ShownMembers[^1].user_id;
        Me.FriendData.RemoveAll(friend => friend.user_id == gone);
        chivalry.NeedUpdateAvatars = true;
        player.Tap("ChivalryUI/btnReturn");
        player.WaitUntilGone<ChivalryUI>();
        player.WaitUntil(() => hall.Player.Node.Active, "the knight back on the dais");
        player.WaitUntil(() => !hall.MemberAvatars[^1].Node.Active, "the place of the friend who left empty");
        player.Expect(Sight.AimAt(hall.Members[hall.MemberAvatars.Count - 1].Node) is null, "an empty place, untapped");

        // The bag goes when it closes, and the chest brings a new one each time.
        for (int visit = 0; visit < 2; visit++)
        {
            player.Tap("Inventory");
            player.WaitFor<InventoryUI>();
            if (visit == 0)
            {
                player.Tap("UIHint/Close");
            }

            player.Tap("InventoryUI/Close");
            player.WaitUntilGone<InventoryUI>();
        }

        player.ReadingNewHelp(() =>
        {
            player.Tap("Smithy");
            player.WaitFor<UISmithy>();
        });
        player.Tap("UISmithy/Close");
        player.WaitUntilGone<UISmithy>();

        player.Tap("Gacha");
        player.WaitFor<GachaUI>();
        player.Tap("UIHint/Close");
        player.Tap("GachaUI/Frame/Close");
        player.WaitUntilGone<GachaUI>();
        player.WaitUntil(() => player.CanTap("Character"), "the hall again");
    }
}
