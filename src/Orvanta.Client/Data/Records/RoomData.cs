namespace Orvanta.Client.Data;

/// <summary>A room in which several players fight one quest together.</summary>
public sealed class RoomData
{
    public long coop_id;
    public int quest_id;

    /// <summary>The room's owner.</summary>
    public string user_id = "";

    public List<int> open_job = [];
    public List<CoopUser> member_list = [];
    public int status;
    public int deadline;
    public int create_time;

    /// <summary>The job of each member.</summary>
    public List<int> member() => [.. member_list.Select(user => (int)user.job)];

    /// <summary>Parses the members, who all fight at the level of the quest.</summary>
    internal void ParseMembers()
    {
        int level = OrvantaTable.Quest.Get(quest_id)?.lv ?? 0;
        foreach (var user in member_list)
        {
            user.ParseFighter();
            if (level != 0)
            {
                user.Stats.UpdateStats(level, user.job);
            }
        }
    }
}

/// <summary>A member of a co-operative room.</summary>
public sealed class CoopUser : BaseUser
{
    public int status;
    public int battle_deadnum;
    public int battle_round;
    public long battle_dps;
}
