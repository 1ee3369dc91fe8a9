/*
 * Sends the arena requests: standing and ranking, defence team and strategy, ranked and friendly
 * fights, their settlement and the paid reset. Each method chains onto Call what to log, what to
 * apply to Player and which return codes get special treatment, and nothing goes out before the
 * final Send. Some replies are only logged here, and their data reaches the game through the
 * callback alone. Others, such as a new team, items or coins, are also written to Player.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    /// <summary>
    /// LogPvpData stores nothing, so a caller that wants the standing kept has to do so in its
    /// callback.
    /// </summary>
    public static void RequestGetPvpData(UGetPvpData u, Action<DGetPvpData>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestGetPvpData]</b> 取得玩家目前PVP資訊&排行榜").Applies(LogPvpData).Send();

    public static void RequestSetPvpMember(USetPvpMember u, Action<DSetPvpMember>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestSetPvpMember]</b> 設定PVP隊伍")
            .Applies(d =>
            {
                LogLines(
                    "<b>[RequestSetPvpMember]</b> memberList:" + Count(d.MemberList),
                    "<b>[RequestSetPvpMember]</b> strategyDic:" + Count(d.StrategyDic));
                // PVP_MEMBER_ERROR is tolerated below, so SetPvpTeam checks for success itself
                // before it touches the player's team.
                SetPvpTeam(d);
            })
            .Tolerates([PVP_MEMBER_ERROR])
            .Send();

    /// <summary>
    /// Stores nothing in Player: the reply has no fields of its own, so a caller that changes the
    /// strategy must update its own copy.
    /// </summary>
    public static void RequestPvpStrategy(USetPvpStrategy u, Action<DSetPvpStrategy>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestPvpStrategy]</b> 設定PVP戰術")
            .Tolerates([PVP_MEMBER_ERROR])
            .Send();

    public static void RequestStartPvp(UStartPvp u, Action<DStartPvp>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestStartPvp]</b> 接受戰鬥-開始PVP")
            .Applies(d =>
            {
                LogLines(
                    "<b>[RequestStartPvp]</b> name:" + d.Name,
                    "<b>[RequestStartPvp]</b> rank:" + d.Rank,
                    "<b>[RequestStartPvp]</b> score:" + d.Score,
                    "<b>[RequestStartPvp]</b> match:" + Count(d.Match));
                // A started ranked fight can change the items and the quest counts, so both are
                // taken from this reply; the quest counts are skipped when the reply has none.
                SetItems(d.Items);
                d.userQuestCount?.ParseMainData();
            })
            .AlwaysCallsBack()
            .Send();

    /// <summary>
    /// The standing is only logged, and the coins in the reply are not applied here; a callback
    /// that needs either reads it from the reply.
    /// </summary>
    public static void RequestPvpResult(UPvpResult u, Action<DPvpResult>? callback = null) =>
        Call(u, callback)
            .Applies(d => LogLines(
                "<b>[RequestPvpResult]</b> score:" + d.Score,
                "<b>[RequestPvpResult]</b> count:" + d.Count,
                "<b>[RequestPvpResult]</b> rank:" + d.Rank,
                "<b>[RequestPvpResult]</b> order:" + d.Order,
                "<b>[RequestPvpResult]</b> total:" + d.Total,
                "<b>[RequestPvpResult]</b> 戰鬥結算 for PVP"))
            .HandsOver([PARMETER_ERROR], logged: false)
            .Send();

    /// <summary>
    /// The knights in this reply are parsed only in outline, enough to settle the old fight, unlike
    /// the full opponents that RequestStartPvp receives.
    /// </summary>
    public static void RequestChkPvp(UChkPvp u, Action<DChkPvp>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestChkPvp]</b> 檢查有沒有未結算的PVP")
            .Applies(d => LogLines(
                "<b>[RequestChkPvp]</b> rank:" + d.Rank,
                "<b>[RequestChkPvp]</b> match:" + Count(d.Match)))
            .FailureLog("<b>[RequestChkPvp]</b>  處理連線失敗，ReturnCode: {0}")
            .HandsOver([PVP_NOTFOUND], logged: false)
            .Send();

    public static void RequestResetPvp(UResetPvp u, Action<DResetPvp>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestResetPvp]</b> 花費鑽石重設PVP的每日次數")
            .Applies(d =>
            {
                // The reset is paid for, so the coins from the reply replace the shown balance
                // before the callback runs.
                Player.SetCoins(d.Coins);
                Log.Info("<b>[RequestResetPvp]</b> resetCount:" + d.ResetCount);
                d.userQuestCount?.ParseMainData();
            })
            .FailureLog("<b>[RequestResetPvp]</b> 花費鑽石重設PVP的每日次數 失敗: {0}")
            .Send();

    /// <summary>
    /// The reply shares its fields with a ranked start, but unlike RequestStartPvp this takes over
    /// neither items nor quest counts.
    /// </summary>
    public static void RequestFriendlyPvp(UFriendlyPvp u, Action<DFriendlyPvp>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestFriendlyPvp]</b> 接受戰鬥-開始PVP")
            .Applies(d => LogLines(
                "<b>[RequestFriendlyPvp]</b> name:" + d.Name,
                "<b>[RequestFriendlyPvp]</b> rank:" + d.Rank,
                "<b>[RequestFriendlyPvp]</b> score:" + d.Score,
                "<b>[RequestFriendlyPvp]</b> match:" + Count(d.Match)))
            .AlwaysCallsBack()
            .Send();

    private static void LogPvpData(DGetPvpData d)
    {
        LogLines(
            "<b>[RequestGetPvpData]</b> score:" + d.Score,
            "<b>[RequestGetPvpData]</b> count:" + d.Count,
            "<b>[RequestGetPvpData]</b> rank:" + d.Rank,
            "<b>[RequestGetPvpData]</b> order:" + d.Order,
            "<b>[RequestGetPvpData]</b> total:" + d.Total,
            "<b>[RequestGetPvpData]</b> memberList:" + Count(d.MemberList),
            "<b>[RequestGetPvpData]</b> strategyDic:" + Count(d.StrategyDic),
            "<b>[RequestGetPvpData]</b> resetCount:" + d.ResetCount,
            "<b>[RequestGetPvpData]</b> top:" + Count(d.Top));
        // Logged apart from the rest because this list may be missing, and its count is read
        // directly.
        IfPresent(d.Top49, top => Log.Info("<b>[RequestGetPvpData]</b> top49:" + top.Count));
    }

    /// <summary>
    /// A team that the server took is the player's, with the strategy that the server gave it, for every screen at
    /// once; a refused team (which still calls back) changes nothing.
    /// </summary>
    private static void SetPvpTeam(DSetPvpMember d)
    {
        if (!d.Succeeded)
        {
            return;
        }

        // The spread makes a new list, and the one below makes another, so editing the temporary
        // team leaves PVPData's team as it was. A reply without members gives an empty team.
        Player.PVPMemberListTemp = [.. d.MemberList ?? []];
        // PVPData may still be null; then only the temporary list takes the new team.
        if (Player.PVPData is { } pvp)
        {
            (pvp.MemberList, pvp.StrategyList) = ([.. Player.PVPMemberListTemp], d.StrategyDic ?? []);
        }
    }
}
