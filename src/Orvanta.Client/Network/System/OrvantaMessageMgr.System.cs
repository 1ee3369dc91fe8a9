/*
 * Sends the requests for adverts, rankings, gift codes, cheats and chat. Rankings are left to the
 * callback, while adverts and the chat channel's details are written into Player. The channel
 * methods share WorldList, SocketWorld and SocketPort there: RequestBroadcastWorld fills them, and
 * RequestChangeWorld relies on that list to find a world's port. EnterWorld then either switches
 * the world on the open connection or connects anew.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestCheat(UCheat u, Action<DCheat>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestCheat]</b> 密技。").Send();

    public static void RequestGetAdvertise(UGetAdvertise u, Action<DGetAdvertise>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetAdvertise]</b>  取得廣告資料。")
            .Applies(StoreAdvertise)
            .FailureLog("<b>[RequestGetAdvertise]</b>  處理連線失敗，ReturnCode: {0}")
            .Send();

    public static void RequestGetLeaderboard(UGetLeaderboard u, Action<DGetLeaderboard>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetLeaderboard]</b> 取得排行榜")
            .Applies(d =>
            {
                // Only the counts are logged. A reply holds one kind of ranking, so a board of
                // another kind is null and is passed over.
                IfPresent(d.Challenge, boards => Log.Info("challenge: " + boards.Count));
                IfPresent(d.Attribute, boards => Log.Info("attribute: " + boards.Count));
            })
            .Send();

    /// <summary>
    /// The reply carries no data to store, so there is no Applies step, only a message for each
    /// reason a code can be refused.
    /// </summary>
    public static void RequestCdkey(UCdkey u, Action<DCdkey>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestCdkey]</b> 兌換(啟用)序號")
            .Box(SERIALNUMBER_NOTFOUND, NetworkMessage.CodeNotFound)
            .Box(SERIALNUMBER_USED, NetworkMessage.CodeUsed)
            .Box(SERIALNUMBER_USER_ERROR, NetworkMessage.CodeNotYours)
            .Box(SERIALNUMBER_TIME_ERROR, NetworkMessage.CodeExpired)
            .Box(UPDATE_MAILBOX_ERROR, NetworkMessage.CodeNotDelivered)
            .Send();

    public static void RequestBroadcastWorld(UBroadcastWorld u, Action<DBroadcastWorld>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestBroadcastWorld]</b> 取得世界頻道列表。")
            .Applies(d =>
            {
                // The order matters, because PortOf searches WorldList and falls back on
                // SocketPort. With a list of A = 7001 and world A, the port becomes 7001; with a
                // world that is not in the list, the old port stays.
                Player.WorldList = d.WorldList ?? [];
                // A reply without a world name keeps the current world, whose port is then looked
                // up in the new list.
                Player.SocketWorld = d.WorldName ?? Player.SocketWorld;
                Player.SocketPort = PortOf(Player.SocketWorld);
            })
            .FailureLog(null)
            .OtherwiseDrops()
            .Send();

    public static void RequestChangeWorld(UChangeWorld u, Action<DChangeWorld>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestChangeWorld]</b> 檢查某世界頻道連線。")
            .Applies(d => IfPresent(d.WorldName, EnterWorld))
            .Send();

    public static void RequestSendChat(USendChat u, Action<DSendChat>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestSendChat]</b> 發送頻道聊天訊息。")
            .Tolerates([CAN_NOT_USE_CHAT, FORBIDDENWORD_ERROR], logged: true)
            .Send();

    public static void RequestGetRealtimeTop(UGetRealtimeTop u, Action<DGetRealtimeTop>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestApiGetRealtimeTop]</b> 每10分種取得即時排行榜(第四副本)")
            .FailureLog("<b>[RequestApiGetRealtimeTop]</b> 處理連線失敗，ReturnCode: {0}")
            .Send();

    public static void RequestGetRealtimeTopDetail(
        UGetRealtimeTopDetail u, Action<DGetRealtimeTopDetail>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestApiGetRealtimeTopDetail]</b> 取得即時排行榜(第四副本)，某玩家的詳細資訊")
            .Send();

    public static void RequestGetTopDetail(UGetTopDetail u, Action<DGetTopDetail>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetTopDetail]</b> 取得Redis，(副本、PVP、公會)某位玩家的詳細資料")
            .Tolerates([WRONG_PARAMETER_NUM])
            .Send();

    private static void StoreAdvertise(DGetAdvertise d) => Player.ListAdvertiseData = d.GetAdvertiseData() ?? [];

    /// <summary>A world that the list does not know is looked for on the port already in use.</summary>
    private static int PortOf(string world) => Player.WorldList.GetValueOrDefault(world, Player.SocketPort);

    private static void EnterWorld(string world)
    {
        var channel = SocketIOManager.instance;
        var port = PortOf(world);
        // Worlds on the same port share a connection, so the world is switched without
        // reconnecting. A world missing from the list also comes this way, since PortOf then
        // returns the current port.
        if (port == Player.SocketPort)
        {
            channel.StartSetWorld(world);
            return;
        }

        // The old connection is closed while SocketWorld and SocketPort still describe it. Both
        // are changed before Init and Connect, so that the new values are in place when the
        // channel starts again.
        channel.Disconnect();
        Player.SocketWorld = world;
        Player.SocketPort = port;
        channel.Init();
        channel.Connect();
    }
}
