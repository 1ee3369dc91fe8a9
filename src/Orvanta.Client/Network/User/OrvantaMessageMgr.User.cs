/*
 * Sends the requests about the player's own profile and writes the replies into Player. Each
 * method builds a chain on Call whose Applies step does the writing, and Send ends it. Some
 * replies carry the new values, while for poses and the search flag the values come from the
 * request itself, so the caller must not change it meanwhile.
 */
namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestGetUserData(UGetUserData u, Action<DGetUserData>? callback = null) =>
        Call(u, callback)
            .First(FetchRegionalValues)
            .Logs("<b>[RequestGetUserData]</b> 取得玩家資料")
            .Applies(Player.InitDataFromServer)
            .Send();

    /// <summary>
    /// The reply has no pose data, so the record in u.Data is what gets stored. When it is null,
    /// the player's lines stay as they are.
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
                // A reply without these values leaves the earlier VipData in place, whereas
                // missing buffs become an empty list.
                IfPresent(d.VipParams, values => Player.VipData = values);
                Player.VipBuffs = d.BuffListVip ?? [];
            })
            .Send();

    /// <summary>
    /// Changes nothing in Player; a caller that needs the new list has to keep it.
    /// </summary>
    public static void RequestUpdateInitTeach(UUpdateInitTeach u, Action<DUpdateInitTeach>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestUpdateInitTeach]</b> 更新新手教學列表").Send();

    public static void RequestChangeAppearance(UChangeAppearance u, Action<DChangeAppearance>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestReCreateKnight]</b> 改變造型")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                // Without looks in the reply the present knight stays, though the coins are set
                // either way.
                IfPresent(d.Appearance, knight => Player.Knight = knight);
            })
            .FailureLog("<b>[RequestReCreateKnight]</b> 處理連線失敗，ReturnCode: {0}")
            .Send();

    public static void RequestChangeUserData(UChangeUserData u, Action<DChangeUserData>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestChangeUserData]</b> 取得登入相關資料")
            .Requires(d => d.userData != null, "<b>[RequestChangeUserData]</b> The reply holds no player.")
            .Applies(d =>
            {
                // The Requires step above has ruled out null, which is what the ! relies on.
                Player.InitDataFromServer(d.userData!);
                // The profile has been replaced, so the PVP data and the leaderboards are marked
                // for a refresh; entries that are null are passed over.
                Player.PVPData?.ForceUpdate = true;
                foreach (var leaderboard in Player.PVPLeaderboards.Values)
                {
                    leaderboard?.ForceUpdate = true;
                }
            })
            .Send();

    public static void RequestUpdateSearch(UUpdateSearch u, Action<DUpdateSearch>? callback = null) =>
        Call(u, callback).Applies(_ => Player.Search = u.Search).AlwaysCallsBack(logged: true).Send();

    private static void StorePoseDialog(PoseDialogData lines)
    {
        Player.PoseDialog = lines;
        // The Dialog is built from the lines together with the skills and the pose use, so new
        // lines need a new Dialog.
        Player.Dialog = new Dialog(lines, Player.Skills, Player.PoseUse);
    }
}
