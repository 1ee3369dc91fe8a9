/*
 * Sends the guild requests and brings the local player's guild state in line with the replies.
 * Each public method builds a call from a request and an optional callback, adds its log text and
 * any handling of the reply or of return codes, and ends with Send. EnterGuild and LeaveGuild set
 * Player.GuildId and start the matching socket step. StoreGuild builds Player.MyGuildInfo from a
 * full reply, while smaller replies change that record through PatchGuild, which has nothing to
 * act on until RequestGetGuildData has filled it.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestCreateGuild(UCreateGuild u, Action<DCreateGuild>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestCreateGuild]</b> 建立公會")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                // Zero counts as no guild: a reply with id 0 still updates the coins and quest
                // counts but leaves GuildId and the socket alone.
                if (d.GuildId != 0)
                {
                    EnterGuild(d.GuildId);
                }

                d.userQuestCount?.ParseMainData();
            })
            .HandsOver([FORBIDDENWORD_ERROR, USERNAME_ERROR, DUPLICATE_GUILDNAME], logged: false)
            .HandsOver([NOT_ENOUGH_COIN, QUEST_NOT_FINISH, CREATE_GUILD_ERROR], logged: false)
            .Send();

    public static void RequestSearchGuild(USearchGuild u, Action<DSearchGuild>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestSearchGuild]</b> 搜尋公會")
            .HandsOver([DATA_NOTFIND], logged: false)
            .Send();

    /// <summary>
    /// The list is stored as it comes, so a null list also replaces the cached one.
    /// </summary>
    public static void RequestGetGuildList(UGetGuildList u, Action<DGetGuildList>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetGuildList]</b> 取得公會列表")
            .Applies(d => Player.GuildCacheList = d.GuilldList)
            .HandsOver([HAS_GUILD_ALREADY], logged: false)
            .Send();

    /// <summary>A player dismissed while away is told so, and is out of the guild here too.</summary>
    public static void RequestGetGuildData(UGetGuildData u, Action<DGetGuildData>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetGuildData]</b> 目前的公會資訊")
            .Applies(StoreGuild)
            .On([JOIN_GUILD_NOTYET], reply =>
            {
                // With this return code the player is in no guild, so the id becomes 0 and the
                // record is dropped. The callback is called by hand afterwards and so sees the
                // cleared state.
                LeaveGuild(0);
                callback?.Invoke(reply);
            }, logged: false)
            .Send();

    public static void RequestApplyGuild(UApplyGuild u, Action<DApplyGuild>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestApplyGuild]</b> 申請加入公會")
            .Applies(d =>
            {
                // When Join is false, nothing changes locally. When it is true, the id and the
                // socket are set, but MyGuildInfo waits for RequestGetGuildData.
                if (d.Join)
                {
                    EnterGuild(d.GuildId);
                }
            })
            .HandsOver([GUILD_DATA_NOTFOUND, DISBAND_GUILD_ALREADY, HAS_GUILD_ALREADY], logged: false)
            .HandsOver([USER_APPLY_GUILD_LIMIT, GUILD_APPLY_LIST_LIMIT, GUILD_MEMBER_LIMIT], logged: false)
            .Send();

    public static void RequestCancelGuild(UCancelGuild u, Action<DCancelGuild>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestCancelGuild]</b> 取消公會申請").Send();

    public static void RequestQuitGuild(UQuitGuild u, Action<DQuitGuild>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestQuitGuild]</b> 退出公會")
            .Applies(d => LeaveGuild(d.GuildId))
            .Send();

    /// <summary>
    /// A null member list in the reply keeps the current members.
    /// </summary>
    public static void RequestReplyApply(UReplyApply u, Action<DReplyApply>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestReplyApply]</b> 接受/拒絕申請")
            .Applies(d => PatchGuild(guild => guild.memberList = d.GuildMemberList ?? guild.memberList))
            .HandsOver([HAS_GUILD_ALREADY, GUILD_MEMBER_LIMIT], logged: false)
            .Send();

    /// <summary>
    /// A null list empties the roster here, unlike in RequestReplyApply, which keeps the old one.
    /// </summary>
    public static void RequestFireMember(UFireMember u, Action<DFireMember>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestFireMember]</b> 將某個成員退出公會")
            .Applies(d => PatchGuild(guild => guild.memberList = d.GuildMemberList ?? []))
            .Send();

    public static void RequestAutoJoin(UAutoJoin u, Action<DAutoJoin>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestAutoJoin]</b> 啟用自動同意加入")
            .Applies(d => PatchGuild(guild =>
            {
                guild.isAutoJoin = d.AutoJoin;
                guild.memberList = d.GuildMemberList ?? guild.memberList;
            }))
            .Send();

    public static void RequestBossLock(UBossLock u, Action<DBossLock>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestBossLock]</b> 啟用Boss鎖定")
            .Applies(d => PatchGuild(guild => guild.bossData.lock_boss = d.LockBoss))
            .Send();

    public static void RequestBuyGuildTimes(UBuyGuildTimes u, Action<DBuyGuildTimes>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestBuyGuildTimes]</b> 購買公會共鬥次數")
            .Applies(d => IfPresent(d.Coins, coins =>
            {
                Player.SetCoins(coins);
                // Reached only when the reply has coins, so null coins leave both the balance and
                // the count unchanged. Without a loaded guild record the count is dropped.
                Player.MyGuildInfo?.questBuyCount = d.BuyCount;
            }))
            .Tolerates([JOIN_GUILD_NOTYET, GUILD_QUEST_COMPLETED, GUILD_QUEST_LIMIT, JOIN_CDTIME_ERROR])
            .Tolerates([NOT_ENOUGH_COIN, GUILD_QUEST_BUYCOUNT_LIMIT])
            .Send();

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
                guild.bossData = d.BoosData ?? guild.bossData;
                foreach (var (userId, damage) in d.TotalDps ?? [])
                {
                    // The reply's figure replaces the member's dps and is not added to it: a
                    // member at 500 with 800 in the reply ends at 800. User ids missing from the
                    // member list are passed over.
                    guild.memberList.Find(member => member.user_id == userId)?.dps = damage.dps;
                }
            }))
            .Tolerates([RETURN_FAIL], logged: true)
            .Send();

    public static void RequestEditInfo(UEditInfo u, Action<DEditInfo>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestEditInfo]</b> 編輯公會訊息")
            .Applies(d => PatchGuild(guild =>
            {
                // Each notice falls back by itself, so a null one keeps its old text while the
                // other is updated.
                guild.public_info = d.PublicInfo ?? guild.public_info;
                guild.private_info = d.PrivateInfo ?? guild.private_info;
            }))
            .Tolerates([FORBIDDENWORD_ERROR])
            .Send();

    public static void RequestChangeLeader(UChangeLeader u, Action<DChangeLeader>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestChangeLeader]</b> 指派公會長")
            .Applies(d => PatchGuild(guild =>
            {
                guild.master_uid = d.LeaderUserId ?? "";
                guild.memberList = d.GuildMemberList ?? [];
            }))
            .Send();

    public static void RequestDisband(UDisband u, Action<DDisband>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestDisband]</b> 解散公會").Applies(d => LeaveGuild(d.GuildId)).Send();

    public static void RequestGetApplyList(UGetApplyList u, Action<DGetApplyList>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetApplyList]</b> 取得待處理清單列表")
            .Applies(d => PatchGuild(guild => guild.applyList = d.GuildApplyList ?? []))
            .Send();

    /// <summary>The record is gone if the player left the guild while the request was under way.</summary>
    private static void PatchGuild(Action<MyGuildData> patch) => IfPresent(Player.MyGuildInfo, patch);

    /// <summary>
    /// Sets the id before the socket step starts, but does not load the guild record.
    /// </summary>
    private static void EnterGuild(int guildId)
    {
        Player.GuildId = guildId;
        SocketIOManager.instance.StartSetGuild();
    }

    private static void LeaveGuild(int guildIdAfterwards)
    {
        // The old id has to be read before it is overwritten, because the socket step needs the
        // guild being left: leaving 42 with 0 afterwards stores 0 and removes 42.
        var left = Player.GuildId;
        Player.GuildId = guildIdAfterwards;
        Player.MyGuildInfo = null;
        SocketIOManager.instance.StartRemoveGuild(left);
    }

    private static void StoreGuild(DGetGuildData d)
    {
        // The record is replaced whole, not merged, so an applyList loaded earlier is lost until
        // RequestGetApplyList runs again. Null boss data and a null member list become empty
        // objects, so later patches can use them without a check.
        Player.MyGuildInfo = new MyGuildData
        {
            rank = d.Rank,
            id = d.GuildId,
            name = d.Name ?? "",
            private_info = d.PrivateInfo ?? "",
            bossData = d.BoosData ?? new(),
            questBuyCount = d.BuyCount,
            memberList = d.GuildMemberList ?? [],
            master_uid = d.LeaderUserId ?? "",
            isAutoJoin = d.AutoJoin,
            public_info = d.PublicInfo ?? "",
        };
        EnterGuild(Player.MyGuildInfo.id);
        // A reply with null chat leaves the stored chat list as it is.
        IfPresent(d.GuildChat, chat => Player.ListSocketData = chat);
    }
}
