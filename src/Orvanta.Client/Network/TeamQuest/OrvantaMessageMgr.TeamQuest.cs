/*
 * Sends the three team quest requests and writes their results into the player's state. Each
 * method builds one chain on Call that ends in Send, and the bare error codes in it come from
 * EReturnCode through the static using. Starting a fight changes no player data here, a battle
 * result goes into Player.TeamQuest through StoreTeamQuest, and settling a quest takes it out
 * again and books the items.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestStartTeam(UStartTeam u, Action<DStartTeam>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestStartTeam]</b> 接受任務-開始共鬥")
            .FailureLog("<b>[RequestStartTeam]</b> 接受任務-開始共鬥 失敗: {0}")
            .BoxThenHandsOver(TEAM_QUEST_STATUS_ERROR, NetworkMessage.TeamQuestUnavailable)
            .Send();

    public static void RequestTeamResult(UTeamResult u, Action<DTeamResult>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestTeamResult]</b> 戰鬥結算 for (8)共鬥")
            .Applies(d => StoreTeamQuest(d.ParseMainData()))
            .FailureLog("<b>[RequestTeamResult]</b> 戰鬥結算 for (8)共鬥 失敗: {0}")
            .BoxThenHandsOver(TEAM_QUEST_STATUS_FAILURE, NetworkMessage.TeamQuestUnavailable)
            .HandsOver([RETURN_FAIL, TEAM_QUEST_TIME_OUT])
            .HandsOver([PARMETER_ERROR], logged: false)
            .Send();

    public static void RequestProcTeam(UProcTeam u, Action<DProcTeam>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestProcTeam]</b> 處理並刪除共鬥任務: 領獎/失敗")
            .Applies(d =>
            {
                // The quest is found by the id in the request, as DProcTeam carries none, so u
                // must keep its TeamId until this step has run.
                Player.TeamQuest.RemoveAll(quest => quest.team_id == u.TeamId);
                StoreSpoils(d.Exp, d.Level, d.Coins, d.AddItems);
                SetItems(d.MinusItems);
            })
            .FailureLog("<b>[RequestProcTeam]</b> 處理並刪除共鬥任務: 領獎/失敗 失敗: {0}")
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .BoxThenHandsOver(TEAM_QUEST_UNEXECUTED, NetworkMessage.TeamQuestNotFought)
            .BoxThenHandsOver(TEAM_QUEST_UNEND, NetworkMessage.TeamQuestNotOver)
            .Send();

    private static void StoreTeamQuest(TeamQuestData quest)
    {
        var quests = Player.TeamQuest;
        // With quests 7 and 9 held, a result for 9 replaces the entry at index 1, while one for 12
        // gives -1 and goes in front: 12, 7, 9.
        var index = quests.FindIndex(held => held.team_id == quest.team_id);
        if (index >= 0)
        {
            quests[index] = quest;
        }
        else
        {
            quests.Insert(0, quest);
        }
    }
}
