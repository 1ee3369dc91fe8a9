namespace Orvanta.Client.Data;

public sealed partial class PlayerData
{
    public const int MAX_FRIENDDATA_COUNT = 24;

    public List<FriendData> FriendData { get; set; } = [];

    /// <summary>The ended friendships that the castle hall has yet to announce.</summary>
    public Dictionary<string, List<string>> UnFriendList { get; set; } = [];

    /// <summary>The players to recruit, by the scene name of their lounge bar.</summary>
    public Dictionary<string, RecruitData> RecommendData { get; set; } = [];

    public List<FriendData> InvitationData { get; set; } = [];

    public List<MailData> MailList { get; set; } = [];

    /// <summary>Whether other players can find this one by name.</summary>
    public bool Search { get; set; }

    public BindData AccountBindData { get; set; } = new();

    public CoopData CoopData { get; set; } = new();

    /// <summary>0 without a guild, in which case <see cref="MyGuildInfo"/> may be stale.</summary>
    public int GuildId { get; set; }

    public MyGuildData? MyGuildInfo { get; set; }

    /// <summary>The last list of guilds fetched, if any.</summary>
    public List<GuildData>? GuildCacheList { get; set; }

    public List<LeaderboardGuild> GuildRankList { get; set; } = [];

    /// <summary>The knights of the guild members that have been looked at, by user id.</summary>
    public Dictionary<string, List<DetailUserData>> GuildMemberDetailCache { get; set; } = [];

    public GuildMemberData? GetGuildLeader => Guild?.memberList.Find(member => IsGuildLeader(member.user_id));

    private MyGuildData? Guild => GuildId == 0 ? null : MyGuildInfo;

    public FriendData? GetFriendData(string? uid) => FriendData.Find(friend => friend.user_id == uid);

    /// <summary>
    /// Takes the friend list that the server sent. The server tells each friend's change and each ended friendship
    /// only once, and the list comes again after invitations, battles and pushes: what the castle hall has not yet
    /// announced stays until it does.
    /// </summary>
    public void TakeFriends(List<FriendData> friends, Dictionary<string, List<string>> unfriends)
    {
        foreach (var friend in friends.Where(friend => friend.change == 0))
        {
            friend.change = GetFriendData(friend.user_id)?.change ?? 0;
        }

        FriendData = friends;

        // A new map, since the hall may be walking the old one while its boxes are up.
        var untold = UnFriendList.ToDictionary(entry => entry.Key, entry => entry.Value.ToList());
        foreach (var (kind, names) in unfriends)
        {
            untold[kind] = [.. untold.GetValueOrDefault(kind, []).Union(names)];
        }

        UnFriendList = untold;
    }

    public bool IsFriendExist(string? uid) => GetFriendData(uid) is not null;

    public bool IsGuildMember(string userId) => Guild?.memberList.Exists(member => member.user_id == userId) ?? false;

    public bool IsGuildLeader(string userId) => Guild is { } guild && guild.master_uid == userId;
}
