using Orvanta.Client.Avatar;
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>
/// The hall of chivalry's gear: a helm put on and moved to another suit, which it leaves the first for; a suit
/// dressed in one go, renamed, chosen and emptied; a friend's knight put in a suit of its own; a pose that swaps the
/// weapons; a wear that the server refuses, which leaves everything as it was; and all of it after a new login.
/// Then the battle skills and the fashion, in the acts after.
/// </summary>
public static partial class ChivalryJourney
{
    private const string ArmouryGift = "ARMOURY";
    private const int IronHelm = 11102;
    private const int IronSword = 10402;
    private const int Head = 4;
    private const ItemType Lance = ItemType.TWO_HANDED_PHYSICAL;
    private const int SuitA = 101;
    private const int SuitB = 102;
    private const int SuitC = 103;
    private const string NewName = "Ironhal";
    private const int TurnipTrouble = 1;

    /// <summary>What stands beside the score of a suit that holds nothing.</summary>
    private const string EmptySuit = "(empty)";

    /// <summary>Long enough for the tips of a change to have passed before a picture.</summary>
    private const float TipSeconds = 4;

    /// <summary>The boar at the ford teaches the couched lance, a pose for two hands.</summary>
    private static readonly int[] FirstStagesToTheLance = [2001, 2002, 2003, 2004];

    private static PlayerData Me => PlayerData.instance;

    [Journey("chivalry")]
    public static void DressTheKnights(Player player)
    {
        player.BootToTitle();
        player.RegisterKnight();
        player.RedeemGift(ArmouryGift);
        Prefs.SetInt(GuideUI.IntroGuideKey, 1);
        player.SignIn();
        player.DismissPopUps();
        foreach (int quest in FirstStagesToTheLance)
        {
            player.SkipQuest(quest);
        }

        OpenHall(player);
        GearSlots.ExpectTidy(player);
        GearSlots.ExpectPanelRoomy(player);
        player.Expect(!player.Sees(EmptySuit), "a dressed suit's score without a word of emptiness");
        player.Shot("chivalry-gear-equip", 1.5f);
        KnightStrip.ExpectEveryPortrait(player);
        KnightStrip.ExpectSuitNumbersLegible(player);
        SeeASlotThatNothingFits(player);
        WearTheHelm(player);
        MoveTheHelmToSuitB(player);
        DressSuitB(player);
        ChooseSuitB(player);
        EmptySuitC(player);
        DressAFriend(player);
        StrikeAPose(player);
        ShowThePanels(player);
        FailToWear(player);
    }

    [Journey("chivalry", Act = 2)]
    public static void FindItKept(Player player)
    {
        player.ComeBack();
        player.Expect(Me.Suit == SuitB, "suit B to be worn after a new login");
        player.Expect(Me.GetSuitData(SuitB).SuitName == NewName, "suit B to keep its new name");
        player.Expect(Uid(SuitB, Head) == HelmUid, "the helm to stay in suit B");
        player.Expect(Uid(SuitA, Head) == "", "suit A to stay without the helm");
        player.Expect(Me.GetSuitData(SuitC).equipment.GetList().TrueForAll(uid => uid == ""), "suit C to stay empty");
        var friend = Me.FriendData[0];
        player.Expect(friend.suit == FriendSuit(friend), "the friend to wear the suit chosen for it");
        player.Expect(KindOf(friend.PoseUse) == WeaponPoseType.Lance, "the friend to keep the lance pose");
        OpenHall(player);
        player.Shot("chivalry-gear-after-login");
        player.Tap("btnReturn");
        player.WaitUntilGone<ChivalryUI>();
        FightInTheChosenGear(player, friend);
    }

    /// <summary>In battle the knight wears suit B's helm, and the friend its own suit and its pose's lance.</summary>
    private static void FightInTheChosenGear(Player player, FriendData friend)
    {
        player.SetOut(TurnipTrouble);
        var member = BattleMember.Find(friend.user_id);
        player.Expect(member?.SuitKey == FriendSuit(friend), "the friend's suit at the gate");
        player.ConfirmTeam();
        var battle = player.Battle();
        player.WaitUntil(
            () => Knight(battle, Me.Uid) is not null && Knight(battle, friend.user_id) is not null, "the party");
        var mine = Knight(battle, Me.Uid)!;
        var theirs = Knight(battle, friend.user_id)!;
        player.WaitUntil(() => !mine.IsAvatarLoading && !theirs.IsAvatarLoading, "the party dressed", 60);
        player.Expect(mine.KnightData.HairItemId == IronHelm, "the player's knight in suit B's helm");
        player.Expect(theirs.WeaponSetItems.Any(item => item.GetItemType() == Lance), "the friend with a lance");
        player.Shot("chivalry-gear-battle", 2);
    }

    private static OrvantaAvatar? Knight(QuestBattle battle, string uid) => battle.characList
        .Find(unit => unit.Uid == uid)?.Node.GetInParents<OrvantaAvatar>();

    private static string HelmUid => Me.ListItemData.Find(item => item.item_id == IronHelm)!.uid;

    private static string Uid(int suit, int slot) => Me.GetSuitData(suit).equipment.GetList()[slot];

    private static ChivalryUI Hall => UICanvasBase.GetUI<ChivalryUI>()!;

    private static int FriendSuit(FriendData friend) => Me.GetSuitKey(friend.KnightData.Job, 4);

    private static void OpenHall(Player player) => player.ReadingNewHelp(() =>
    {
        player.Tap("MainUI/btnChivalry");
        player.WaitFor<ChivalryUI>();
        WaitForKnight(player);
    });

    /// <summary>A change of gear dresses the knight again a frame or two later.</summary>
    private static void WaitForKnight(Player player)
    {
        player.Wait(0.5f);
        player.WaitUntil(
            () => Hall.CurAvatar is { IsAvatarLoading: false, IsAvatarLoadSuccess: true }, "the hall's knight");
    }

    /// <summary>
    /// A slot that nothing of the player's fits opens on a well of one empty room that says so, and on no
    /// buttons: the knight owns no badge.
    /// </summary>
    private static void SeeASlotThatNothingFits(Player player)
    {
        player.Tap("slot9/slotButton9");
        player.WaitFor<UIChangeEquipment>();
        player.WaitUntil(() => player.Sees("Nothing that you own fits"), "the words of an empty list");
        player.Expect(!player.CanTap("_armorConfirmBtn") && !player.CanTap("_armorRemoveBtn"), "no button to wear or take off");
        GearScreen.ExpectEvenMargins(player);
        GearScreen.ExpectListFittedToItsRows(player);
        player.Shot("chivalry-gear-none");
        player.Tap("UIChangeEquipment/Close");
        player.WaitUntilGone<UIChangeEquipment>();
        WaitForKnight(player);
    }

    /// <summary>An empty slot lists what fits it, the best first and chosen; wearing it raises the score.</summary>
    private static void WearTheHelm(Player player)
    {
        int before = OrvantaFormula.SuitScore(Me.GetSuitData(SuitA));
        int defence = Me.Stats.DefPower;
        player.Tap("slot4/slotButton4");
        player.WaitFor<UIChangeEquipment>();
        player.WaitUntil(() => player.CanTap("_armorConfirmBtn"), "the helm to be chosen");
        GearScreen.ExpectDetailsCentred(player);
        GearScreen.ExpectEvenMargins(player);
        GearScreen.ExpectListFittedToItsRows(player);
        player.Shot("chivalry-gear-change");
        player.Tap("_armorConfirmBtn");
        player.WaitUntil(() => Uid(SuitA, Head) == HelmUid, "the helm in suit A");
        player.WaitUntilGone<UIChangeEquipment>();
        WaitForKnight(player);
        player.Expect(OrvantaFormula.SuitScore(Me.GetSuitData(SuitA)) > before, "the suit's score to rise");
        player.Expect(Me.KnightWithEquipment.HairItemId == IronHelm, "the knight's model to wear the helm");
        player.Expect(Me.Stats.DefPower > defence, "the knight's defence to rise");
        player.Expect(Hall.CurAvatar!.KnightData.HairItemId == IronHelm, "the hall's model to be dressed in the helm");
        player.Shot("chivalry-gear-helm", TipSeconds);
    }

    /// <summary>Suit B offers the helm too, marked as suit A's; taking it empties suit A's head.</summary>
    private static void MoveTheHelmToSuitB(Player player)
    {
        player.Tap("suitTab1");
        player.Tap("slot4/slotButton4");
        player.WaitFor<UIChangeEquipment>();
        player.WaitUntil(() => player.CanTap("_armorConfirmBtn"), "the helm to be offered");
        player.Tap("_armorConfirmBtn");
        player.WaitUntil(() => Uid(SuitB, Head) == HelmUid, "the helm in suit B");
        player.Expect(Uid(SuitA, Head) == "", "the helm to leave suit A");
        player.WaitUntilGone<UIChangeEquipment>();
    }

    private static void DressSuitB(Player player)
    {
        player.Tap("btnQuickWear");
        player.Tap("confirmButton");
        player.WaitUntil(
            () => Me.GetSuitData(SuitB).equipment.GetList().Any(uid => Me.GetItemByUid(uid)?.item_id == IronSword),
            "the iron sword in suit B");
        player.Expect(Uid(SuitB, Head) == HelmUid, "quick wear to keep the best helm");

        player.Tap("btnRenameSuit");
        player.WaitFor<TextEntry>();
        player.Shot("chivalry-gear-rename");
        player.Type(NewName);
        player.Press(Key.Enter);
        player.WaitUntil(() => Me.GetSuitData(SuitB).SuitName == NewName, "suit B's new name");
        player.Expect(player.Sees(NewName), "the new name on the panel");
    }

    private static void ChooseSuitB(Player player)
    {
        player.Tap("btnChooseSuit");
        player.WaitFor<SelectSuitUI>();
        ExpectTipLinesApart(player);
        player.Shot("chivalry-gear-suits");
        ExpectTipLinesClear(player);
        player.Tap("suit1");
        player.WaitUntil(() => Me.Suit == SuitB, "suit B to be worn");
        player.WaitUntil(() => player.Visible<RewardTipUI>() is not null, "the notice of the suit worn");
        ExpectTipLinesClear(player);
        player.Tap("SelectSuitUI/Close");
        WaitForKnight(player);
        player.Expect(Me.KnightWithEquipment.HairItemId == IronHelm, "the knight to wear suit B's helm");
    }

    /// <summary>Suit C is dressed and then emptied; emptying sends all twelve slots empty.</summary>
    private static void EmptySuitC(Player player)
    {
        player.Tap("suitTab2");
        player.Tap("btnQuickWear");
        player.Tap("confirmButton");
        player.WaitUntil(() => Uid(SuitC, 0) != "", "suit C to be dressed");
        player.Tap("btnTakeOff");
        player.Tap("confirmButton");
        player.WaitUntil(
            () => Me.GetSuitData(SuitC).equipment.GetList().TrueForAll(uid => uid == ""), "suit C to be empty");
    }

    private static void DressAFriend(Player player)
    {
        // The hall dresses a friend's knight twice after a change of its suit; the second call finds the first under
        // way, is refused and says so, and the knight ends in the new suit all the same.
        player.AllowErrors("avatar正在載入中");
        var friend = Me.FriendData[0];
        bool presentsWait = friend.PresentList.Count > 0;
        var pages = HelpSteps.PagesShown();
        player.Tap(player.Visible<ChivalryUI>()!.Node.FindDeep("transContent")!.Children.First(card => card.Active));
        player.WaitUntil(() => Hall.CurrentFriendData == friend, "the friend's knight");
        if (presentsWait)
        {
            HallJourney.TakeInThePresents(player, friend.name);
        }

        player.ReadNewHelp(pages);

        WaitForKnight(player);

        // A companion with a greeting or a present waiting opens on the talk panel.
        if (player.CanTap("btnFriendEquipment"))
        {
            player.ReadingNewHelp(() =>
            {
                player.Tap("btnFriendEquipment");
                WaitForKnight(player);
            });
        }

        player.Tap("btnChooseSuit");
        player.WaitFor<SelectSuitUI>();
        player.Tap("suit4");
        player.WaitUntil(() => friend.suit == FriendSuit(friend), "the friend to wear its new suit");
        player.Tap("SelectSuitUI/Close");
        WaitForKnight(player);

        // The friend's suit E holds nothing: the sword and shield are the stand-ins of its pose, and the 0 says so.
        player.Expect(Me.GetSuitData(friend.suit).equipment.GetList().TrueForAll(uid => uid == ""), "suit E empty");
        player.Expect(player.Sees(EmptySuit), "the empty suit's score to say that it is empty");
        player.Shot("chivalry-gear-friend", TipSeconds);
        var shrunk = Proofreader.ShrunkInTheirLines().ToList();
        player.Expect(shrunk.Count == 0, $"each line of the gear panel at one size, not {string.Join("; ", shrunk)}");
    }

    /// <summary>A lance pose puts a lance in the knight's hands: the suit's own, or the default one.</summary>
    private static void StrikeAPose(Player player)
    {
        player.Tap("btnFriendPose");
        player.WaitUntil(() => player.Visible<ChivalryPoseUI>() is not null, "the pose panel");
        player.Shot("chivalry-gear-pose");
        var shown = World.FindAll<UIPoseToggle>().Where(toggle => toggle.Node.ActiveInHierarchy).ToList();
        int poses = OrvantaTable.PoseDialog.param.Count(row => row.usage == 0 && row.weapon is >= 1 and <= 7);
        player.Expect(shown.Count == poses, $"every battle pose to be listed ({shown.Count} of {poses})");
        player.Expect(shown.Exists(toggle => !toggle.Interactable), "poses not owned to be covered");
        var other = shown.Find(toggle => toggle.Interactable && toggle.Kind == WeaponPoseType.Lance);
        player.Expect(other is not null, "the lance pose to be owned");
        player.Expect(!Hall.CurAvatar!.WeaponSetItems.Any(item => item.GetItemType() == Lance), "no lance before");

        player.Tap(other!.Node);
        player.WaitUntil(
            () => Hall.CurAvatar!.WeaponSetItems.Select(item => item.GetItemType()).SequenceEqual([Lance]),
            "a lance in place of the sword and shield");
        player.Shot("chivalry-gear-pose-swapped", TipSeconds);
        ExpectLanceSeenAlong(player);
    }

    /// <summary>The hall's front view shows the couched lance along its shaft, not end on at the camera.</summary>
    private static void ExpectLanceSeenAlong(Player player)
    {
        const float MostFacing = 0.7f;
        var lance = Hall.CurAvatar!.Node.FindDeep("L4")!.Children.Concat(Hall.CurAvatar.Node.FindDeep("L5")!.Children)
            .First(static held => held.ActiveInHierarchy);
        float facing = MathF.Abs(Vector3.Dot(Vector3.Normalize(lance.Up), Camera.Main!.Node.Forward));
        player.Expect(facing <= MostFacing, $"the lance's shaft across the view, not {facing:0.00} toward the camera");
    }

    private static WeaponPoseType KindOf(int pose) => (WeaponPoseType)(OrvantaTable.PoseDialog.Get(pose)?.weapon ?? 0);

    private static void ShowThePanels(Player player)
    {
        player.ReadingNewHelp(() => player.Tap("chivalryPlayerItemUI"));
        WaitForKnight(player);
        player.ReadingNewHelp(() => player.Tap("btnInfo"));
        player.Shot("chivalry-gear-info");
        player.ReadingNewHelp(() => player.Tap("btnKnowledge"));
        player.Shot("chivalry-gear-books");
        player.ReadingNewHelp(() => player.Tap("btnEquipment"));
        WaitForKnight(player);
    }

    /// <summary>The lines that tell what quick wear put on read one above the other, none lying over another.</summary>
    private static void ExpectTipLinesApart(Player player)
    {
        const float MostOverlap = 0.2f;
        var lines = World.FindAll<RewardTipMsgItemUI>().Where(line => Sight.IsVisible(line.Node))
            .Select(line => ((RectNode)line.Node).ScreenArea).OrderBy(area => area.Y).ToList();
        var piled = lines.Zip(lines.Skip(1))
            .Where(pair => pair.First.Max.Y - pair.Second.Y > MostOverlap * pair.First.Height).ToList();
        player.Expect(lines.Count > 1 && piled.Count == 0,
            $"the worn pieces' lines one above the other, not {string.Join(", ", lines.Select(area => $"{area.Y:0}"))}");
        ExpectTipLinesSpaced(player, lines);
    }

    /// <summary>
    /// The notices read as separate bands: a gap between two, also while one bounces in, and the lowest clear of the
    /// screen's foot.
    /// </summary>
    private static void ExpectTipLinesSpaced(Player player, List<Rect> lines)
    {
        const float LeastGap = 8;
        const float LeastFootRoom = 32;
        var gaps = lines.Zip(lines.Skip(1)).Select(pair => pair.Second.Y - pair.First.Max.Y).ToList();
        player.Expect(gaps.TrueForAll(gap => gap >= LeastGap),
            $"a gap of {LeastGap} or more between the notices' lines, not {string.Join(", ", gaps.Select(gap => $"{gap:0}"))}");
        player.Expect(lines.Count > 0 && lines[0].Y >= LeastFootRoom, $"the lowest notice {LeastFootRoom} or more above the foot, not {lines.FirstOrDefault().Y:0}");
    }

    /// <summary>
    /// Until the last has gone, every line of a notice stands whole on the screen, also as it fades; and until it
    /// begins to fade, it lies over neither the suits box nor the gear panel, which the player reads meanwhile.
    /// </summary>
    private static void ExpectTipLinesClear(Player player)
    {
        const int MostFrames = 600;
        var read = new[] { UICanvasBase.GetUI<SelectSuitUI>()!.Node.FindDeep("layout"), Hall.Node.FindDeep("layoutEquip") }
            .Select(static box => ((RectNode)box!).ScreenArea).ToList();
        for (int frame = 0; frame < MostFrames && player.Visible<RewardTipUI>() is not null; frame++)
        {
            var lines = World.FindAll<RewardTipMsgItemUI>().Where(static line => line.Node.ActiveInHierarchy).ToList();
            var outside = lines.Select(static line => line.RectNode.ScreenArea)
                .Where(static area => !RimSteps.Within(area, Canvases.Screen)).ToList();
            player.Expect(outside.Count == 0, $"the notices' lines inside the screen, not {string.Join(", ", outside)}");
            var over = lines.Where(static line => line.Node.Require<Image>().Alpha >= 1)
                .Select(static line => line.RectNode.ScreenArea)
                .Where(area => read.Exists(box => box.Intersect(area) is { Width: > 0, Height: > 0 })).ToList();
            player.Expect(over.Count == 0, $"the notices' lines off the suits box and the gear panel, not {string.Join(", ", over)}");
            ExpectFadingInOrder(player, lines);
            ExpectEachChangeToldOnce(player, lines);
            player.Step();
        }
    }

    /// <summary>
    /// Quick wear after the helm's move keeps the helm: the helm was told of when it moved, and a second line for it
    /// among the pieces that the dressing put on would read as a second change.
    /// </summary>
    private static void ExpectEachChangeToldOnce(Player player, List<RewardTipMsgItemUI> lines)
    {
        var twice = lines.Select(static line => line.Node.FindDeep("textMessage")!.Require<Label>().Text)
            .GroupBy(static text => text).Where(static group => group.Count() > 1).Select(static group => group.Key)
            .ToList();
        player.Expect(twice.Count == 0, $"each change of gear told once, not twice: {string.Join(", ", twice)}");
    }

    /// <summary>Lines fade in the order they came: none is fainter than an older one, which stands above it.</summary>
    private static void ExpectFadingInOrder(Player player, List<RewardTipMsgItemUI> lines)
    {
        const float Slack = 0.01f;
        var alphas = lines.OrderBy(static line => line.RectNode.ScreenArea.Y)
            .Select(static line => line.Node.Require<Image>().Alpha).ToList();
        bool inOrder = alphas.Zip(alphas.Skip(1)).All(pair => pair.First + Slack >= pair.Second);
        player.Expect(inOrder, $"the notices fading from the top down, not {string.Join(", ", alphas.Select(a => $"{a:0.00}"))}");
    }

    /// <summary>The server refuses a change of gear: the suit and the model stay as they were.</summary>
    private static void FailToWear(Player player)
    {
        player.Tap("suitTab1");
        var before = Me.GetSuitData(SuitB).equipment.GetList();
        player.AllowErrors("[RequestChangeSuitEquipment]");
        player.WithRefusal(MessageMode.U_CHANGE_SUIT_EQUIPMENT, EReturnCode.RETURN_FAIL, () =>
        {
            player.Tap("slot4/slotButton4");
            player.WaitFor<UIChangeEquipment>();
            player.Tap("_armorRemoveBtn");
            player.WaitUntil(() => player.CanTap("restartBtn"), "the network box");
            var now = Me.GetSuitData(SuitB).equipment.GetList();
            player.Expect(now.SequenceEqual(before), "the suit to stay as it was");
            player.Expect(Me.KnightWithEquipment.HairItemId == IronHelm, "the knight to keep its helm");
            player.Expect(player.Sees("did not go through"), "the network box's words");
            player.Shot("chivalry-gear-refused");

            // The player gives up there; the next login must find the helm where it was.
            player.PullThePlug();
        });
    }
}
