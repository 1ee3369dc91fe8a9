using Orvanta.Client.Flow;

namespace Orvanta.Client.Battle;

/// <summary>
/// Counts a challenge's chests by kind, as the battle's four chest counters show them: the kind is the place of the
/// dropped item's map icon among the four chest icons.
/// </summary>
public static class ChallengeDrops
{
    /// <summary>The map icon of each kind of chest, in the order of the battle's counters.</summary>
    private static readonly string[] KindIcons = ["g00001", "g00002", "g00003", "g00004"];

    /// <summary>The chest kind of an item, or -1 for nothing (id 0) and for an item that is no chest.</summary>
    public static int KindOf(int itemId) =>
        itemId == 0 ? -1 : Array.IndexOf(KindIcons, OrvantaTable.Item.Get(itemId)?.map_icon);

    /// <summary>Adds drops (item id to count) to the counters and to the counts by kind of the quest starting.</summary>
    public static void Count(IEnumerable<KeyValuePair<int, int>> drops, int[] counters, Dictionary<int, int> byKind)
    {
        foreach (var (itemId, count) in drops)
        {
            int kind = KindOf(itemId);
            if (kind >= 0)
            {
                counters[kind] += count;
                byKind[kind] = byKind.GetValueOrDefault(kind) + count;
            }
        }
    }

    /// <summary>The arguments of a challenge's first stage, from the drops that its start decided.</summary>
    public static BattleMainArgs FirstStageArgs(Entity_Quest.Param quest, IEnumerable<KeyValuePair<int, int>> drops)
    {
        var args = new BattleMainArgs
        {
            questId = quest.id,
            sceneId = quest.GetSceneIds(),
            stageNum = 0,
            previousSceneName = OrvantaSceneManager.instance.CurrentSceneName,
            previousSceneSetting = ChallengeBattle.ReturnScreen,
        };
        Count(drops, args.dropPassingInfo, args.previousDropInfo);
        return args;
    }
}
