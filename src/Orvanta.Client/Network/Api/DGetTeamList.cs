namespace Orvanta.Client.Network;

/// <summary>The teams into which players are graded.</summary>
public sealed class DGetTeamList : DMessageBase
{
    public List<TeamData>? TeamList => Required("teamList").JsonValue<List<TeamData>>();
}
