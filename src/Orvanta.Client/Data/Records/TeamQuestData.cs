using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>A board quest in which several players wear down one enemy.</summary>
public sealed class TeamQuestData
{
    public int team_id;
    public int quest_id;

    /// <summary>The player who opened the quest.</summary>
    public string user_id = "";

    public string member_list = "";
    [JsonIgnore] public List<TeamMember> memberList = [];

    /// <summary>A <see cref="TeamQuestStatus"/>.</summary>
    public int status;

    public int deadline;
    public int count;
    public int totalHp;

    internal void ParseMembers() => memberList = Json.Nested<List<TeamMember>>(member_list);
}

/// <summary>One player's part in a team quest.</summary>
public sealed class TeamMember
{
    public string member_id = "";
    public string member_name = "";
    public int member_job;
    public List<BaseMember> member_team = [];
    public int damage;
}

/// <summary>How a team quest stands.</summary>
public enum TeamQuestStatus
{
    Ongoing = 0,
    Success = 1,
    Fail = 2,
}
