using Orvanta.Client.UI;

namespace Orvanta.Journeys;

// The story map: the day's new stages, in order, and the chests that their perfect battles open.
public sealed partial class WholeGameJourney
{
    /// <summary>As many new stages as a player sits through in a day; a lost battle ends the day's story.</summary>
    private const int StagesADay = 4;

    private const string Map = "UIStory";

    /// <summary>The stages not yet won, chapter by chapter, as the map opens them.</summary>
    private static IEnumerable<(int Chapter, int Number, Entity_Quest.Param Quest)> NewStages() =>
        from chapter in OrvantaTable.MainStory.param
        where chapter.id < StoryChapters.FIRST_CHAPTER_HARD
        from stage in chapter.StageIds().Index()
        where !Me.RecordData.QuestList.Contains(stage.Item)
        select (chapter.id, stage.Index + 1, OrvantaTable.Quest[stage.Item]);

    private void PlayTheStory()
    {
        var stages = NewStages().Take(StagesADay).ToList();
        if (stages.Count == 0)
        {
            return;
        }

        player.Tap("MainUI/btnStory");
        player.WaitFor<UIStory>();
        foreach (var (chapter, number, quest) in stages)
        {
            if (!PlayStage(chapter, number, quest))
            {
                break;
            }

            OpenTheChests(chapter);
        }

        PassTheNewChapter();
        player.Tap($"{Map}/Header/Close");
        player.WaitUntilGone<UIStory>();
        player.WaitFor<MainUI>();
    }

    /// <summary>Plays a stage from the map, and says whether it was won.</summary>
    private bool PlayStage(int chapter, int number, Entity_Quest.Param quest)
    {
        ShowChapter(chapter);
        player.WaitForStage(number);
        int promised = QuestRewardList.ExpOf(quest);
        var paid = ledger.Pays(quest.name, () =>
        {
            player.BeginStage(number);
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

        bool won = Me.RecordData.QuestList.Contains(quest.id);
        player.Expect(
            !won || paid.Exp == promised, $"'{quest.name}' to give the {promised} exp shown, once, not {paid.Exp}");
        return won;
    }

    /// <summary>Turns the map to a chapter, past the banner of one newly reached.</summary>
    private void ShowChapter(int chapter)
    {
        int Shown() => Math.Max(Prefs.GetInt(OrvantaPPKey.STORY_DEFAULT_CHAPTER), StoryChapters.FIRST_CHAPTER);

        PassTheNewChapter();
        while (Shown() != chapter)
        {
            int before = Shown();
            player.Tap(before < chapter ? $"{Map}/_fowardBtn" : $"{Map}/_backwardBtn");
            player.WaitUntil(() => Shown() != before, $"chapter {chapter}");
            player.Wait(1);
        }
    }

    /// <summary>A chapter newly reached is announced by a banner over the map, which a tap follows.</summary>
    private void PassTheNewChapter()
    {
        player.Wait(1);
        if (player.CanTap($"{Map}/_newChapter"))
        {
            player.Tap($"{Map}/_newChapter");
            player.WaitUntil(() => !player.CanTap($"{Map}/_newChapter"), "the banner to go");
            player.Wait(1);
        }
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
}
