using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// A knight with more friends than the castle hall has places walks in: a friend's new calling and two ended
/// friendships are told once, nine friends stand in nine places, a friend says its own line and then its calling's, the
/// marks stand where they are due, and every model leads where it should; a second visit tells nothing again and
/// starts again with the friend's own line.
/// </summary>
public static class HallJourney
{
    private const string NewCalling = "Orrin";
    private const string LeftOneWay = "Hesper";
    private const string LeftBoth = "Fintan";
    private const int NewHero = 104;

    private static readonly string[] Rivals =
        ["100000101", "100000102", "100000103", "100000104", "100000105", "100000106", "100000107", "100000108"];

    private static readonly ProgressLockType[] Gates =
        [ProgressLockType.ChivalryGate, ProgressLockType.Smithy, ProgressLockType.Hero];

    private static PlayerData Me => PlayerData.instance;

    [Journey("hall")]
    public static void WalkIn(Player player)
    {
        player.StartInTown();
        SavedKnight.Rewrite(player, knight => knight
            .Cleared([.. Gates.Select(gate => ProgressLock.instance.Ids[gate])])
            .SeatHeroes((NewHero, 1, 0, 0)));
        player.Befriend(Rivals);

        // The friend list comes again after each invitation; the changes are written into the last one.
        player.Wait(2);
        Me.FriendData.Find(friend => friend.name == NewCalling)!.change = 3;
        Me.UnFriendList = new() { ["one_way"] = [LeftOneWay], ["both"] = [LeftBoth] };

        player.Tap("CastleDoor");
        player.Dismiss($"{NewCalling} has taken up a new calling, and fights as a Ranger now.");
        player.Dismiss($"{LeftOneWay} has taken you off their list of friends.");
        player.Dismiss($"You and {LeftBoth} are friends no longer.");
        S003 hall = player.WaitForHall();
        bool told = Me.UnFriendList.Count == 0 && Me.FriendData.TrueForAll(friend => friend.change == 0);
        player.Expect(told, "each notice told once");
        ExpectMembers(player, hall);
        ExpectMarks(player);
        player.Shot("hall", settleSeconds: 1.5f);

        HearAFriend(player, hall, twice: true);
        TryTheModels(player, hall);

        player.Tap("RoundTableDoor");
        player.WaitFor<UIRoundTable>();
        player.Tap("UIRoundTable/Leave");
        hall = player.WaitForHall();
        player.Expect(player.Visible<MsgBox>() is null, "nothing told again on a second visit");
        HearAFriend(player, hall, twice: false);

        player.Tap("Exit");
        player.WaitUntil(() => World.Find<TownScene>() is not null && player.CanTap("CastleDoor"), "the square");
        player.EnterHall();
        player.Tap("BarDoor");
        player.WaitUntil(
            () => World.Find<LoungeBarScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the tavern");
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
        player.Tap("btnDialog");
        player.WaitUntilGone<DialogUI>();
        if (!twice)
        {
            return;
        }

        var calling = OrvantaTable.Job[(int)friend.job].MemberDialogIds.Select(id => OrvantaTable.Dialog[id].dialog_a);
        player.Tap(hall.Members[0].Node);
        player.WaitUntil(() => calling.Any(player.Sees), "a line of the friend's calling");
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
        player.Shot("hall-chivalry", settleSeconds: 1);

        // A friend who has gone by the time the hall of chivalry closes leaves an empty place.
        string gone = hall.ShownMembers[^1].user_id;
        Me.FriendData.RemoveAll(friend => friend.user_id == gone);
        chivalry.NeedUpdateAvatars = true;
        player.Tap("ui_chivalry/btnReturn");
        player.WaitUntilGone<ChivalryUI>();
        player.WaitUntil(() => hall.Player.Node.Active, "the knight back on the dais");
        player.WaitUntil(() => !hall.MemberAvatars[^1].Node.Active, "the place of the friend who left empty");
        player.Expect(Sight.AimAt(hall.Members[hall.MemberAvatars.Count - 1].Node) is null, "an empty place, untapped");

        player.Tap("Inventory");
        player.WaitFor<InventoryUI>();
        player.Tap("UIHint/Close");
        player.Tap("ui_inventory/Close");
        player.WaitUntilGone<InventoryUI>();

        player.Tap("Smithy");
        player.WaitFor<UISmithy>();
        player.Tap("UISmithy/Close");
        player.WaitUntilGone<UISmithy>();

        foreach (var (model, feature) in ((string, string)[])
            [("Gacha", "Summoning"), ("CoopBattleBoard", "The quest board")])
        {
            player.Tap(model);
            player.Dismiss($"{feature} is not available in this version yet.");
            player.WaitUntil(() => player.CanTap("Character"), "the hall again");
        }
    }
}
