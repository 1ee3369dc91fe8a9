/*
 * Fetches data by relative address and keeps parts of it in Player. Requests that need no special
 * handling go through Get, which logs, lets an optional step store the reply and only then calls
 * back. The mall list uses RequestApi itself because its callback must also hear of a missing
 * reply. The version check goes straight to NetworkManager and takes its text reply apart by hand.
 */
namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestApiGetAdvertise(Action<DGetAdvertise>? callback = null) =>
        Get("advertise", callback, "<b>[RequestApiGetAdvertise]</b>  取得廣告資料。", StoreAdvertise);

    public static void RequestApiGetAdjustValue(Action<DGetAdjustValue>? callback = null) =>
        Get("adjust", callback, "<b>[RequestApiGetAdjustValue]</b>  取得Adjust參數。");

    public static void RequestApiGetTeamList(Action<DGetTeamList>? callback = null) =>
        Get("team", callback, "<b>[RequestApiGetTeamList]</b>  取得勳章資料。",
            d => Player.GradeMedalData = d.TeamList ?? []);

    public static void RequestApiGetGuild(Action<DGetLeaderboard>? callback = null) =>
        Get("leaderboard/guild", callback, "<b>[RequestApiGetGuild]</b>  取得公會相關排行榜(每日排行、首殺排行、極殺排行)。",
            d => Player.GuildRankList = d.Guild ?? []);

    public static void RequestApiGetChallenge(Action<DGetLeaderboard>? callback = null) =>
        Get("leaderboard/challenge/1", callback, "<b>[RequestApiGetChallenge]</b> ");

    public static void RequestApiGetDailyHuntTop(Action<DGetRealtimeTop>? callback = null) =>
        Get("leaderboard/challenge/dailyhunt", callback, "<b>[RequestApiGetDailyHunt]</b>  取得昨日第四副本榜單。");

    public static void RequestApiGetBisnis(int teamId, Action<DGetLeaderboard>? callback = null) =>
        Get("leaderboard/bisnis/" + teamId, callback, "<b>[RequestApiGetBisnis]</b>  取得比斯尼斯排行榜。");

    public static void RequestApiGetMallList(Action<DGetMallList?>? callback, bool showErrorMsgbox) =>
        RequestApi<DGetMallList>($"mall/{(int)Platform.GOOGLEPLAY}", d =>
        {
            if (d != null)
            {
                Log.Info("<b>[RequestApiGetMallList]</b>  取得商城列表。");
                // Highest order first: rows with order 1, 3 and 2 are kept as 3, 2, 1. Rows of
                // equal order stay as the server sent them.
                IfPresent(d.TransList, list => Player.ListTransData = [.. list.OrderByDescending(row => row.order)]);
                StoreMallList(d);
            }

            // Runs for a null reply too, so the caller learns that no list came; with a reply,
            // Player is filled by now.
            callback?.Invoke(d);
        }, showErrorMsgbox);

    /// <summary>Calls back with the verdict on this version and the server settings, or -1 and the error.</summary>
    public static void RequestCheckVersion(string url, Action<EReturnCode, string> callback) =>
        NetworkManager.instance.SendAndReceiveApi(url, (ok, text) =>
        {
            var pieces = NetworkManager.SplitStatements(text);
            // The first statement holds the verdict and the second the encoded settings. A reply
            // with a single statement, or with settings that decode to null, ends in the error
            // branch even though the request itself went through.
            if (ok && pieces.Length >= 2 && NetworkManager.DecodeErrstr(pieces[1]) is { } settings)
            {
                var isCurrent = pieces[0].Contains($"{(int)EReturnCode.VERSION_CORRECT}");
                callback(isCurrent ? EReturnCode.VERSION_CORRECT : EReturnCode.VERSION_ERROR, settings);
                return;
            }

            // When the request failed, the text is the error itself; otherwise it is an unreadable
            // reply, so a fixed message stands in.
            var error = ok ? "The version reply cannot be read." : text;
            Log.Error("<b>[RequestCheckVersion]</b> 處理連線失敗 error=" + error);
            callback(EReturnCode.NETWORK_ERROR, error);
        });

    /// <summary>
    /// The order matters: apply stores the reply before callback runs, so a screen that redraws in
    /// its callback reads the new Player data.
    /// </summary>
    private static void Get<TReply>(string url, Action<TReply>? callback, string log, Action<TReply>? apply = null)
        where TReply : DMessageBase, new() =>
        RequestApi<TReply>(url, reply =>
        {
            Log.Info(log);
            apply?.Invoke(reply);
            callback?.Invoke(reply);
        });
}
