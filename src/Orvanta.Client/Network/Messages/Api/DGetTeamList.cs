namespace Orvanta.Client.Network;

/// <summary>The teams into which players are graded.</summary>
public sealed class DGetTeamList : DMessageBase
{
    public List<TeamData>? TeamList => Required("teamList").JsonValue<List<TeamData>>();
}

/// <summary>One grade of players and its medal.</summary>
public sealed class TeamData
{
    public int id;
    public string name = "";
    public string icon = "";
    public string tips = "";
}
