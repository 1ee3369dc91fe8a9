/*
 * Sends the requests of the co-operative rooms and keeps the push channel in line with them.
 * Creating or joining a room goes through EnterCoop, which stores the rooms and joins the matching
 * push room.
 */
namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestGetCoopList(UGetCoopList u, Action<DGetCoopList>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestGetCoopList]</b> 取得野團清單").Send();

    public static void RequestCreateCoop(UCreateCoop u, Action<DCreateCoop>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestCreateCoop]</b> 開啟野團房間")
            .Applies(d =>
            {
                IfPresent(d.Coop, EnterCoop);
                SetItems(d.MinusItem);
            })
            .Send();

    public static void RequestJoinCoop(UJoinCoop u, Action<DJoinCoop>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestJoinCoop]</b> 加入野團房間")
            .Applies(d => IfPresent(d.Coop, EnterCoop))
            .Send();

    public static void RequestGetCoop(UGetCoop u, Action<DGetCoop>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetCoop]</b> 取得野團房間")
            .Applies(d =>
            {
                // A missing room or member list gives null, which also differs from true, so it
                // counts as the player no longer being a member. Then the push room is left and
                // the user data fetched again; with Type false neither happens.
                if (u.Type && d.RoomData?.member_list?.Exists(member => member.user_id == Player.Uid) != true)
                {
                    SocketIOManager.instance.StartRemoveCoop(SocketIOManager.CurrentCoopId);
                    RequestGetUserData(new UGetUserData());
                }
            })
            .Send();

    /// <summary>
    /// The reply changes no player data here; the push room is left separately, through
    /// StartRemoveCoop.
    /// </summary>
    public static void RequestLeaveCoop(ULeaveCoop u, Action<DLeaveCoop>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestLeaveCoop]</b> 離開野團房間").Send();

    private static void EnterCoop(CoopData rooms)
    {
        // JoinRooms reads the current room from here, so storing it also lets a later login
        // rejoin.
        Player.CoopData = rooms;
        SocketIOManager.instance.StartSetCoop(rooms.current);
    }
}
