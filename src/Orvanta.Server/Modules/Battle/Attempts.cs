namespace Orvanta.Server;

/// <summary>Who may play a quest, and how often in a day.</summary>
internal static class Attempts
{
    private const int OnlyOnce = -1;

    /// <summary>
    /// The quest named by the request's first parameter, if it is open to the player: its feature, the town where it is
    /// given, the item that a board quest asks for and the quest before it.
    /// </summary>
    public static Entity_Quest.Param OpenQuest(Call call)
    {
        var quest = call.Tables.Quest.Get(call.Args.Number(0)) ?? throw new Refusal(DATA_NOTFIND);
        var cleared = call.Player.Progress.ClearedQuests;
        Feature.RequireOpen(call, Feature.OfQuest(quest));

        // A town opens with the story, and its people and its bar's board give their quests only once it has.
        Require(QuestPlaces.IsReached(call.Tables, quest, cleared), MAINSOTRY_NOT_FINISH);

        // The board lists a quest that asks for an item only while the player holds one.
        Require(
            quest.type != (int)QuestType.BOARD || quest.item_id < 1
                || call.Player.Inventory.Items.Exists(item => item.ItemId == quest.item_id),
            QUEST_NOT_FINISH);
        Require(IsBattleKind(quest), RETURN_FAIL);

        // The first battle is never replayed, so losing it must not bar the way.
        Require(quest.IsOffered(cleared) || quest.quest_id == QuestRules.OpeningQuestId, QUEST_NOT_FINISH);
        var onlyOnce = (quest.count == OnlyOnce && !quest.IsStory()) || quest.id == QuestRules.OpeningQuestId;
        Require(!onlyOnce || !cleared.Contains(quest.id), QUEST_COUNT_LIMIT);
        return quest;
    }

    /// <summary>
    /// Whether the battle requests start and report the quest. The guild boss has requests of its own, which count the
    /// blow on the boss, so its battle is never paid as a story one.
    /// </summary>
    public static bool IsBattleKind(Entity_Quest.Param quest) => quest.IsPlainBattle();

    public static void RequireLeft(Call call, Entity_Quest.Param quest, int plays)
    {
        if (IsFree(quest))
        {
            return;
        }

        var used = call.Player.Progress.Attempts.GetValueOrDefault(quest.id);
        Require(quest.count < 1 || used + plays <= quest.count, QUEST_COUNT_LIMIT);
        var storyPlays = Used(call, QuestFacts.IsStory).Values.Sum();
        Require(!quest.IsStory() || storyPlays + plays <= call.Rules.StoryPlaysPerDay, MAINSTORY_COUNT_ZERO);
    }

    public static void Spend(Call call, Entity_Quest.Param quest, int plays)
    {
        if (!IsFree(quest))
        {
            RequireLeft(call, quest, plays);
            call.Player.Progress.Attempts.Increase(quest.id, plays);
        }
    }

    public static void SpendOnce(Call call, Entity_Quest.Param quest, OpenBattle battle)
    {
        if (!battle.AttemptSpent)
        {
            Spend(call, quest, 1);
            battle.AttemptSpent = true;
        }
    }

    public static Dictionary<int, int> Used(Call call, Func<Entity_Quest.Param, bool> kind) =>
        call.Player.Progress.Attempts.Where(used => call.Tables.Quest.Get(used.Key) is { } quest && kind(quest))
            .ToDictionary();

    public static bool IsFree(Entity_Quest.Param quest) =>
        quest.IsDialogueStage() || quest.id == QuestRules.OpeningQuestId;
}
