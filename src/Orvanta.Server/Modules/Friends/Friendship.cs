using System.Globalization;

namespace Orvanta.Server;

/// <summary>How a player stands to another.</summary>
internal enum FriendStatus
{
    Inviting = 0,
    Friend = 1,
    Stranger = 3,
}

/// <summary>Making friends, and showing another player's knight.</summary>
internal static class Friendship
{
    private const int ComputerAbsences = 11;
    private const int AbsenceSeconds = 47 * 60;

    /// <summary>Records one side of a friendship.</summary>
    public static Friend Add(Rulebook rules, Player player, Player other)
    {
        var friend = new Friend(other.Id)
        {
            Suit = Wardrobe.FreeSuit(rules, player, other.Job),
            Seen = FriendNews.StandingOf(rules, other),
        };
        player.Friends.Add(friend);
        player.Invitations.Remove(other.Id);
        return friend;
    }

    /// <summary>
    /// Ends a friendship on the side of <paramref name="other"/>, who is told who ended it and how, unless it is a
    /// computer-run knight, which keeps no friends.
    /// </summary>
    public static void EndOnTheirSide(Call call, Player other, Player leaving, string kind)
    {
        if (other.IsComputer || other.FindFriend(leaving.Id) is not { } back)
        {
            return;
        }

        other.Friends.Remove(back);
        other.DefenceTeam.Remove(leaving.Id);
        FriendNews.Part(other, kind, leaving.Name);
        FriendHandlers.Refresh(call, other, "GetFriendList");
    }

    /// <summary>The caller's friends who still exist, each in a suit that its present job can wear.</summary>
    public static List<(Friend Friend, Player Knight)> Current(Call call)
    {
        var player = call.Player;
        player.Friends.RemoveAll(friend => call.Find(friend.UserId) is null);
        var friends = player.Friends.ConvertAll(friend => (Friend: friend, Knight: call.Find(friend.UserId)!));
        foreach (var (friend, knight) in friends)
        {
            if (!Wardrobe.Keys(call.Rules, knight.Job).Contains(friend.Suit))
            {
                friend.Suit = Wardrobe.FreeSuit(call.Rules, player, knight.Job);
            }
        }

        return friends;
    }

    /// <summary>A computer-run knight was last about some hours ago, as a player would be, by its id.</summary>
    private static int LastSeen(Call call, Player knight) => knight.IsComputer
        ? call.Now - (int.Parse(knight.Id, CultureInfo.InvariantCulture) % ComputerAbsences * AbsenceSeconds)
        : knight.LastLogin;

    public static Dictionary<int, List<Comment>> CommentsOn(Player knight, Friend friend) =>
        knight.IsComputer ? friend.Comments : knight.Comments;

    public static object View(
        Call call, Player knight, Friend link, FriendStatus status, FriendChange change = FriendChange.None)
    {
        var view = new KnightView(call.Rules, knight);
        return new
        {
            status,
            user_id = knight.Id,
            name = knight.Name,
            job = knight.Job,
            abyssLevel = 0,
            level = call.Rules.LevelOf(knight),
            team_id = call.Rules.TeamOf(knight).id,
            group_id = 0,
            last_login = $"{LastSeen(call, knight)}",
            appearance = Json.Text(knight.Appearance),
            attributes = Json.Text(KnightView.Attributes(knight)),
            knowledge = view.Knowledge(),
            skill = view.Skills(),
            danmaku = status == FriendStatus.Friend ? Json.Text(CommentsOn(knight, link)) : "{}",
            dialog = view.PosesAndLines(),
            equipment = view.Equipment(),
            suit = link.Suit,
            battle = link.BattleSlots is { } chosen ? KnightView.BattleSlots(chosen) : view.BattleSlots(),
            member_setbattle = link.BattleSlots is null ? 0 : 1,
            fashion = Json.Text(knight.FashionWorn),
            member_fashion = Json.Text(link.Fashion),
            member_pose = link.Pose,
            display = Json.Text(link.Display),
            friendship = link.Friendship,
            friendship_levelup = false,
            present_list = Json.Text(Fellowships.Presents(call, knight, link)),
            present_time = link.PresentTime,
            message = Fellowships.HasUnread(link, call.Now),
            change = (int)change,
            search = knight.Searchable ? "1" : "0",
            last_pvp_wing = "",
        };
    }

    /// <summary>A friend on both sides, or the refusal that the friend screens expect.</summary>
    public static (Player Knight, Friend Link) TwoWay(Call call, string friendId)
    {
        var link = call.Player.FindFriend(friendId) ?? throw new Refusal(NOT_TWO_WAY_FRIEND);
        var knight = call.Find(friendId) ?? throw new Refusal(NOTFIND_NOTFRIEND);
        return (knight, link);
    }
}
