using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>Works out how a challenge run that was left unfinished goes on.</summary>
internal static class ChallengeResume
{
    private const int DailyHuntGroup = 104;
    private const int BeforeFirstQuest = -1;

    /// <summary>The map icon of each kind of drop, in the order of the battle's counters.</summary>
    private static readonly string[] DropKindIcons = ["g00001", "g00002", "g00003", "g00004"];

    /// <param name="challenges">By group: the quest last cleared or, for the daily hunt, the one to fight.</param>
    public static int QuestToStart(Dictionary<int, int>? challenges) => (challenges ?? []).LastOrDefault() switch
    {
        (DailyHuntGroup, int quest) => quest,
        (int group, BeforeFirstQuest) => OrvantaTable.Quest.param.First(quest => quest.group == group).id,
        (_, int cleared) => cleared + 1,
    };

    public static BattleMainArgs BattleArgs(Entity_Quest.Param quest, DStartChallenge start)
    {
        int[] counters = new int[DropKindIcons.Length];
        var countByKind = new Dictionary<int, int>();
        foreach (var (itemId, count) in start.DropList.Concat(start.TotalDrop))
        {
            InitDropItem(itemId, count, counters, countByKind);
        }

        return new BattleMainArgs
        {
            questId = quest.id,
            sceneId = quest.GetSceneIds(),
            stageNum = 0,
            dropPassingInfo = counters,
            previousDropInfo = countByKind,
            previousSceneName = OrvantaSceneManager.instance.CurrentSceneName,
            previousSceneSetting = "UIChallenge",
            isContinueBattle = true,
            cmdCountLeft = start.Continue ? 0 : -1,
        };
    }

    /// <summary>An item of no known kind has no counter and is passed over.</summary>
    private static void InitDropItem(int itemId, int count, int[] counters, Dictionary<int, int> countByKind)
    {
        int kind = itemId == 0 ? -1 : Array.IndexOf(DropKindIcons, OrvantaTable.Item.Get(itemId)?.map_icon);
        if (kind >= 0)
        {
            countByKind[kind] = counters[kind] += count;
        }
    }
}
