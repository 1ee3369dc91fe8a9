using System.Globalization;
using Orvanta.Client.UI;

namespace Orvanta.Journeys;

// The story map: the day's new stages in order, the hard chapters once the story has opened them, the chests that
// their perfect battles open, and then the stage that pays the most experience, again.
public sealed partial class WholeGameJourney
{
    /// <summary>As many new stages as a player sits through in a day; a lost battle ends the day's new stages.</summary>
    private const int StagesADay = 4;

    private const string Map = "UIStory";

    /// <summary>Every stage of the map, the story's chapters first and then the hard ones, in the map's order.</summary>
    private static IEnumerable<Stage> Stages() =>
        from chapter in OrvantaTable.MainStory.param
        from stage in chapter.StageIds().Index()
        select new Stage(chapter.id, stage.Index + 1, OrvantaTable.Quest[stage.Item]);

    /// <summary>The stages not yet won, in the order in which the map opens them.</summary>
    private static IEnumerable<Stage> NewStages() =>
        Stages().Where(stage => !Me.RecordData.QuestList.Contains(stage.Quest.id));

    /// <summary>The won battle that pays this knight the most experience now, with plays left today.</summary>
    private static Stage? BestStageAgain() => Stages()
        .Where(stage => !stage.Quest.IsDialogueStage() && Me.RecordData.QuestList.Contains(stage.Quest.id)
            && StoryStages.PlaysUsed(stage.Quest.id) < stage.Quest.count && QuestRewardList.ExpOf(stage.Quest) > 0)
        .MaxBy(stage => QuestRewardList.ExpOf(stage.Quest));

    private void PlayTheStory()
    {
        var stages = NewStages().Take(StagesADay).ToList();
        player.Tap("MainUI/btnStory");
        player.WaitFor<UIStory>();
        int won = 0;
        foreach (var stage in stages)
        {
            if (!PlayStage(stage))
            {
                break;
            }

            won++;
            OpenTheChests(stage.Chapter);
        }

        PlayAgain(mayFight: won == 0);
        PassTheNewChapter();
        player.Tap($"{Map}/Header/Close");
        player.WaitUntilGone<UIStory>();
        player.WaitFor<MainUI>();
    }

    /// <summary>
    /// The best stage again: swept once its perfect battles allow it and the diamonds last, or else, on a day that
    /// won no new stage, fought once more towards the perfect battles that open its sweep.
    /// </summary>
    private void PlayAgain(bool mayFight)
    {
        if (BestStageAgain() is not { } stage)
        {
            return;
        }

        if (StoryStages.PerfectClears(stage.Quest.id) >= stage.Quest.clean_p_1)
        {
            SweepStage(stage);
        }
        else if (mayFight && PlayStage(stage))
        {
            OpenTheChests(stage.Chapter);
        }
    }

    /// <summary>Plays a stage from the map, and says whether it was won.</summary>
    private bool PlayStage(Stage stage)
    {
        var quest = stage.Quest;
        ShowChapter(stage.Chapter);
        player.WaitForStage(stage.Number);
        int promised = QuestRewardList.ExpOf(quest);
        bool wasWon = Me.RecordData.QuestList.Contains(quest.id);
        var paid = ledger.Pays(quest.name, () =>
        {
            player.BeginStage(stage.Number);
            if (quest.IsDialogueStage())
            {
                player.SkipScene();
                player.LeaveSceneResult();
            }
            else
            {
                player.ConfirmTeam();
                player.FightToResult();
                player.LeaveResult();
            }

            player.WaitUntil(
                () => player.Visible<UIStory>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the map", 120);
        });

        // A lost battle is never reported, and so a stage won before was won again only if it paid.
        bool won = wasWon ? paid.Coins.Values.Any(amount => amount > 0) : Me.RecordData.QuestList.Contains(quest.id);
        player.Expect(
            !won || paid.Exp == promised, $"'{quest.name}' to give the {promised} exp shown, once, not {paid.Exp}");
        return won;
    }

    /// <summary>
    /// Sweeps the plays left today at the price that the panel shows, which is the sweep's rule; each play pays the
    /// experience that a win would at the level that the plays before it have reached.
    /// </summary>
    private void SweepStage(Stage stage)
    {
        var quest = stage.Quest;
        int plays = SweepRules.PlaysFor(Math.Min(
            quest.count - StoryStages.PlaysUsed(quest.id), StoryStages.DailyLimit - Me.MainStoryTotalCount));
        int price = SweepRules.Price(OrvantaTable.Parameter, Me.Level, quest.lv, plays);
        if (plays == 0 || price > Me.DiamondAll)
        {
            return;
        }

        ShowChapter(stage.Chapter);
        player.WaitForStage(stage.Number);
        player.Tap($"{Map}/stage{stage.Number}/_btn");
        player.Tap("sweepBtn");
        player.Expect(
            Figure("sweepCountText") == plays && Figure("sweepSpentText") == price,
            $"the sweep of '{quest.name}' to offer {plays} plays for {price} diamonds");
        int promised = ExpOfPlays(quest, plays);
        int told = 0;
        var paid = ledger.Pays($"a sweep of '{quest.name}'", () =>
        {
            player.Tap("sweepConfirmBtn");
            player.Tap("confirmButton");
            player.WaitFor<UISweepResult>();
            told = Figure("sweepResultPanel/expText");
            player.Tap("sweepResultPanel/ConfirmBtn");
            player.WaitUntilGone<UISweepResult>();
        });
        int spent = -(paid[ItemCoinType.diamond] + paid[ItemCoinType.diamondFree]);
        player.Expect(
            paid.Exp == promised && told == promised && spent == price,
            $"the sweep of '{quest.name}' to give {promised} exp for {price} diamonds, not {paid.Exp} ({told} shown) "
                + $"for {spent}");
    }

    /// <summary>The experience of several plays, each one's share lost for the levels that the last has added.</summary>
    private static int ExpOfPlays(Entity_Quest.Param quest, int plays)
    {
        var (exp, total) = (Me.Exp, 0);
        for (int play = 0; play < plays; play++)
        {
            int level = Progression.ExpToLevel(OrvantaTable.Character, exp);
            int gain = RewardBonus.Raise(
                Progression.DecayedExp(OrvantaTable.Parameter, quest.reward_exp, quest.lv, level),
                QuestRewardList.GetExpBuff());
            (exp, total) = (exp + gain, total + gain);
        }

        return total;
    }

    /// <summary>The number that a label shows.</summary>
    private static int Figure(string query) => int.Parse(
        Sight.Find(query).Single().Require<Label>().Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    /// <summary>Turns the map to a chapter, on the tab of the story or of the hard chapters, past any new banner.</summary>
    private void ShowChapter(int chapter)
    {
        bool isHard = chapter >= StoryChapters.FIRST_CHAPTER_HARD;
        var (key, first) = isHard
            ? (OrvantaPPKey.STORY_DEFAULT_CHAPTER_HARD, StoryChapters.FIRST_CHAPTER_HARD)
            : (OrvantaPPKey.STORY_DEFAULT_CHAPTER, StoryChapters.FIRST_CHAPTER);
        int Shown() => Math.Max(Prefs.GetInt(key), first);

        PassTheNewChapter();
        ShowTab(isHard);
        while (Shown() != chapter)
        {
            int before = Shown();
            player.Tap(before < chapter ? $"{Map}/_fowardBtn" : $"{Map}/_backwardBtn");
            player.WaitUntil(() => Shown() != before, $"chapter {chapter}");
            player.Wait(1);
        }
    }

    /// <summary>The map's tabs: the story's chapters, or the hard ones, whose flag then hangs over the map.</summary>
    private void ShowTab(bool isHard)
    {
        bool ShowsHard() => Sight.Find($"{Map}/_signHard").Any();

        if (ShowsHard() != isHard)
        {
            if (isHard)
            {
                player.Tap($"{Map}/_hardTab");
            }
            else
            {
                player.TapText("Story");
            }

            player.WaitUntil(() => ShowsHard() == isHard, isHard ? "the hard chapters" : "the story's chapters");
        }
    }

    /// <summary>
    /// A chapter newly reached is announced by a banner over the map, which a tap follows. The map notes the chapter
    /// as it opens, and so the banner is waited for only when the note has risen.
    /// </summary>
    private void PassTheNewChapter()
    {
        int reachedChapter = Prefs.GetInt(OrvantaPPKey.STORY_LAST_CHAPTER);
        if (reachedChapter <= announced)
        {
            return;
        }

        // The banner takes a tap once it has come in.
        announced = reachedChapter;
        player.WaitUntil(() => player.CanTap($"{Map}/_newChapter"), "the banner of a new chapter");
        player.Wait(1);
        player.Tap($"{Map}/_newChapter");
        player.WaitUntil(() => !player.CanTap($"{Map}/_newChapter"), "the banner to go");
        player.Wait(1);
    }

    /// <summary>Opens each chest of the chapter that its perfect battles have reached and that is still shut.</summary>
    private void OpenTheChests(int chapter)
    {
        var row = OrvantaTable.MainStory[chapter];
        int perfect = row.StageIds()
            .Count(id => !OrvantaTable.Quest[id].IsDialogueStage() && StoryStages.PerfectClears(id) > 0);
        (int ItemId, int Count)[] rewards =
        [
            (row.reward_item_id_01, row.reward_quantity_01),
            (row.reward_item_id_02, row.reward_quantity_02),
            (row.reward_item_id_03, row.reward_quantity_03),
        ];
        foreach (var (level, reward) in Enum.GetValues<StoryBonusLevel>().Zip(rewards))
        {
            var claims = Me.RecordData.MainStoryReward.GetValueOrDefault(chapter) ?? [];
            if (perfect >= StoryBonus.StagesOf(level) && claims.ElementAtOrDefault((int)level) == 0 && reward.Count > 0)
            {
                string metal = $"{level}".ToLowerInvariant();
                ledger.Pays($"the {metal} chest of chapter {chapter}", () =>
                    player.OpenChest(metal, reward.ItemId, reward.Count));
            }
        }
    }

    /// <summary>A stage of the map: its chapter, its number on that chapter's map, and its quest.</summary>
    private sealed record Stage(int Chapter, int Number, Entity_Quest.Param Quest);
}
