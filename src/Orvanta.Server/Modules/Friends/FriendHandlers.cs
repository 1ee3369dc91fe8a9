/*
 * Answers requests about friends and invitations, and stores comments on friends' skills. An
 * invitation waits as an id in the invited player's list until Invite finds that the interest is
 * mutual or AnswerInvitation accepts it; both then go through Befriend, which checks the limits
 * and records the friendship. Where another player's list changes, Refresh queues a push that
 * names the list to be read again.
 */
namespace Orvanta.Server;

/// <summary>Friends, invitations, and comments on friends' skills.</summary>
internal static class FriendHandlers
{
    private const int Accept = 0;
    private const int Decline = 1;
    public const int MaxInvitations = 50;
    private const int CommentColors = 7;

    private sealed record Bullet(string friend_user_id, int skill_id, string content, int color);

    /// <summary>The friends, with the news of each and of ended friendships, which a resend gets again.</summary>
    [Handles(MessageMode.U_GET_FRIEND_LIST, Resend = Resend.Repeats)]
    public static object GetFriends(Call call) => new
    {
        friendList = Friendship.Current(call).ConvertAll(entry => Friendship.View(
            call,
            entry.Knight,
            entry.Friend,
            FriendStatus.Friend,
            FriendNews.Take(call.Rules, entry.Friend, entry.Knight))),
        unfriendList = FriendNews.TakePartings(call.Player),
    };

    /// <summary>The computer-run knights whose turn has come to ask are added first.</summary>
    [Handles(MessageMode.U_GET_INVITATION_LIST, Resend = Resend.Repeats)]
    public static object GetInvitations(Call call)
    {
        InvitationLife.CatchUp(call);
        // Ids that no longer lead to a player are left out of the reply but stay in the list. The
        // Friend made here only lends View a suit and is not stored.
        return call.Player.Invitations.Select(call.Find).OfType<Player>()
            .ToDictionary(knight => knight.Id, knight => Friendship.View(
                call, knight, new Friend(knight.Id) { Suit = knight.Suit }, FriendStatus.Inviting));
    }

    /// <summary>A computer-run knight accepts at once, and so does a player who has invited the caller.</summary>
    [Handles(MessageMode.U_SEND_INVITATION, Resend = Resend.Repeats)]
    public static void Invite(Call call)
    {
        var player = call.Player;
        var other = call.Find(call.Args.Text(0)) ?? throw new Refusal(NOTFIND_NOTFRIEND);
        Require(other != player, INVITE_YOUSELF_ERROR);
        Require(player.FindFriend(other.Id) is null, REPEAT_FRIENDSHIP);
        // Inviting someone who has already asked the caller counts as accepting, and
        // Friendship.Add then clears the waiting invitation. A repeat of an invitation that still
        // waits meets neither branch and changes nothing.
        if (other.IsComputer || player.Invitations.Contains(other.Id))
        {
            Befriend(call, other);
        }
        else if (!other.Invitations.Contains(player.Id))
        {
            Require(other.Invitations.Count < MaxInvitations, UPDATE_FRIEND_ERROR);
            other.Invitations.Add(player.Id);
            Refresh(call, other, "GetInvitationList");
        }
    }

    [Handles(MessageMode.U_REPLY_INVITATION, Resend = Resend.Repeats)]
    public static void AnswerInvitation(Call call)
    {
        var (userId, answer) = call.Args.Read<string, int>();
        Arguments.InRange(answer, Accept, Decline);
        Require(call.Player.FindFriend(userId) is null, REPEAT_FRIENDSHIP);
        // Remove is both the check and the change: it returns false when no such invitation waits,
        // and a declined one is gone from here on.
        Require(call.Player.Invitations.Remove(userId), NOTFIND_NOTFRIEND);
        if (answer == Accept)
        {
            Befriend(call, call.Find(userId) ?? throw new Refusal(NOTFIND_NOTFRIEND));
            return;
        }

        InvitationLife.Declined(call, userId);
    }

    [Handles(MessageMode.U_SEND_BULLET, Resend = Resend.ById)]
    public static void PostComments(Call call)
    {
        foreach (var bullet in call.Args.Nested<List<Bullet>>(0))
        {
            var friend = call.Player.FindFriend(bullet.friend_user_id) ?? throw new Refusal(NOT_TWO_WAY_FRIEND);
            var knight = call.Find(friend.UserId) ?? throw new Refusal(NOTFIND_NOTFRIEND);
            Require(call.Tables.Skill.Get(bullet.skill_id) is not null, PARMETER_ERROR);
            // Colors run from 0 to 6. Null content fails the pattern as well, so the calls below
            // have text to work on.
            Require(bullet is { color: >= 0 and < CommentColors, content.Length: <= ChatLimits.CheerLength }, PARMETER_ERROR);
            Require(ShownText.ShowsEveryCharacter(bullet.content), PARMETER_ERROR);

            // Comments on a computer-run knight are kept in the caller's own link, those on a
            // player with that player.
            var board = Friendship.CommentsOn(knight, friend);
            var text = call.Rules.MaskForbiddenWords(bullet.content);
            var comment = new Comment(call.Player.Id, call.Player.Name, text, bullet.color, call.Now);
            // Comments stand oldest first, so once a skill's list is full, a new comment pushes
            // out the oldest.
            board[bullet.skill_id] =
                [.. board.GetValueOrDefault(bullet.skill_id, []).Append(comment).TakeLast(ChatLimits.CheersPerSkill)];
        }
    }

    private static void Befriend(Call call, Player other)
    {
        var limit = call.Rules.Balance.MaxFriends;
        // Current first drops friends who no longer exist, so they take up none of the caller's
        // places. Both limits are checked before either side is written.
        Require(Friendship.Current(call).Count < limit && other.Friends.Count < limit, UPDATE_FRIEND_ERROR);
        var link = Friendship.Add(call.Rules, call.Player, other);
        Fellowships.Greet(call.Realm, call.Player, link, call.Now);
        Refresh(call, call.Player, "GetFriendList");
        if (!other.IsComputer)
        {
            Friendship.Add(call.Rules, other, call.Player);
            Refresh(call, other, "GetFriendList");
        }
    }

    /// <summary>
    /// The push waits for the commit, so a client that reads the list on hearing it finds the
    /// change.
    /// </summary>
    public static void Refresh(Call call, Player player, string command) =>
        call.AfterCommit(() => call.Realm.Push.ToUser(player.Id, PushRecord.Command(command, call.Now)));
}
