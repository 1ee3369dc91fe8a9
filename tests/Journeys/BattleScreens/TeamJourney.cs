/*
 * Takes one knight from the town through team selection, a planned battle and its results, in two
 * acts. The first act skips the early quests, fills the party, stores it in Prefs and wins with a
 * planned skill. The second act comes back, checks that the party was kept, then repeats quests,
 * loses one and opens the opening quest's locked selection. The steps drive the screens by taps,
 * and each starts on the screen where the one before it ended, so their order matters.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>A knight some way into the story picks a party, plans its battle, and wins, repeats and loses it.</summary>
public static partial class TeamJourney
{
    private const int FirstStage = 2001;
    private const int GivesHero = 2008;
    /// <summary>
    /// The second act repeats this quest until its main_story_item drops.
    /// </summary>
    private const int Clover = 2002;
    /// <summary>
    /// Fought for its drops in the first act and up to its play limit in the second.
    /// </summary>
    private const int FairyRing = 2003;
    /// <summary>
    /// Carries the chosen party from the first act to the second.
    /// </summary>
    private const string PartyKey = "journey_party";

    /// <summary>
    /// Read anew at each use, so a replaced instance is picked up at once.
    /// </summary>
    private static PlayerData Me => PlayerData.instance;

    [Journey("team")]
    public static void ChoosePlanAndWin(Player player)
    {
        player.StartInTown(job: EJob.mage);
        // Both ends are included, so quests 2001 to 2008 are passed in order of their ids.
        for (int questId = FirstStage; questId <= GivesHero; questId++)
        {
            player.SkipQuest(questId);
        }

        player.Befriend("100000101", "100000102");
        SetOutForLoot(player, FairyRing);
        ChooseParty(player);
        // Saved after the party is full and before the selection closes. The order of the ids is
        // kept and is compared too.
        Prefs.SetString(PartyKey, string.Join(' ', player.WaitForTeamSelection().selectList));
        player.ConfirmTeam();
        PlanOwnSkill(player);
        ReadTheResult(player);
    }

    [Journey("team", Act = 2)]
    public static void RepeatAndLose(Player player)
    {
        player.ComeBack();
        player.SetOut(Clover);
        player.Expect(string.Join(' ', player.WaitForTeamSelection().selectList) == Prefs.GetString(PartyKey));
        RepeatUntilSoughtItem(player);
        RepeatUntilLimit(player);
        Lose(player);
        FindOpeningPartyLocked(player);
    }

    private static void AwaitTown(Player player)
    {
        // The scene alone is not enough: the records must be loaded and the loading screen closed
        // before anything can be tapped.
        player.WaitUntil(
            () => World.Find<TownScene>() is not null && Me.RecordData.IsLoaded
                && !OrvantaUIRoot.instance.IsOpenLoading,
            "the town");
        // Gives pop-ups time to come up, so that they are dismissed here and do not cover the next
        // step's buttons.
        player.Wait(5);
        player.DismissPopUps();
    }

    /// <summary>
    /// Drops are rolled at the start and kept until the quest is won, so leaving team selection brings the same ones
    /// back; only a win rolls them anew.
    /// </summary>
    private static void SetOutForLoot(Player player, int questId)
    {
        player.SetOut(questId);
        // Sorted by key, so the same drops give the same text whatever order they are stored in.
        // It asks for the battle on each call, as setting out again may bring a new one.
        string Rolled() => string.Join(' ', player.Battle().args.dropList.OrderBy(drop => drop.Key));
        var rolled = Rolled();
        player.Tap("leaveBtn");
        AwaitTown(player);
        player.SetOut(questId);
        player.Expect(Rolled() == rolled, "the same drops after leaving");
        // Goes on until at least three drops are rolled. Leaving alone would bring the same ones
        // back, so each pass wins the quest once with SkipQuest before setting out again.
        while (player.Battle().args.dropList.Count < 3)
        {
            player.Tap("leaveBtn");
            AwaitTown(player);
            player.SkipQuest(questId);
            player.SetOut(questId);
        }
    }

    /// <summary>Each row on show lists the skills that its knight takes into battle, or says that it takes none.</summary>
    private static void ExpectEveryRowsSkillsOrWhyNone(Player player)
    {
        // A row is blank when it has neither a visible skill icon nor a visible noSkillsHint. Rows
        // out of sight are passed over, and the names are kept for the message.
        var blank = Sight.Find("RoleSelectionItem").Where(Sight.IsVisible)
            .Where(static row => !row.GetAllInChildren<RecruitSkillIcon>().Any(icon => Sight.IsVisible(icon.Node))
                && !row.GetAllInChildren<Label>().Any(static label => label.Node.Name == "noSkillsHint" && Sight.IsVisible(label.Node)))
            .Select(static row => row.Name)
            .ToList();
        player.Expect(blank.Count == 0, $"every row to show its skills or say it has none, but {string.Join(", ", blank)} show nothing");
    }

    /// <summary>
    /// An unknown uid gives null and so false. An avatar that is inactive, or at X 100 or beyond,
    /// does not count as standing either.
    /// </summary>
    private static bool Stands(Player player, string uid) =>
        player.Battle().preloadAvatarCache.GetValueOrDefault(uid) is { Active: true, Position.X: < 100 };

    private static void ChooseParty(Player player)
    {
        // This is the selection's own list and not a copy: it holds 4 here and must hold 5 further
        // down without being read again.
        List<string> party = player.WaitForTeamSelection().selectList;
        player.Shot("selection");
        player.Expect(party.Count == 4 && !player.CanTap($"{Me.Uid}/NameText"));

        string[] newcomers = [.. Me.FriendData.Select(friend => friend.user_id).Except(party)];
        string fifth = Sight.Find("RoleSelectionItem").Select(row => row.Name).First(newcomers.Contains);
        // Single needs exactly two friends outside the party: one to fill the last place and one
        // to be turned away.
        string sixth = newcomers.Single(uid => uid != fifth);
        player.Scroll("selectionScroll", -10);
        player.Tap($"{fifth}/NameText");
        player.WaitUntil(() => Stands(player, fifth), "the fifth knight to stand on the field");
        player.WaitForTeamSelection();
        // Tapped by position, because the party is full and this knight must not join. The checks
        // below find five members and no avatar for the sixth.
        player.TapAt(((RectNode)Sight.Find($"{sixth}/NameText").Single()).ScreenArea.Center);
        player.Tap("ViewSkillBtn");
        player.Shot("selection-full");
        ExpectEveryRowsSkillsOrWhyNone(player);
        var slivers = BattleViews.FoesBesideThePartyPanel(player.Battle());
        player.Expect(slivers.Count == 0, $"no foe's sliver beside the party's panel, but {string.Join(", ", slivers)}");
        player.Expect(party.Count == 5 && !party.Contains(sixth) && !Stands(player, sixth));
        player.Tap("ViewEquipBtn");

        // The support priest wears robes, as a mage does.
        int ownSuit = Me.GetSuitIndex(Me.Suit);
        // Whole division puts suits in groups of a hundred, so 301 and 305 would match. The friend
        // must already be in the party for the clash to arise.
        FriendData twin = Me.FriendData.First(
            friend => party.Contains(friend.user_id) && friend.suit / 100 == Me.Suit / 100);
        player.Tap("tabRobes");
        Wear(player, Me.Uid, Me.GetSuitIndex(twin.suit));
        player.Tap("RoleSelectionUI/confirmBtn");
        player.WaitForText("cannot wear the same suit");
        player.Tap("confirmButton");
        // The knight's own suit goes back on, or the party could not be confirmed after this.
        Wear(player, Me.Uid, ownSuit);
        player.Expect(party.TrueForAll(uid => Stands(player, uid)));
    }

    /// <summary>
    /// Takes the suit's index as GetSuitIndex gives it, not its id. Waiting for the selection at
    /// the end lets the next tap find it ready.
    /// </summary>
    private static void Wear(Player player, string uid, int suit)
    {
        player.Tap($"{uid}/suitBtn");
        player.Shot("suits");
        player.Tap($"suit{suit}");
        player.Tap("SelectSuitUI/Close");
        player.WaitForTeamSelection();
    }

    private static void PlanOwnSkill(Player player)
    {
        // A new knight has only the common attack, so the plan is made for a support knight.
        player.Tap("strategyBtn", 60);
        StrategyBook book = player.WaitFor<StrategyBook>();
        string uid = Me.FriendData[0].user_id;
        // Puts the skill at index 1 into the knight's first round. ExpectPlanFollowed later looks
        // for that same skill in the battle.
        void ChooseSecondSkill()
        {
            player.Tap($"StrategyBook/{uid}/round1");
            player.Step(2);
            player.Tap(Sight.Find("StrategySkillObj").ElementAt(1));
        }

        ChooseSecondSkill();
        player.Shot("strategy-book");
        player.Tap("ReturnBtn");
        player.Tap("confirmButton");
        player.WaitUntil(() => !book.Node.Active, "the book to close");
        // Leaving by the return button must drop the choice, and 0 is a round without a plan.
        player.Expect(book.Plan[uid][0] == 0);

        // Outside the story a plan must pay its way.
        book.UseCostLightLimitation = true;
        Tasks.Run(book.StartOpen());
        ChooseSecondSkill();
        player.Shot("strategy-book-points");

        // The party starts with two points, each faster knight adds one, and the skill costs one.
        int faster = Sight.Find("StrategyCharObj").TakeWhile(row => row.Name != uid).Count();
        player.Expect(book.CurCost == 2 + faster - 1);
        player.Tap("StrategyBook/ConfirmBtn");
        player.WaitUntilGone<StrategyBook>();
        player.Expect(book.Plan[uid][0] > 0);
    }

    /// <summary>The back key closes its own offer to leave; a notice that leads out waits for its button.</summary>
    private static void ThinkBetterOfLeaving(Player player)
    {
        player.Press(Key.Escape);
        player.WaitForText("Leave the battle?");
        player.Press(Key.Escape);
        player.WaitUntilGone<MsgBox>();
        player.Expect(player.CanTap("AutoToggleBtn"), "the battle to go on");

        // Set only by the notice's callback, so it shows that the back key neither closed the
        // notice nor answered it.
        bool answered = false;
        OrvantaUIRoot.instance.ShowMsgBox(false, "The battle could not be loaded.", () => answered = true);
        player.WaitForText("could not be loaded");
        player.Press(Key.Escape);
        player.Wait(1);
        player.Expect(player.Visible<MsgBox>() is not null && !answered);
        player.Tap("confirmButton");
        player.WaitUntilGone<MsgBox>();
        player.Expect(answered);
    }

    private static void FindOpeningPartyLocked(Player player)
    {
        // The opening quest is started by request and its scene loaded directly, with the party
        // taken from the reply's friend list.
        var start = player.StartQuest(QuestBattle.OpeningQuestId);
        var quest = OrvantaTable.Quest[QuestBattle.OpeningQuestId];
        var args = new BattleMainArgs { questId = quest.id, sceneId = quest.GetSceneIds() };
        args.fakeFriendList = start.FriendList();
        string field = OrvantaTable.Scene[quest.scene_id_01].scene_name;
        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(field, args: args);
        List<string> party = player.WaitForTeamSelection().selectList;
        player.Shot("selection-opening");
        // None of the five can be tapped, so the party cannot be changed. Leaving, changing suits
        // and auto start must be missing as well.
        player.Expect(party.Count == 5 && !party.Exists(uid => player.CanTap($"{uid}/NameText")));
        player.Expect(!player.CanTap("leaveBtn") && !player.CanTap("suitBtn") && !player.Sees("Auto start"));
    }
}
