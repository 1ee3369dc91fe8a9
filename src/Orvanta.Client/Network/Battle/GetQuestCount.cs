namespace Orvanta.Client.Network;

/// <summary>Asks for the quest attempts used and the progress of the career quests.</summary>
public sealed class UGetQuestCount() : UMessageBase(MessageMode.U_GET_QUEST_COUNT);

/// <summary>The reply to <see cref="UGetQuestCount"/>.</summary>
public sealed class DGetQuestCount() : DQuestCounters(MessageMode.D_GET_QUEST_COUNT)
{
    public override void ParseMainData()
    {
        base.ParseMainData();

        // Progress goes first: storing the claims works out from it whether a reward is waiting.
        var player = PlayerData.instance;
        Apply("weekly", counts => player.WeeklyQuestCount = counts);
        Apply("weekly_receive", claims => player.WeeklyQuestReceive = claims);
        Apply("lifelong", counts => player.LifelongQuestCount = counts);
        Apply("lifelong_receive", claims => player.LifelongQuestReceive = claims);
        Apply("init", counts => player.InitQuestCount = counts);
        Apply("init_receive", claims => player.InitQuestReceive = claims);
        Apply("coop_list", counts => player.CoopQuest = counts);
    }
}
