namespace Orvanta.Client.Data;

/// <summary>One guild in a list of guilds.</summary>
public sealed class GuildData
{
    public int rank;
    public int id;
    public string name = "";
    public string public_info = "";
    public int level;

    /// <summary>The number of members.</summary>
    public int count;

    /// <summary>Whether the player's application is pending there.</summary>
    public bool apply;
}
