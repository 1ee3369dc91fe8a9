namespace Orvanta.Client.Data;

/// <summary>One pushed record: a chat line, a broadcast or a batch of server commands.</summary>
public sealed class OrvantaSocketData
{
    /// <summary>An <see cref="OrvantaChannelType"/>.</summary>
    public int type;

    public int time;
    public string message = "";
    public UserData? user;
    public bool display;
    public List<string> command = [];

    /// <summary>The sender of a pushed record.</summary>
    public sealed class UserData
    {
        public string id = "";
        public string name = "";
        public string title = "";
        public int job;
        public int attribute_count;
        public int team_id;
        public int group_id;
    }
}

/// <summary>What a pushed record is, and where a chat line goes.</summary>
public enum OrvantaChannelType
{
    System = 0,
    Broadcast = 1,
    ChatWorld = 2,
    ChatGuild = 3,
}
