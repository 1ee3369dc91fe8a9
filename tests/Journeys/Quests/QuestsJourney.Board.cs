/*
 * Plays the third act of the quests journey, in which one entry method prepares the saved knight,
 * opens the board and runs four stages one after another in the same session. The order matters:
 * the team fights must end in a win before there is anything to claim, and each stage starts from
 * the board that the one before it left open. The stages pass nothing to each other directly; they
 * read the knight's state through Me and look quests up in OrvantaTable by id. Waits hold the
 * script until a screen or a change of state has arrived, and only then do the expectations judge
 * it.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// The quest board of the first bar: a quest of the bar's own board is set out on until its tries are used up, and a
/// team quest is fought twice, the second time against the wounds that the first left, then claimed.
/// </summary>
public static partial class QuestsJourney
{
    private const int BoardOpens = 2002;
    private const int CellarCapers = 1001;
    private const int BrambleKing = 1501;
    private const int ThreeGates = 1901;
    private const int StrongEnough = 30;

    /// <summary>
    /// Looked up afresh at each read, so a wait on it sees the list as it stands at that moment. It
    /// is null when the list holds no such quest, which is how the claim is seen to be over; the
    /// uses with "!" need the quest to be listed.
    /// </summary>
    private static TeamQuestData? Bramble => Me.TeamQuest.Find(quest => quest.quest_id == BrambleKing);

    [Journey("quests", Act = 3)]
    public static void TheBoardsQuestsAndATeamQuest(Player player)
    {
        player.ComeBack();
        // Level and cleared quests are set before the board is opened, so the act does not rest on
        // how far the knight had come.
        SavedKnight.Rewrite(player, knight => knight.AtLevel(StrongEnough).Cleared(2001, BoardOpens));
        OpenTheBoard(player);
        player.Wait(1);
        // Checked only after the wait above, so that a panel opening by itself a moment late would
        // still be caught.
        player.Expect(!Sight.Find("_teamQuestInfo").Any(Sight.IsVisible), "nothing chosen until a quest is tapped");
        player.Shot("board-team-quests", settleSeconds: 1);
        UseUpABoardQuest(player);
        FightTheTeamQuestTwice(player);
        ClaimTheTeamQuest(player);
        SeeTheCoopRooms(player);
    }

    private static void OpenTheBoard(Player player)
    {
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnBoard");
        player.WaitFor<UIBoard>(120);
        player.WaitFor<UIHint>();
        // The pattern also holds when there is no tween at all; only one that is still playing
        // fails.
        player.Expect(
            OrvantaCamera.instance.MoveTween is not { IsPlaying: true }, "the board's help only once the camera is there");
        player.Shot("board-help", settleSeconds: 1);
        player.Tap("UIHint/Close");
        player.WaitUntil(() => player.CanTap("BoardTab2") && !OrvantaUIRoot.instance.IsOpenLoading, "the board");
    }

    /// <summary>Each try is spent once the party is confirmed, even when the battle is left at once.</summary>
    private static void UseUpABoardQuest(Player player)
    {
        var quest = OrvantaTable.Quest[CellarCapers];
        // With a count of 3, the rounds see 3/3, 2/3 and 1/3 on the board, and the knight's own
        // count must read 1, 2 and 3 after them.
        for (int used = 0; used < quest.count; used++)
        {
            player.Tap("BoardTab2");
            player.TapText(quest.name);
            player.WaitForText($"{quest.count - used}/{quest.count}");
            if (used == 0)
            {
                player.Shot("board-bar-quest", settleSeconds: 1);
            }

            player.Tap("_questInfo/_confirmBtn");
            player.Tap("confirmButton");
            player.ConfirmTeam();
            LeaveTheBattle(player);
            // A quest not yet in the counts reads as 0. Asking for equality catches a try spent
            // twice as well as one not spent.
            player.Expect(Me.BoardQuestCount.GetValueOrDefault(CellarCapers) == used + 1, $"try {used + 1} spent once");
        }

        // The list is opened again and given a second, because a label's absence cannot be waited
        // for by its text appearing.
        player.Tap("BoardTab2");
        player.Wait(1);
        player.Expect(!Sight.Labels().Any(label => label.Text == quest.name && Sight.IsVisible(label.Node)),
            "a quest without tries left to be off the board");
    }

    /// <summary>Leaving after a blow reports it; the second try finds the monsters as the first one left them.</summary>
    private static void FightTheTeamQuestTwice(Player player)
    {
        player.Tap("BoardTab0");
        player.TapText(OrvantaTable.Quest[BrambleKing].name);
        player.WaitUntil(() => player.CanTap("_teamQuestInfo/_confirmBtn"), "the team quest's panel");
        player.Shot("board-team-quest", settleSeconds: 1);
        // Taken before the fight, so that damage already on record is not mistaken for this blow.
        long before = Dealt(Bramble!);
        SetOutOnTheTeamQuest(player);
        player.ConfirmTeam();
        // The hand fight goes on until some damage is dealt and the strategy button can be tapped,
        // so the battle is left with a blow to report.
        player.FightByHand(() => player.Battle() is CooperationBattle battle && battle.GetTotalDamage() > 0
            && player.CanTap("strategyBtn"));
        LeaveTheBattle(player);
        player.WaitUntil(() => Bramble is { count: 1 } quest && Dealt(quest) > before, "the blow to be reported");

        // Read again once the report is in: this total is what the second battle's starting hit
        // points are worked out from.
        long dealt = Dealt(Bramble!);
        player.TapText(OrvantaTable.Quest[BrambleKing].name);
        player.Tap("_teamQuestInfo/_infoBtn");
        player.WaitForText(Me.Name);
        player.Expect(player.Sees("The Boss's Life") && player.Sees("Damage dealt"), "a title that names the boss's life of its bar");
        player.Shot("board-team-damage", settleSeconds: 1);
        player.Press(Key.Escape);
        player.WaitUntilGone<TeamQuestDamageInfo>();
        SetOutOnTheTeamQuest(player);
        // The monsters are measured at team selection, before this battle's own blows can lower
        // their hit points.
        player.WaitForTeamSelection();
        var battle = (CooperationBattle)player.Battle();
        float share = TeamQuestRules.StartingShare(dealt, battle.totalEnemyMaxHp);
        var monsters = battle.characList.FindAll(unit => unit.IsMonster);
        // Without this check the next one could pass for nothing: TrueForAll holds on an empty
        // list, and a share of 1 would let unhurt monsters through.
        player.Expect(share < 1 && monsters.Count > 0, "some of the monsters' hit points gone");
        // The margin of less than one point leaves room for rounding: at a MaxHp of 1000 and a
        // share of 0.75, anything between 749 and 751 passes.
        player.Expect(monsters.TrueForAll(unit => Math.Abs(unit.HP - (unit.originalStat.MaxHp * share)) < 1),
            "every monster to start with the share that the blows have left");
        player.Shot("team-battle-wounded", settleSeconds: 1);
        player.ConfirmTeam();
        player.FightToResult();
        player.WaitUntil(() => player.CanTap("FullScreenInput"), "the summary");
        player.Wait(3);
        player.Shot("team-battle-result");
        // Single throws unless exactly one such list is found.
        var party = ((RectNode)Sight.Find("StatisticsList").Single()).ScreenArea;
        player.Expect(!player.Sees("Rewards") && Math.Abs(party.Center.X - Canvases.Screen.Center.X) < 1,
            "the co-operative summary to be the party's alone, in the middle, with no empty rewards side");
        player.LeaveResult();
        player.WaitFor<UIBoard>(120);
        // The claim needs this status, so the stage does not end on the board's return alone.
        player.WaitUntil(() => Bramble is { status: (int)TeamQuestStatus.Success }, "the team quest to be won");
    }

    /// <summary>Whether the mark of each finished team quest on the board meets no other picture of its entry.</summary>
    private static bool MarkStandsClear()
    {
        // With no mark in sight the answer is false, so a missing mark cannot pass as a clear one.
        var marks = Sight.Find("TeamQuest/_successIcon").Where(Sight.IsVisible).Cast<RectNode>().ToList();
        // The mark itself and its entry's own picture are left out. Pictures that only touch are
        // clear: a mark ending at x 30 beside a picture starting there shares a width of 0.
        return marks.Count > 0 && marks.All(mark => mark.Parent!.GetAllInChildren<Image>()
            .Where(picture => picture.Node != mark && picture.Node != mark.Parent && Sight.IsVisible(picture.Node))
            .All(picture => mark.ScreenArea.Intersect(((RectNode)picture.Node).ScreenArea) is not { Width: > 0, Height: > 0 }));
    }

    private static void ClaimTheTeamQuest(Player player)
    {
        var quest = OrvantaTable.Quest[BrambleKing];
        // Noted before the claim, so the gold can be told by the rise.
        int money = Me.Money;
        player.WaitUntil(() => player.CanTap("BoardTab0"), "the board");
        player.Tap("BoardTab0");
        player.TapText(quest.name);
        player.WaitUntil(() => player.CanTap("_teamQuestInfo/_getRewardBtn"), "the claim");
        player.Expect(MarkStandsClear(), "the won quest's mark clear of its clock and of the chosen entry's arrow");
        player.Shot("board-team-quest-won", settleSeconds: 1);
        player.Tap("_teamQuestInfo/_getRewardBtn");
        player.WaitUntil(() => Bramble is null, "the claimed quest to leave the list");
        player.Expect(Me.Money > money, "the team quest's gold");
        player.Wait(2);
        player.Expect(!Sight.Labels().Any(label => label.Text == quest.name && Sight.IsVisible(label.Node)),
            "the claimed quest to be off the board");
        player.Expect(!Sight.Find("_teamQuestInfo").Any(Sight.IsVisible), "no quest chosen for the player once it is gone");
        player.Shot("board-after-claim", settleSeconds: 1);
        player.ExpectEmptyListAcross("UIBoard/BoardList", "team quests");
    }

    /// <summary>The coop quest's screen calls the knights together, then lists the rooms that are open for it.</summary>
    private static void SeeTheCoopRooms(Player player)
    {
        player.Tap("BoardTab1");
        player.TapText(OrvantaTable.Quest[ThreeGates].name);
        player.WaitFor<UniteCoopInfoUI>();
        player.WaitForText("Unite at the gates!");
        player.Shot("coop-banner", settleSeconds: 1);
        player.Tap("startPopCanvas/Button");
        // The count must be exactly four, which the captions below are then measured against.
        player.WaitUntil(() => Sight.Find("UniteCoopRoomListItem").Count(Sight.IsVisible) == 4, "the open rooms");
        // Counts only labels inside a room's row, so the same words elsewhere on the page do not
        // add to it.
        int Shown(string text) => Sight.Labels().Count(label =>
            label.Text == text && Sight.IsVisible(label.Node) && label.Node.GetInParents<UniteCoopRoomListItem>() is not null);
        // Clocks are compared with captions, not with a fixed number: one running fight needs one
        // "Ends in", and none needs none.
        player.WaitUntil(() => Shown("Room") == 4 && Shown("Ends in") == Sight.Find("countdownText").Count(Sight.IsVisible),
            "each room's number and each fight's clock with its caption");
        player.Shot("coop-rooms", settleSeconds: 1);
        player.Tap("UniteTab2");
        player.WaitUntil(() => player.CanTap("UniteCoopInfoUI/_confirmBtn"), "the room's page");
        player.Shot("coop-room-page", settleSeconds: 1);
        player.Press(Key.Escape);
        player.WaitUntilGone<UniteCoopInfoUI>();
    }

    /// <summary>
    /// Stops after the confirmation; the caller goes on from team selection.
    /// </summary>
    private static void SetOutOnTheTeamQuest(Player player)
    {
        player.WaitUntil(() => player.CanTap("_teamQuestInfo/_confirmBtn"), "the team quest's panel");
        player.Tap("_teamQuestInfo/_confirmBtn");
        player.Tap("confirmButton");
    }

    /// <summary>
    /// Either button shows that the battle's screen is up, and Escape is pressed only then. It
    /// returns once the tabs can be tapped and loading is over, so callers may tap at once.
    /// </summary>
    private static void LeaveTheBattle(Player player)
    {
        player.WaitUntil(() => player.CanTap("strategyBtn") || player.CanTap("AutoToggleBtn"), "the battle's screen");
        player.Press(Key.Escape);
        player.Tap("confirmButton");
        player.WaitFor<UIBoard>(120);
        player.WaitUntil(() => player.CanTap("BoardTab0") && !OrvantaUIRoot.instance.IsOpenLoading, "the board again");
    }

    /// <summary>
    /// Each damage is widened to long before adding, so a total beyond int's range does not
    /// overflow. No members give 0.
    /// </summary>
    private static long Dealt(TeamQuestData quest) => quest.memberList.Sum(member => (long)member.damage);
}
