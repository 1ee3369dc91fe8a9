/*
 * Sends the requests about friends, invitations and private messages. Friends live in
 * Player.FriendData, filled through StoreFriends and searched by FindFriend, and waiting
 * invitations in Player.InvitationData. Inviting, replying to an invitation and unfriending change
 * neither list here, so a caller that needs the new state has to fetch or update it.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestFriendList(UGetFriendList u, Action<DGetFriendList>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestFriendList]</b> 取得好友清單").Applies(StoreFriends).Send();

    /// <summary>
    /// Sends a friend invitation. A refused one shows its box and then tells the caller, whose buttons and cards would
    /// otherwise wait for ever on an answer.
    /// </summary>
    public static void RequestInviteFriend(USendInvitation u, Action<DSendInvitation>? callback = null)
    {
        // A mutual friend is refused without asking the server. The caller gets a made-up reply
        // with REPEAT_FRIENDSHIP once the box is closed, so it can treat this like a refusal that
        // came over the network.
        if (FindFriend(u.UID)?.status == FriendStatus.TWO_WAY_FRIEND)
        {
            var refused = new DSendInvitation { ReturnCode = REPEAT_FRIENDSHIP };
            Screens.ShowMessage(NetworkMessage.AlreadyFriends, () => callback?.Invoke(refused));
            return;
        }

        // Every failure named here, and through Otherwise any other, ends in the callback after
        // its box; a new return code must keep to that, or the caller goes on waiting.
        Call(u, callback)
            .WithIndicator(Indicator.ShownByCaller)
            .Logs("<b>[RequestInviteFriend]</b> 送出好友邀請")
            .BoxThenHandsOver(INVITE_YOUSELF_ERROR, NetworkMessage.InviteFailed, logged: false)
            .BoxThenHandsOver(UPDATE_FRIEND_ERROR, NetworkMessage.InviteFailed, logged: false)
            .BoxThenHandsOver(NOTFIND_NOTFRIEND, NetworkMessage.FriendListFull, logged: false)
            .BoxThenHandsOver(ATTRIBUTE_COUNT_ERROR, NetworkMessage.InviteAttributesTooLow, logged: false)
            .Otherwise(reply => Screens.ShowMessage(NetworkMessage.InviteFailed, () => callback?.Invoke(reply)))
            .Send();
    }

    public static void RequestGetInvitationList(UGetInvitationList u, Action<DGetInvitationList>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetInvitationList]</b> 取得被邀請清單")
            .Applies(d => Player.InvitationData = d.ParseMainData())
            .FailureLog(null)
            .On([EMPTY_INVITATION_LIST], reply =>
            {
                // No invitation is waiting, which is an answer like any other: a resend would only get it again.
                Log.Warning("好友邀請清單為空");
                // Clears invitations kept from an earlier reply, which would otherwise still be
                // shown as waiting. The handler then has to invoke the callback itself.
                Player.InvitationData = [];
                callback?.Invoke(reply);
            })
            .Send();

    public static void RequestReplyInvitation(UReplyInvitation u, Action<DReplyInvitation>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[ReplyInvitation]</b> 接受邀請成功")
            .FailureLog("<b>[ReplyInvitation]</b> 處理連線失敗，ReturnCode: {0}")
            .Box(NOTFIND_NOTFRIEND, NetworkMessage.InvitationGone)
            .Box(REPEAT_FRIENDSHIP, NetworkMessage.InvitationRepeated)
            .Send();

    /// <summary>
    /// The two named return codes reach the callback without a box, so the caller has to check
    /// ReturnCode before it treats the friendship as ended.
    /// </summary>
    public static void RequestUnFriend(UUnfriend u, Action<DUnfriend>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestUnFriend]</b> 解除好友關係")
            .HandsOver([PRESENT_CDTIME_ERROR, PVP_MEMBER_ERROR], logged: false)
            .Send();

    public static void RequestSendMessage(USendMessage u, Action<DSendMessage>? callback = null) =>
        Call(u, callback).WithIndicator().Logs("<b>[RequestSendMessage]</b> 發送訊息。").Send();

    /// <summary>
    /// Marks the friend's messages as seen but does not file them: the messages enter their
    /// conversations only when DReceiveMessage.SortNewMessage is called.
    /// </summary>
    public static void RequestReceiveMessage(UReceiveMessage u, Action<DReceiveMessage>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestReceiveMessage]</b> 接收訊息。")
            .Applies(d =>
            {
                d.NewMsgList?.ForEach(message => Log.Info("msg:" + message));
                // The friend is looked up when the reply arrives, and may be missing from the list
                // by then; in that case there are no flags to clear.
                if (FindFriend(u.FriendId) is { } friend)
                {
                    friend.message = false;
                    friend.friendship_levelup = false;
                }
            })
            .FailureLog(null)
            .Send();

    public static void RequestSendBullet(USendBullet u, Action<DSendBullet>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestSendBullet]</b> 發送彈幕留言").Send();

    /// <summary>
    /// Gives the first friend with this user id, or null if there is none, so callers must allow
    /// for null.
    /// </summary>
    private static FriendData? FindFriend(string? userId) => Player.FriendData.Find(friend => friend.user_id == userId);

    private static void StoreFriends(DGetFriendList d) => Player.TakeFriends(d.FriendList, d.UnFriendList);
}
