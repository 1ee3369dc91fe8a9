/*
 * Carries an application whose attributes and skills arrive as nested JSON text; stat and
 * skillParseData hold only their defaults until Parse replaces them, and later changes to the text
 * need another call.
 */
using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>One application to the player's guild.</summary>
public sealed class GuildApplyData
{
    public string user_id = "";
    public string name = "";
    public int level;
    public int job;
    public int team_id;
    public string attributes = "";
    public string skill = "";

    [JsonIgnore] public Stats stat = new();
    [JsonIgnore] public SkillParseData skillParseData = new();

    internal void Parse()
    {
        stat = Json.Nested<Stats>(attributes);
        skillParseData = Json.Nested<SkillParseData>(skill);
    }
}
