namespace Orvanta.Server;

/// <summary>Presents, private messages and parting.</summary>
internal static class SocialHandlers
{
    private sealed record PresentDetail(string user_id, Dictionary<int, int> presnet_list);

    private sealed record MessageView(
        string user_id_from, string user_id_to, string content, int create_time, int type);

    /// <summary>One friend's presents. A repeat of a taken present gets the first reply again.</summary>
    [Handles(MessageMode.U_RECEIVE_GIFT, Resend = Resend.KeepsReply)]
    public static object ReceiveGift(Call call)
    {
        var (knight, link) = TwoWayFriend(call, call.Args.Text(0));
        var payout = new Payout(call);
        Require(Fellowships.TakePresents(call, payout, knight, link).Count > 0, PRESENT_LIST_EMPTY);
        return payout.Changed.ToDictionary(item => item.Uid, item => InventoryView.Item(call.Player, item));
    }

    /// <summary>Every friend's presents at once; a friend without any is passed over.</summary>
    [Handles(MessageMode.U_CLAIM_ALL_GIFT, Resend = Resend.KeepsReply)]
    public static object ClaimAllGifts(Call call)
    {
        var payout = new Payout(call);
        var details = new List<PresentDetail>();
        foreach (var (link, knight) in Friendship.Current(call))
        {
            var taken = Fellowships.TakePresents(call, payout, knight, link);
            if (taken.Count > 0)
            {
                details.Add(new PresentDetail(knight.Id, taken));
            }
        }

        Require(details.Count > 0, PRESENT_LIST_EMPTY);
        return new { items = payout.ItemsToWire(), diffItems = Json.Text(details) };
    }

    /// <summary>A message to a friend, checked, with forbidden words masked. Each one sent is a new one.</summary>
    [Handles(MessageMode.U_SEND_MESSAGE, Resend = Resend.ById)]
    public static void SendMessage(Call call)
    {
        var (friendId, content) = call.Args.Read<string, string>();
        var (knight, _) = TwoWayFriend(call, friendId);
        Require(MessageRules.IsSendable(content), PARMETER_ERROR);
        Fellowships.Send(call, knight, call.Rules.MaskForbiddenWords(content));
    }

    /// <summary>The friend's new messages, each delivered once: a resend finds them handed out.</summary>
    [Handles(MessageMode.U_RECEIVE_MESSAGE, Resend = Resend.Repeats)]
    public static object ReceiveMessages(Call call)
    {
        var (_, link) = TwoWayFriend(call, call.Args.Text(0));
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
        Require(!player.ArenaTeam.Contains(friendId), PVP_MEMBER_ERROR);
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

    private static (Player Knight, Friend Link) TwoWayFriend(Call call, string friendId)
    {
        var link = call.Player.FindFriend(friendId) ?? throw new Refusal(NOT_TWO_WAY_FRIEND);
        var knight = call.Find(friendId) ?? throw new Refusal(NOTFIND_NOTFRIEND);
        return (knight, link);
    }
}
