using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>Works out how a challenge run that was left unfinished goes on.</summary>
internal static class ChallengeResume
{
    private const int DailyHuntGroup = 104;
    private const int BeforeFirstQuest = -1;

    /// <param name="challenges">By group: the quest last cleared or, for the daily hunt, the one to fight.</param>
    public static int QuestToStart(Dictionary<int, int>? challenges) => (challenges ?? []).LastOrDefault() switch
    {
        (DailyHuntGroup, int quest) => quest,
        (int group, BeforeFirstQuest) => OrvantaTable.Quest.param.First(quest => quest.group == group).id,
        (_, int cleared) => cleared + 1,
    };

    public static BattleMainArgs BattleArgs(Entity_Quest.Param quest, DStartChallenge start)
    {
        BattleMainArgs args = ChallengeDrops.FirstStageArgs(quest, start.DropList.Concat(start.TotalDrop));
        args.isContinueBattle = true;
        args.cmdCountLeft = start.Continue ? 0 : -1;
        return args;
    }
}
