/*
 * Starts, settles and clears team quests, and buys, starts and settles guild battles.
 * Player.TeamQuest is the state behind the team half: RequestTeamResult adds or updates a quest
 * through StoreTeamQuest, and RequestProcTeam removes it once it is dealt with. The guild half
 * updates the guild's own record and tolerates the expected refusals, which reach the callback as
 * failed replies with no box, so callers must test ReturnCode.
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

    /// <summary>
    /// TEAM_QUEST_STATUS_FAILURE reaches the callback only once its box is confirmed, while
    /// RETURN_FAIL and TEAM_QUEST_TIME_OUT reach it at once.
    /// </summary>
    public static void RequestTeamResult(UTeamResult u, Action<DTeamResult>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestTeamResult]</b> 戰鬥結算 for (8)共鬥")
            .Applies(d => StoreTeamQuest(d.ParseMainData()))
            .FailureLog("<b>[RequestTeamResult]</b> 戰鬥結算 for (8)共鬥 失敗: {0}")
            .BoxThenHandsOver(TEAM_QUEST_STATUS_FAILURE, NetworkMessage.TeamQuestUnavailable)
            .HandsOver([RETURN_FAIL, TEAM_QUEST_TIME_OUT])
            .Send();

    public static void RequestProcTeam(UProcTeam u, Action<DProcTeam>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestProcTeam]</b> 處理並刪除共鬥任務: 領獎/失敗")
            .Applies(d =>
            {
                // The quest is matched by the id in the request. This runs only on success, so a
                // refusal such as a full inventory leaves the quest in the list to be claimed
                // later.
                Player.TeamQuest.RemoveAll(quest => quest.team_id == u.TeamId);
                SetItems(d.AddItems);
                SetItems(d.MinusItems);
            })
            .FailureLog("<b>[RequestProcTeam]</b> 處理並刪除共鬥任務: 領獎/失敗 失敗: {0}")
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .BoxThenHandsOver(TEAM_QUEST_UNEXECUTED, NetworkMessage.TeamQuestNotFought)
            .BoxThenHandsOver(TEAM_QUEST_UNEND, NetworkMessage.TeamQuestNotOver)
            .Send();

    public static void RequestBuyGuildTimes(UBuyGuildTimes u, Action<DBuyGuildTimes>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestBuyGuildTimes]</b> 購買公會共鬥次數")
            .Applies(d => IfPresent(d.Coins, coins =>
            {
                Player.SetCoins(coins);
                Player.MyGuildInfo?.questBuyCount = d.BuyCount;
            }))
            .Tolerates([JOIN_GUILD_NOTYET, GUILD_QUEST_COMPLETED, GUILD_QUEST_LIMIT, JOIN_CDTIME_ERROR])
            .Tolerates([NOT_ENOUGH_COIN, GUILD_QUEST_BUYCOUNT_LIMIT])
            .Send();

    /// <summary>
    /// A tolerated refusal also writes the success text to the log, so that line alone does not
    /// prove that the battle began.
    /// </summary>
    public static void RequestStartGuild(UStartGuildTeam u, Action<DStartGuildTeam>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestStartGuild]</b> 進入戰鬥 for (9)公會共鬥")
            .Tolerates([JOIN_GUILD_NOTYET, GUILD_QUEST_COMPLETED, GUILD_QUEST_LIMIT, JOIN_CDTIME_ERROR])
            .Send();

    public static void RequestGuildResult(UGuildTeamResult u, Action<DGuildTeamResult>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGuildResult]</b> 戰鬥結算 for (9)公會共鬥")
            .Applies(d => PatchGuild(guild =>
            {
                // A reply without boss data keeps the boss already held.
                guild.bossData = d.BoosData ?? guild.bossData;
                foreach (var (userId, damage) in d.TotalDps ?? [])
                {
                    // The damage replaces the member's old value and is not added to it; a user
                    // who is not in the member list is skipped.
                    guild.memberList.Find(member => member.user_id == userId)?.dps = damage.dps;
                }
            }))
            .Tolerates([RETURN_FAIL], logged: true)
            .Send();

    private static void StoreTeamQuest(TeamQuestData quest)
    {
        var quests = Player.TeamQuest;
        // With ids 5, 3 held, storing 3 overwrites index 1 and keeps its place, while storing 9
        // gives 9, 5, 3.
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
