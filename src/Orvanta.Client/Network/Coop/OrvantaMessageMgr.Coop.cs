/*
 * Sends the requests about coop rooms and keeps two things in step with the replies:
 * Player.CoopData and the room that SocketIOManager follows. A request is a chain that starts at
 * Call, names what a success changes in Applies and how a return code is answered, and goes out at
 * Send. Creating and joining pass through EnterCoop, leaving and claiming a reward through
 * LeaveCoop. A lookup that no longer finds the player in their room ends in OutOfCoopRoom.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestGetCoopList(UGetCoopList u, Action<DGetCoopList>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestGetCoopList]</b> 取得野團清單").Send();

    public static void RequestCreateCoop(UCreateCoop u, Action<DCreateCoop>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestCreateCoop]</b> 開啟野團房間")
            .Applies(d =>
            {
                IfPresent(d.Coop, EnterCoop);
                SetItems(d.MinusItem);
            })
            .Box(TEAM_QUEST_STATUS_ERROR, NetworkMessage.AlreadyInRoom)
            .Box(QUEST_COUNT_LIMIT, NetworkMessage.NoQuestAttempts)
            .Send();

    /// <summary>
    /// RoomTaken is the one refusal here that is handed to the callback after its box, so a caller
    /// can react to a room that was lost to others.
    /// </summary>
    public static void RequestJoinCoop(UJoinCoop u, Action<DJoinCoop>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestJoinCoop]</b> 加入野團房間")
            .Applies(d => IfPresent(d.Coop, EnterCoop))
            .Box(TEAM_QUEST_STATUS_ERROR, NetworkMessage.AlreadyInRoom)
            .BoxThenHandsOver(TEAM_QUEST_STATUS_FAILURE, NetworkMessage.RoomTaken)
            .Box(DATA_NOTFIND, NetworkMessage.NoSuchRoom)
            .Box(QUEST_COUNT_LIMIT, NetworkMessage.NoQuestAttempts)
            .Send();

    /// <summary>
    /// Only a request with Type set may conclude that the player is out of their room. With Type
    /// unset, as for a room search, the player's state stays untouched whatever the reply holds.
    /// </summary>
    public static void RequestGetCoop(UGetCoop u, Action<DGetCoop>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetCoop]</b> 取得野團房間")
            .Applies(d =>
            {
                // Missing room data, a missing member list and a list without the player all count
                // as being out, because null is not true either. Only a list that names Player.Uid
                // keeps the player in.
                if (u.Type && d.RoomData?.member_list?.Exists(member => member.user_id == Player.Uid) != true)
                {
                    OutOfCoopRoom();
                }
            })
            .On([DATA_NOTFIND], d =>
            {
                // A room that is gone has nobody in it. The push channel's commands wait for this callback, and the
                // room search shows its own box for a number that finds nothing.
                if (u.Type)
                {
                    OutOfCoopRoom();
                }

                callback?.Invoke(d);
            })
            .Send();

    public static void RequestLeaveCoop(ULeaveCoop u, Action<DLeaveCoop>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestLeaveCoop]</b> 離開野團房間")
            .Applies(d => IfPresent(d.Coop, LeaveCoop))
            .BoxThenHandsOver(TEAM_QUEST_STATUS_ERROR, NetworkMessage.RoomFighting)
            .BoxThenHandsOver(DATA_NOTFIND, NetworkMessage.NoSuchRoom)
            .Send();

    public static void RequestGetCoopReward(UGetCoopReward u, Action<DGetCoopReward>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetCoopReward]</b> 領取野團獎勵")
            .Applies(d =>
            {
                // Claiming ends the stay in the room, so the rooms from the reply go through
                // LeaveCoop, which also stops the news of the room that was left.
                IfPresent(d.Coop, LeaveCoop);
                StoreSpoils(d.Exp, d.Level, d.Coins, d.AddItems);
                SetItems(d.MinusItems);
            })
            .Box(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .Box(TEAM_QUEST_UNEND, NetworkMessage.TeamQuestNotOver)
            .Box(QUEST_COUNT_LIMIT, NetworkMessage.NoQuestAttempts)
            .BoxThenHandsOver(DATA_NOTFIND, NetworkMessage.NoSuchRoom)
            .Send();

    /// <summary>The server no longer counts the player in their room: stop hearing of it and fetch the player anew.</summary>
    private static void OutOfCoopRoom()
    {
        // Player.CoopData is not changed here, as no new rooms are passed in; the user data
        // requested next has to bring them.
        SocketIOManager.instance.StartRemoveCoop(SocketIOManager.CurrentCoopId);
        RequestGetUserData(new UGetUserData());
    }

    private static void EnterCoop(CoopData rooms)
    {
        Player.CoopData = rooms;
        SocketIOManager.instance.StartSetCoop(rooms.current);
    }

    /// <summary>The player is out of the room that they were in, and no longer hears of it.</summary>
    private static void LeaveCoop(CoopData rooms)
    {
        // Must be read before Player.CoopData is replaced, or the old room's id is lost. Going
        // from room 7 to 0 drops room 7; from 7 to 7 or from 0 to anything drops nothing.
        long left = Player.CoopData.current;
        Player.CoopData = rooms;
        if (left != 0 && left != rooms.current)
        {
            SocketIOManager.instance.StartRemoveCoop(left);
        }
    }
}
