/*
 * Takes a new knight through the opening scene and then across the story map, in two acts on one
 * account. ReadTheOpening creates her; PlayTheFirstChapter comes back to her and runs its steps in
 * a fixed order, as each starts on the screen and with the progress that the one before left. The
 * steps compare what the screen shows with the data behind Me, which is often read before an
 * action so that the change can be measured. The methods at the end measure the layout in screen
 * areas, where y grows upwards, and fail with the figures they found.
 */
namespace Orvanta.Journeys;

/// <summary>A new knight reads the opening scene, then plays the first chapter from the story map.</summary>
public static partial class StoryJourney
{
    /// <summary>
    /// The ids of the story's quests run on by one, which the loops below and Clover + 1 rely on:
    /// 2001 is stage 1, 2002 stage 2, 2005 stage 5, and 2008 the last before chapter 2 opens.
    /// </summary>
    private const int QueensErrand = 2001;
    private const int Clover = 2002;
    private const int Lantern = 2005;
    private const int Gnarlbough = 2008;
    private const int Returning = 2032;
    private const int TurnipTrouble = 1;
    /// <summary>
    /// The start of the ring's node name, as ExpectTheRingUnderTheStage looks it up by prefix.
    /// </summary>
    private const string NewStageRing = "e81014";

    private static PlayerData Me => PlayerData.instance;

    [Journey("story")]
    public static void ReadTheOpening(Player player)
    {
        player.BootToTitle();
        player.CreateKnight("Maren", EJob.mage);
        Prefs.SetInt(GuideUI.IntroGuideKey, 1);
        player.WaitForText("Three lights keep");
        player.Shot("narration", 1.5f);
        player.ReadUntil(() => player.Sees("You must be Maren."));
        player.Shot("speaker");

        player.Tap("UIScenario/Auto");
        player.WaitUntil(() => player.CanTap("_selection2"), "auto play to reach the choice");
        // Auto play is still on, so these seconds show that it waits for an answer and does not
        // choose one.
        player.Wait(10);
        player.Shot("choice");
        player.Expect(!player.Sees("Tap to go on"), "no word of tapping on while an answer must be chosen");
        SeeNothingCutByTheAnswers(player);
        player.Tap("_selection2");
        player.WaitForText("no time to pick up bad habits");
        player.WaitForText("The Queen's Guard will take the front");
        // The second tap turns auto play off, so that the scene stands still for the checks.
        player.Tap("UIScenario/Auto");
        player.Expect(player.Sees("I have been a knight for an hour.") && !player.Sees("That is what I came for."));
        player.Shot("history", 1);
        player.ExpectPortraitsInTheirRings(World.Find<UIScenario>()!.Node, "the speakers' portraits");
        player.SkipScene();
        player.WaitForTeamSelection();
    }

    [Journey("story", Act = 2)]
    public static void PlayTheFirstChapter(Player player)
    {
        player.ComeBack();
        OpenMapForTheFirstTime(player);
        player.Shot("map-new", 1.5f);
        ExpectTheRingUnderTheStage(player, "stage1");
        player.Expect(!player.CanTap("stage2/_btn") && !player.CanTap("_hardTab"));
        player.Tap("stage8/_btn");
        player.WaitForText("to open Saltreach");
        player.Tap("confirmButton");

        // The order matters: the scene opens stage 2, whose battle opens stage 3 and uses the one
        // play that Sweep counts on, and the chapter steps then build on the quests skipped before
        // them.
        ClearTheFirstScene(player);
        WinTheFirstBattle(player);
        OpenAChest(player);
        Sweep(player);
        SurviveFailures(player);
        SweepAndLeave(player);
        ReachTheSecondChapter(player);
        BrowseTheTabs(player);
        HelpTheFarmer(player);
        StartANewRound(player);
    }

    /// <summary>
    /// The first opening lays a hint over the map, which has to be closed before a stage can be
    /// tapped. Later openings in this journey tap the button alone.
    /// </summary>
    private static void OpenMapForTheFirstTime(Player player)
    {
        player.Tap("MainUI/btnStory");
        player.Tap("UIHint/Close");
    }

    private static void ClearTheFirstScene(Player player)
    {
        var (quest, exp) = (OrvantaTable.Quest[QueensErrand], Me.Exp);
        player.BeginStage(1);
        player.WaitForScene();
        player.ReadUntil(() => player.Sees("Every beast"));
        player.Shot("scene-card");
        SeeNoBubbleSliced(player);
        player.ReadUntil(() => player.Sees("END"));
        player.Drag(new Vector2(1000, 900), new Vector2(1000, 500));
        player.Wait(2);
        player.Shot("history-scrolled");
        SeeNoBubbleSliced(player);
        // The drag may scroll the history but not count as reading on, which would bring up the
        // result.
        player.Expect(!player.Sees("write it all down") && !player.Sees("Stage Clear"));
        player.ReadUntil(() => player.Sees("Stage Clear"));
        player.Shot("scene-result", 2);
        player.LeaveSceneResult();
        player.Expect(Me.Exp == exp + quest.reward_exp && Me.RecordData.QuestList.Contains(QueensErrand));

        player.Tap("stage1/_btn");
        player.WaitForScene();
        // Counted once the replay is open, so that a report sent at its end would raise the
        // number.
        int requests = player.Network.Paths.Count(path => path == "/game");
        player.SkipScene();
        player.Shot("scene-again", 2);
        player.LeaveSceneResult();
        player.Expect(player.Network.Paths.Count(path => path == "/game") == requests, "a replay to report nothing");
    }

    private static void WinTheFirstBattle(Player player)
    {
        player.Tap("stage2/_btn");
        player.Shot("stage-panel", 1);
        string? tag = RewardTags.Faults().FirstOrDefault();
        player.Expect(tag is null, $"the stage's reward tags legible and clear of their rows' rims, not {tag}");
        player.Tap("UIStory/_cancelBtn");
        player.BeginStage(2);
        player.ConfirmTeam();
        player.FightToResult();
        player.LeaveResult();
        player.WaitUntil(() => player.CanTap("stage3/_btn"), "the map to reopen on the next stage");
        player.Shot("map-after-battle", 1);
        player.Expect(!player.CanTap("stage4/_btn") && StoryStages.PerfectClears(Clover) == 1);
        player.Expect(player.Visible<ChatUI>() is null);
        // The level is held in three places, and a level gained in battle has to reach her stats
        // and the first entry of her friend list too.
        player.Expect(Me.Level > 1 && Me.Stats.Level == Me.Level && Me.FriendData[0].Stats.Level == Me.Level);
    }

    private static void OpenAChest(Player player)
    {
        player.Tap("open_silver");
        player.WaitForText("Clear 3 battles");
        player.Shot("chest-info");
        player.Tap("bonusInfo/Close");

        Entity_MainStory.Param chapter = OrvantaTable.MainStory[1];
        // The chest's item may be owned already, so the reward is measured as a difference.
        int owned = Me.GetItemCount(chapter.reward_item_id_01);
        player.Tap("open_bronze");
        player.WaitFor<RewardTipUI>();
        player.Shot("chest-open");
        player.WaitUntilGone<RewardTipUI>();
        player.Expect(Me.GetItemCount(chapter.reward_item_id_01) == owned + chapter.reward_quantity_01);
        player.Expect(Sight.Find("mark_bronze").Any(Sight.IsVisible));
    }

    private static void Sweep(Player player)
    {
        int diamonds = Me.DiamondAll;
        player.Tap("stage2/_btn");
        // The battle just won used one of ten plays.
        player.WaitForText("9/10");
        player.Tap("sweepBtn");
        player.Shot("sweep");
        // The price is read off the panel, so the diamonds must fall by the very sum that the
        // player was shown.
        int price = int.Parse(Sight.Find("sweepSpentText").Single().Require<Label>().Text);
        player.Tap("sweepConfirmBtn");
        player.Tap("confirmButton");
        player.WaitFor<UIBanner>();
        player.WaitUntilGone<UIBanner>();
        player.Shot("sweep-result");
        player.ExpectShelfCentred(Sight.Find("sweepResultPanel/ItemListTrans").First().Parent!, "sweep's spoils");
        player.Tap("sweepResultPanel/ConfirmBtn");
        player.WaitUntil(() => player.CanTap("stage3/_btn"), "the map");
        // One play went on the battle and five on the sweep, hence 6.
        player.Expect(price > 0 && Me.DiamondAll == diamonds - price && StoryStages.PlaysUsed(Clover) == 6);
    }

    /// <summary>A sweep whose reply comes after the back key has closed the map pays all the same, and shows nothing.</summary>
    private static void SweepAndLeave(Player player)
    {
        int diamonds = Me.DiamondAll;
        player.Tap("stage2/_btn");
        player.Tap("sweepBtn");
        int price = int.Parse(Sight.Find("sweepSpentText").Single().Require<Label>().Text);
        // Just the sweep's reply is held, so other traffic goes on while the map is closed.
        player.WithRepliesHeld(
            () =>
            {
                player.Tap("sweepConfirmBtn");
                player.Tap("confirmButton");
                player.WaitForText("Connecting");
                // A press may close something lying over the map first, so up to three are made,
                // and they stop once the map is gone.
                for (int presses = 0; presses < 3 && player.Visible<UIStory>() is not null; presses++)
                {
                    player.Press(Key.Escape);
                    player.Wait(1);
                }

                player.WaitUntilGone<UIStory>();
            },
            MessageMode.U_START_SWEEP);
        player.WaitUntil(() => Me.DiamondAll == diamonds - price, "the sweep paid for");
        // The payment arrives first; this gives a results panel time to appear, or the next check
        // would prove nothing.
        player.Wait(2);
        player.Expect(player.Visible<UISweepResult>() is null, "no spoils shown over the square");
        player.DismissPopUps();
        // ReachTheSecondChapter starts by closing the map, so it is opened again here.
        player.Tap("MainUI/btnStory");
        player.WaitFor<UIStory>();
    }

    private static void SurviveFailures(Player player)
    {
        // Quests 2003 and 2004 are skipped to open stage 5. The map is already on the screen, so
        // it has to be told to draw the new progress.
        player.SkipQuest(Clover + 1);
        player.SkipQuest(Clover + 2);
        player.WaitFor<UIStory>().UpdateUI();

        // A scene whose first line is missing.
        player.AllowErrors("<b>UIScenario</b>", "RETURN_FAIL");
        int firstLine = OrvantaTable.Quest[Lantern].dialog_id_0;
        // The table is shared by the whole run, so the line taken out here is kept and put back
        // once the error has been seen.
        OrvantaTable.Dialog.dicParam.Remove(firstLine, out Entity_Dialog.Param? line);
        player.BeginStage(5);
        player.WaitForText("could not be loaded");
        player.Tap("confirmButton");
        OrvantaTable.Dialog.dicParam.Add(firstLine, line!);

        // Another start makes the server forget this stage, and refuse its result.
        player.BeginStage(5);
        player.WaitForScene();
        player.StartQuest(Clover);
        player.SkipScene();
        player.WaitForText("were not paid");
        player.Expect(!player.Sees("Stage Clear") && !Me.RecordData.QuestList.Contains(Lantern));
        player.Tap("confirmButton");

        // The back key leaves a scene unfinished.
        player.BeginStage(5);
        player.WaitForScene();
        player.Press(Key.Escape);
        player.WaitUntil(() => player.CanTap("stage5/_btn"), "the map to take input again");
    }

    private static void ReachTheSecondChapter(Player player)
    {
        // The map is closed while the quests are skipped, so that opening it afterwards announces
        // the new chapter.
        player.Tap("UIStory/Header/Close");
        player.WaitUntilGone<UIStory>();
        for (int questId = Lantern; questId <= Gnarlbough; questId++)
        {
            player.SkipQuest(questId);
        }

        player.Tap("MainUI/btnStory");
        player.WaitForText("A New Chapter");
        player.Shot("new-chapter", 1);
        player.Wait(1);
        player.TapAt(new Vector2(960, 200));
        player.WaitForText("A Candle at Sea");
        player.Shot("map-chapter2", 1.5f);
        player.Expect(!player.CanTap("_fowardBtn"));
        ExpectChapterButtonsLitWhereTheyLead(player, "map-chapter2");
        player.Tap("_fastBackwardBtn");
        player.WaitForText("The Dimming Crystal");
        player.Shot("map-cleared", 1.5f);
        ExpectChapterButtonsLitWhereTheyLead(player, "map-cleared");
    }

    private static void BrowseTheTabs(Player player)
    {
        player.Tap("_hardTab");
        player.WaitForText("Embers in the Wood");
        player.WaitUntil(() => player.CanTap("stage1/_btn"), "the first hard stage");
        player.Shot("map-hard", 1);
        ExpectStagesInTheMiddle(player);
        ExpectChapterButtonsLitWhereTheyLead(player, "map-hard");
        player.Expect(!player.CanTap("stage2/_btn"));

        player.TapText("Spoils");
        player.WaitForText("The Girl with the Lantern");
        player.Shot("list-scenes");
        ExpectRewardListFinished(player);
        player.TapText("Weapons");
        player.WaitForText("Old Gnarlbough");
        player.Shot("list-weapons");
        ExpectRewardListFinished(player);
        player.TapText("Old Gnarlbough");
        player.Shot("stage-boss", 1);
        player.ExpectInsideRims(Sight.Find("QuestReward"), "boss's reward rows");
        ExpectGradesInTheirCells(player);
        player.Tap("UIStory/_cancelBtn");
        player.TapText("Story");
        player.WaitForText("The Dimming Crystal");
        // The story is not finished yet, so the button explains itself; StartANewRound taps it
        // again when it works.
        player.Tap("_roundBtn");
        player.WaitForText("Round 2 can begin once");
        player.Tap("confirmButton");
        player.Tap("UIStory/Header/Close");
    }

    private static void HelpTheFarmer(Player player)
    {
        player.Tap("npc_pos_7");
        player.WaitForText("Turnip Trouble");
        player.Shot("npc-quest", 1.5f);
        player.Tap("UIQuest/_cancelBtn");
        // GetUI finds hidden screens as well, so null means that the pop-up is gone and the next
        // tap opens a new one.
        player.WaitUntil(() => UICanvasBase.GetUI<UIQuest>() is null, "the pop-up to go");

        // The farmer's talk skipped, and the back key pressed as it fades out: the battle is asked for once.
        player.Tap("npc_pos_7");
        player.Tap("UIQuest/_confirmBtn");
        player.Tap("confirmButton");
        // Watching starts before the skip, so that no request is missed.
        var sent = player.Network.WatchModes();
        player.WithRepliesHeld(
            () =>
            {
                player.SkipScene();
                player.Press(Key.Escape);
                // Leaves time for a second request to go out while the first is unanswered.
                player.Wait(1);
            },
            MessageMode.U_START_BATTLE);
        player.Expect(sent.Times(MessageMode.U_START_BATTLE) == 1, "one start of the farmer's battle");
        player.ConfirmTeam();
        player.FightToResult();
        player.Expect(Me.RecordData.QuestList.Contains(TurnipTrouble));
        player.LeaveResult();
    }

    private static void StartANewRound(Player player)
    {
        player.WaitUntil(() => player.CanTap("MainUI/btnStory"), "the town");
        // Quests 2009 to 2032, twenty-four in all, bring the story to chapter 4.
        for (int questId = Gnarlbough + 1; questId <= Returning; questId++)
        {
            player.SkipQuest(questId);
        }

        player.Tap("MainUI/btnStory");
        player.WaitForText("A New Chapter");
        player.Wait(1);
        player.TapAt(new Vector2(960, 200));
        player.WaitForText("Chapter 4");
        player.Shot("map-chapter4", 1.5f);
        player.Tap("_backwardBtn");
        player.Shot("map-chapter3", 1.5f);

        // The plays that the new round gives back come in only after a stage's panel is open, which shows them then.
        player.Tap("_roundBtn");
        player.WithRepliesHeld(
            () =>
            {
                player.Tap("confirmButton");
                player.WaitForText("Chapter 1");
                // The round and the cleared scores must show without waiting for the held play
                // counts.
                player.Expect(player.Sees("Round 2") && Me.RecordData.MainStory.score.Count == 0);
                player.Tap("stage2/_btn");
                player.WaitForText("Plays left today");
            },
            MessageMode.U_GET_QUEST_COUNT);
        // The panel was opened before the counts came, so it has to refresh itself to show 10/10.
        player.WaitForText("10/10");
    }

    /// <summary>The pulse of the stage to play next rings out from under its medallion, not over its mark.</summary>
    private static void ExpectTheRingUnderTheStage(Player player, string stage)
    {
        var button = Sight.Find($"{stage}/_btn").Single();
        var ring = button.Parent!.Children.Single(static child => child.Name.StartsWith(NewStageRing, StringComparison.Ordinal));
        // Siblings are drawn in order, so the lower index lies underneath.
        player.Expect(ring.SiblingIndex < button.SiblingIndex, $"the ring drawn under {stage}'s medallion");
    }

    /// <summary>No bubble of the history, nor its portrait, shows around the answers' panel, cut by its edges.</summary>
    private static void SeeNothingCutByTheAnswers(Player player)
    {
        var answers = ((RectNode)Sight.Find("_selectionPanel/Answers").Single()).ScreenArea;
        // An overlap has to have both width and height: a bubble that merely touches the panel's
        // edge is not cut.
        var cut = Sight.Find("_scrollRect").First(Sight.IsVisible).GetAllInChildren<UIScenarioBubble>()
            .Where(static bubble => Sight.IsVisible(bubble.Node))
            .Select(static bubble => ((RectNode)bubble.Node).ScreenArea)
            .Where(area => area.Intersect(answers) is { Width: > 0, Height: > 0 })
            .ToList();
        player.Expect(cut.Count == 0, $"no bubble of the history showing under the answers at {answers}: {string.Join(", ", cut)}");
    }

    /// <summary>
    /// A bubble of the history that runs under the scene's card, or past the screen's foot as the history is scrolled
    /// back, has faded by the time it is sliced much.
    /// </summary>
    private static void SeeNoBubbleSliced(Player player)
    {
        const float Slice = 8;
        var history = (RectNode)Sight.Find("_scrollRect").First(Sight.IsVisible);
        var (top, foot) = (history.ScreenArea.Max.Y, history.ScreenArea.Y);
        // With the top at 900, a bubble from 850 to 907 passes and one reaching 910 is sliced;
        // with the foot at 100, one starting at 95 passes and one starting at 90 is sliced if its
        // top is above 100. Bubbles that IsVisible rejects are dropped beforehand.
        var sliced = history.GetAllInChildren<UIScenarioBubble>()
            .Where(static bubble => Sight.IsVisible(bubble.Node))
            .Select(static bubble => ((RectNode)bubble.Node).ScreenArea)
            .Where(area => (area.Max.Y > top + Slice && area.Y < top) || (area.Y < foot - Slice && area.Max.Y > foot))
            .ToList();
        player.Expect(sliced.Count == 0, $"no bubble of the history standing sliced at its top {top} or foot {foot}: {string.Join(", ", sliced)}");
    }

    /// <summary>A piece of gear's grade stands on its cell, well inside the row's rim, not down at the row's foot.</summary>
    private static void ExpectGradesInTheirCells(Player player)
    {
        const float LeastRoom = 10;
        var rows = World.FindAll<QuestEquipmentReward>().Where(static row => Sight.IsVisible(row.Node)).ToList();
        var low = rows.Where(static row =>
        {
            Rect grade = row.Node.FindDeep("_rank")!.Require<Label>().ScreenTextArea;
            Rect cell = ((RectNode)row.Node.FindDeep("_icon")!).ScreenArea;
            Rect area = ((RectNode)row.Node).ScreenArea;
            // At fault when the grade leaves its icon's area, or its foot is less than 10 above
            // the row's: at 105 over a row from 100 the room is 5.
            return !RimSteps.Within(grade, cell) || grade.Y - area.Y < LeastRoom;
        }).Select(static row => row.Node.Name).ToList();
        // An empty list would have no faults, so at least one row is required.
        player.Expect(rows.Count > 0 && low.Count == 0, $"the gear's grades on their cells, clear of the rows' foot, not in {string.Join(", ", low)}");
    }

    /// <summary>A chapter's stages stand in the middle of the room between the panel's top and the chests' well.</summary>
    private static void ExpectStagesInTheMiddle(Player player)
    {
        Rect Area(string path) => ((RectNode)Sight.Find(path).First(Sight.IsVisible)).ScreenArea;
        var stages = Sight.Find("_chapterBtnPanel/_btn").Where(Sight.IsVisible).Select(static node => ((RectNode)node).ScreenArea).ToList();
        // The two gaps may differ by 24 at most. A panel top at 900 over a highest stage at 840
        // leaves 60, and a lowest stage at 300 over chests at 250 leaves 50: a difference of 10
        // passes. Max and Min throw if no stage is visible.
        float above = Area("_chapterBtnPanel").Max.Y - stages.Max(static stage => stage.Max.Y);
        float below = stages.Min(static stage => stage.Y) - Area("_chapterBtnPanel/_bonus").Max.Y;
        player.Expect(Math.Abs(above - below) <= 24, $"the stages in the middle of their room, not {above:0} below its top and {below:0} above the chests");
    }
    /// <summary>
    /// The chapter buttons are lit only where they lead: the two that go back exactly when the chapter on show is not the
    /// mode's first, and the leap to the latest as the step ahead is. None stays lit that would show the chapter already
    /// on show.
    /// </summary>
    internal static void ExpectChapterButtonsLitWhereTheyLead(Player player, string stop)
    {
        const int ChapterMessage = 258;
        // The heading for chapter 1 is built from the message table, so the comparison does not
        // depend on the wording.
        string first = OrvantaTable.Message.GetString(ChapterMessage, 1);
        bool atFirst = Sight.Find("_chapterNum").Any(node => node.Get<Label>()?.Text == first);
        // On the first chapter both backward buttons must be dim. The leap forward is held to
        // whatever the single step forward can do at that moment.
        foreach (var (button, lit) in new[]
                 {
                     ("_backwardBtn", !atFirst), ("_fastBackwardBtn", !atFirst), ("_fastFowardBtn", player.CanTap("_fowardBtn")),
                 })
        {
            bool shown = Sight.Find(button).Any(Sight.IsVisible);
            player.Expect(!shown || player.CanTap(button) == lit,
                $"{stop}: {button} {(lit ? "lit" : "dimmed")} on the chapter on show");
        }
    }

    /// <summary>
    /// A list of stages by reward is a panel that closes up under its last stage, whatever the column of its kinds, and
    /// each stage's description runs on to the sweep's words, or to the row's edge when there are none.
    /// </summary>
    internal static void ExpectRewardListFinished(Player player)
    {
        const float Pad = 32, Edge = 28, Slack = 4;
        var panel = (RectNode)Sight.Find("_filterPanel").First(Sight.IsVisible);
        var well = (RectNode)Sight.Find("_filterPanel/_filterScrollRect").First(Sight.IsVisible);
        // Layout units to one screen pixel, as the limits above are in layout units: a panel 900
        // high that covers 450 pixels gives 2, so a gap of 17 pixels counts as 34 and is within 32
        // + 4.
        float units = panel.Height / panel.ScreenArea.Height;
        float below = (well.ScreenArea.Y - panel.ScreenArea.Y) * units;
        player.Expect(below <= Pad + Slack, $"the list's panel to close up under its well, not {below:0} below it");

        foreach (var row in well.Require<ScrollView>().Content!.Children.OfType<RectNode>().Where(static row => row.Active))
        {
            var words = (RectNode)row.FindDeep("_content")!;
            var sweep = row.FindDeep("_fast")!.Require<Label>();
            if (!words.ActiveInHierarchy || words.Require<Label>().Text == "")
            {
                continue;
            }

            // The end is the left edge of the sweep's words or, without them, the row's right edge
            // less its margin; that margin is in layout units and is divided back into pixels, 28
            // / 2 = 14.
            float end = sweep.Text != "" ? ((RectNode)sweep.Node).ScreenArea.X : row.ScreenArea.Max.X - (Edge / units);
            float spare = (end - words.ScreenArea.Max.X) * units;
            player.Expect(spare <= Edge + Slack, $"the description of {row.Name} to run on to its row's end, not {spare:0} short of it");
        }

        ExpectPicturesInTiles(player, well);
    }

    /// <summary>Each row's picture, a scene's book as a reward's icon, stands in a framed tile of one size for every row.</summary>
    private static void ExpectPicturesInTiles(Player player, RectNode well)
    {
        var bare = new List<string>();
        var sizes = new HashSet<(int, int)>();
        foreach (var row in well.Require<ScrollView>().Content!.Children.OfType<RectNode>().Where(static row => row.ActiveInHierarchy))
        {
            var icon = (RectNode)row.FindDeep("_icon")!;
            if (!icon.ActiveInHierarchy)
            {
                continue;
            }

            // A tile is a visible image with a sprite, other than the icon, that encloses the icon
            // and is narrower than half the row; that width keeps the row's own background from
            // being taken for one.
            var tile = row.GetAllInChildren<Image>()
                .Where(image => image.Node != icon && image.Enabled && image.Sprite is not null && Sight.IsVisible(image.Node))
                .Select(static image => image.RectNode.ScreenArea)
                .FirstOrDefault(area => area.Width < row.ScreenArea.Width / 2 && area.X <= icon.ScreenArea.X
                    && area.Y <= icon.ScreenArea.Y && area.Max.X >= icon.ScreenArea.Max.X && area.Max.Y >= icon.ScreenArea.Max.Y);
            // FirstOrDefault gives an area with no width when nothing matches, and the row is then
            // reported by name.
            if (tile.Width <= 0)
            {
                bare.Add(row.FindDeep("_name")!.Require<Label>().Text);
                continue;
            }

            // Rounded to whole pixels, so that 63.8 and 64.2 count as one size.
            sizes.Add(((int)MathF.Round(tile.Width), (int)MathF.Round(tile.Height)));
        }

        // No size at all passes too, as when no row shows its picture.
        player.Expect(bare.Count == 0 && sizes.Count <= 1,
            $"every row's picture in one framed tile, not bare in {string.Join(", ", bare)} or in tiles of {sizes.Count} sizes");
    }
}
