using Newtonsoft.Json;

namespace Orvanta.Client.Network;

/// <summary>One knight of the opposing team in the arena.</summary>
public sealed class MatchData : BaseUser
{
    public int abyssLevel;
    public int level;
    public string display = "";
    public int friendship;
    public string pvp_strategy = "";
    public string last_pvp_wing = "";

    [JsonIgnore] public DisplayData? Display;
    [JsonIgnore] public List<int> PvpStrategy = [];

    /// <summary>Parses what it takes to settle a fight that was left unfinished.</summary>
    internal void ParseOutline()
    {
        ParseKnight();
        PvpStrategy = Json.Nested<List<int>>(pvp_strategy);
    }

    internal void ParseOpponent()
    {
        ParseFighter();
        Display = Json.Nested<DisplayData>(display);
        PvpStrategy = Json.Nested<List<int>>(pvp_strategy);
    }
}
