/*
 * Loads the player's data and sends the changes and reward claims that belong to the account:
 * search, recommendations, pose lines, VIP, appearance, and daily and career rewards. Good replies
 * are written to Player before the callback runs. Many writes go through IfPresent, so a field
 * missing from the reply keeps its old value and sends no event. RequestGetUserData depends on
 * another request, as its reply waits for the regional values.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    /// <summary>
    /// FetchRegionalValues holds the good reply back until RequestGetJpParams has succeeded, so the
    /// regional values are in place before the player's data is applied and the callback runs.
    /// While that request fails, neither happens.
    /// </summary>
    public static void RequestGetUserData(UGetUserData u, Action<DGetUserData>? callback = null) =>
        Call(u, callback)
            .First(FetchRegionalValues)
            .Logs("<b>[RequestGetUserData]</b> 取得玩家資料")
            .Applies(Player.InitDataFromServer)
            .Send();

    /// <summary>
    /// Failures come straight to the callback, with no log and no box, so the caller has to test
    /// ReturnCode and tell the player itself.
    /// </summary>
    public static void RequestSearchPlayer(USearchPlayer u, Action<DSearchPlayer>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestSearchPlayer]</b> 搜尋玩家")
            .AlwaysCallsBack()
            .Send();

    public static void RequestRecommendPlayer(URecommendPlayer u, Action<DRecommendPlayer>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestRecommendPlayer]</b> 取得推薦清單")
            .Applies(InitRecommendFromServer)
            .Send();

    /// <summary>
    /// What gets stored is the data that was sent, not anything from the reply; if the request held
    /// none, the player's lines stay unchanged.
    /// </summary>
    public static void RequestChangePoseDialog(UPoseDialogUpdate u, Action<DPoseDialogUpdate>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestChangePoseDialog]</b> 修改動作對白完成")
            .Applies(_ => IfPresent(u.Data, StorePoseDialog))
            .Send();

    public static void RequestGetVip(UGetVip u, Action<DGetVip>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetVip]</b> 取得VIP資訊")
            .Applies(d =>
            {
                Player.VipLevel = d.Vip;
                // Missing parameters keep the old ones, whereas a missing buff list below clears
                // the buffs.
                IfPresent(d.VipParams, values => Player.VipData = values);
                Player.VipBuffs = d.BuffListVip ?? [];
            })
            .Send();

    public static void RequestUpdateInitTeach(UUpdateInitTeach u, Action<DUpdateInitTeach>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestUpdateInitTeach]</b> 更新新手教學列表").Send();

    /// <summary>
    /// Both logs use the name RequestReCreateKnight, but an error while applying the reply is
    /// logged under this method's own name.
    /// </summary>
    public static void RequestChangeAppearance(UChangeAppearance u, Action<DChangeAppearance>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestReCreateKnight]</b> 改變造型")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                IfPresent(d.Appearance, knight => Player.Knight = knight);
            })
            .FailureLog("<b>[RequestReCreateKnight]</b> 處理連線失敗，ReturnCode: {0}")
            .Send();

    public static void RequestGetDailyReward(UGetDailyReward u, Action<DGetDailyReward>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetDailyReward]</b> 領取每日獎勵(新手/循環)")
            .Applies(d =>
            {
                Player.InitReward = d.InitReward;
                IfPresent(d.DailyReward, reward => Player.DailyReward = reward);
                Player.SetCoins(d.Coins);
                SetItems(d.Items);
            })
            .Send();

    /// <summary>
    /// NOTCORRECT ends the request without a log, box or callback. The connecting indicator is
    /// still hidden, because that happens before the code is looked at.
    /// </summary>
    public static void RequestGetDailyQuest(UGetDailyQuest u, Action<DGetDailyQuest>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetDailyQuest]</b> 領取每日任務的獎勵")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                SetItems(d.Items);
                IfPresent(d.DailyQuestReceive, claims => Player.DailyQuestReceive = claims);
            })
            .Drops(NOTCORRECT, logged: false)
            .Send();

    /// <summary>
    /// A reply without userData is turned into a DESERIALIZE failure before anything is applied,
    /// which is what makes the null-forgiving access below hold. Unlike RequestGetUserData, this
    /// does not fetch the regional values.
    /// </summary>
    public static void RequestChangeUserData(UChangeUserData u, Action<DChangeUserData>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestChangeUserData]</b> 取得登入相關資料")
            .Requires(d => d.userData != null, "<b>[RequestChangeUserData]</b> The reply holds no player.")
            .Applies(d =>
            {
                Player.InitDataFromServer(d.userData!);
                // Marks the PvP data and the leaderboards held for an update, now that the
                // player's data has been replaced; null entries are skipped.
                Player.PVPData?.ForceUpdate = true;
                foreach (var leaderboard in Player.PVPLeaderboards.Values)
                {
                    leaderboard?.ForceUpdate = true;
                }
            })
            .Send();

    /// <summary>
    /// The new setting is stored from the request and only on success. The callback runs on failure
    /// too, when Player.Search still has the old value.
    /// </summary>
    public static void RequestUpdateSearch(UUpdateSearch u, Action<DUpdateSearch>? callback = null) =>
        Call(u, callback).Applies(_ => Player.Search = u.Search).AlwaysCallsBack().Send();

    public static void RequestGetCareerReward(UGetCareerReward u, Action<DGetCareerReward>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestGetCareerReward]</b> 取得登入相關資料").Applies(StoreCareerReward).Send();

    /// <summary>Replaces the recommended players of the areas in the reply and keeps the other areas.</summary>
    public static void InitRecommendFromServer(DRecommendPlayer? d)
    {
        if (d == null)
        {
            return;
        }

        foreach (var (area, recruits) in d.RecruitList)
        {
            Player.RecommendData[area] = recruits;
        }

        // The number logged is the count of areas now held, including those that this reply did
        // not touch.
        Log.Info("<b>[InitRecommendFromServer]</b> recruitList:" + Player.RecommendData.Count);
        Player.SetCoins(d.Coins);
    }

    private static void StorePoseDialog(PoseDialogData lines)
    {
        Player.PoseDialog = lines;
        // Dialog is built from the lines, so it has to be made anew whenever they change; it takes
        // the skills and pose in use at this moment.
        Player.Dialog = new Dialog(lines, Player.Skills, Player.PoseUse);
    }

    private static void StoreCareerReward(DGetCareerReward d)
    {
        Player.SetCoins(d.Coins);
        SetItems(d.Items);
        // Counts and claims are stored independently: a reply with only Weekly and WeeklyReceive
        // runs just those two setters and leaves the daily, lifelong and beginner records alone.
        IfPresent(d.Daily, counts => Player.DailyQuestCount = counts);
        IfPresent(d.DailyReceive, claims => Player.DailyQuestReceive = claims);
        IfPresent(d.Weekly, counts => Player.WeeklyQuestCount = counts);
        IfPresent(d.WeeklyReceive, claims => Player.WeeklyQuestReceive = claims);
        IfPresent(d.Lifelong, counts => Player.LifelongQuestCount = counts);
        IfPresent(d.LifelongReceive, claims => Player.LifelongQuestReceive = claims);
        IfPresent(d.Init, counts => Player.InitQuestCount = counts);
        IfPresent(d.InitReceive, claims => Player.InitQuestReceive = claims);
    }
}
