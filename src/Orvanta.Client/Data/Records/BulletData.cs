namespace Orvanta.Client.Data;

/// <summary>A battle comment that a friend left.</summary>
public sealed class BulletData
{
    public string friend_user_id = "";
    public string friend_user_name = "";
    public string content = "";
    public int color;
    public int time;
}

/// <summary>A battle comment to send to a friend.</summary>
public sealed class BulletMsg
{
    public string friend_user_id { get; set; } = "";
    public int skill_id { get; set; }
    public string content { get; set; } = "";
    public int color { get; set; }
}
