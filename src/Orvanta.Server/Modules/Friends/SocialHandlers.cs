namespace Orvanta.Server;

/// <summary>Private messages and parting.</summary>
internal static class SocialHandlers
{
    private sealed record MessageView(
        string user_id_from, string user_id_to, string content, int create_time, int type);

    /// <summary>A message to a friend, checked, with forbidden words masked. Each one sent is a new one.</summary>
    [Handles(MessageMode.U_SEND_MESSAGE, Resend = Resend.ById)]
    public static void SendMessage(Call call)
    {
        var (friendId, content) = call.Args.Read<string, string>();
        var (knight, _) = Friendship.TwoWay(call, friendId);
        Require(MessageRules.IsSendable(content), PARMETER_ERROR);
        Fellowships.Send(call, knight, call.Rules.MaskForbiddenWords(content));
    }

    /// <summary>The friend's new messages, each delivered once: a resend finds them handed out.</summary>
    [Handles(MessageMode.U_RECEIVE_MESSAGE, Resend = Resend.Repeats)]
    public static object ReceiveMessages(Call call)
    {
        var (_, link) = Friendship.TwoWay(call, call.Args.Text(0));
        var notes = Fellowships.Deliver(link, call.Now);
        return new
        {
            msglist = Json.Text(
                notes.ConvertAll(note => new MessageView(note.From, note.To, note.Content, note.Time, 0))),
        };
    }

    /// <summary>
    /// Ends a friendship, unless the friend fights in the player's arena team. It ends on both sides, and the other
    /// player hears of it.
    /// </summary>
    [Handles(MessageMode.U_UNFRIEND, Resend = Resend.Repeats)]
    public static void Unfriend(Call call)
    {
        var player = call.Player;
        var friendId = call.Args.Text(0);
        var link = player.FindFriend(friendId) ?? throw new Refusal(NOTFIND_NOTFRIEND);
        Require(!player.DefenceTeam.Contains(friendId), PVP_MEMBER_ERROR);
        player.Friends.Remove(link);
        if (call.Find(friendId) is { } other)
        {
            Friendship.EndOnTheirSide(call, other, player, FriendNews.OneWay);
        }
    }

    /// <summary>A player who leaves the game leaves every friendship, and the friends hear of it.</summary>
    public static void LeaveEveryFriend(Call call, Player leaving)
    {
        foreach (var other in leaving.Friends.Select(link => call.Find(link.UserId)).OfType<Player>())
        {
            Friendship.EndOnTheirSide(call, other, leaving, FriendNews.Gone);
        }
    }
}
