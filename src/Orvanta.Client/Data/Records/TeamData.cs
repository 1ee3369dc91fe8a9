namespace Orvanta.Client.Data;

/// <summary>One grade of players and its medal.</summary>
public sealed class TeamData
{
    public int id;
    public string name = "";
    public string icon = "";
    public string tips = "";
}
