/*
 * Turns the JSON text in top into typed rows by one of three parsers, chosen by the caller to suit
 * the ranking. Two fill data and the third fills dailyHunt; the collection not parsed keeps its
 * empty default.
 */
using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>One ranking of players.</summary>
public sealed class LeaderboardData
{
    public int id;

    /// <summary>The rows as JSON text.</summary>
    public string top = "";

    [JsonIgnore] public List<LeaderboardUserData> data = [];

    /// <summary>The rows of a daily-hunt ranking, by hunt level.</summary>
    [JsonIgnore] public Dictionary<int, List<DailyHuntTopUserData>> dailyHunt = [];

    public override string ToString() => $"quest_id: {id}\nquest_top: {top}\n";

    internal void ParseRows()
    {
        data = Json.Nested<List<LeaderboardUserData>>(top);
        // The level and job stand on the row, outside its attributes, so they are handed over
        // here.
        data.ForEach(row => row.attributes.UpdateStats(row.level, (EJob)row.job));
    }

    internal void ParseRowsWithKnights()
    {
        // Must come first, since it replaces the rows whose knights are parsed next.
        ParseRows();
        data.ForEach(row => row.ParseKnights());
    }

    internal void ParseDailyHunt()
    {
        dailyHunt = Json.Nested<Dictionary<int, List<DailyHuntTopUserData>>>(top);
        foreach (var row in dailyHunt.Values.SelectMany(rows => rows))
        {
            row.ParseKnights();
        }
    }
}
