using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>One knight of a ranked player or a guild member, as the detail panel shows it.</summary>
public sealed class DetailUserData
{
    public string user_id = "";
    public string name = "";
    public EJob job;
    public int team_id;
    public int group_id;
    public string attributes = "";
    public string equipment = "";
    public string skill = "";
    public string battle = "";

    [JsonIgnore] public Stats Stats = new();
    [JsonIgnore] public DetailEquipmentData DetailEquipmentData = new();

    /// <summary>Parses a player's knights, which are all rated at that player's level.</summary>
    internal static void Parse(List<DetailUserData> knights, int level)
    {
        foreach (var knight in knights)
        {
            knight.Stats = Json.Nested<Stats>(knight.attributes);
            knight.Stats.UpdateStats(level, knight.job);
            knight.DetailEquipmentData = Json.Nested<DetailEquipmentData>(knight.equipment);
        }
    }
}
