/*
 * Copies the quest counter tables of a reply into the shared PlayerData instance. Each table is
 * JSON text under its own key, and Apply passes it to its setter only when parsing yields one, so
 * a counter that the reply leaves out keeps its old value. A derived reply can override
 * ParseMainData to read more keys through Apply, as DGetQuestCount does.
 */
namespace Orvanta.Client.Network;

/// <summary>A reply that replaces those of the player's quest counters that it carries.</summary>
public abstract class DQuestCounters(int mode) : DMessageBase(mode)
{
    /// <summary>Writes the counters into <see cref="PlayerData"/>.</summary>
    public virtual void ParseMainData()
    {
        var player = PlayerData.instance;
        Apply("npc", counts => player.NpcQuestCount = counts);
        Apply("board", counts => player.BoardQuestCount = counts);
        Apply("main", counts => player.MainStoryQuestCount = counts);
        Apply("island", counts => player.IslandQuestCount = counts);
        Apply("challenge", counts => player.ChallengeQuestCount = counts);
        Apply("pvp", counts => player.PvpQuestCount = counts);
        Apply("guild", counts => player.GuildQuestCount = counts);
        Apply("daily", counts => player.DailyQuestCount = counts);
        Apply("daily_receive", claims => player.DailyQuestReceive = claims);
        // Apply reads only int-to-int tables, so the team list does the same by hand: without one,
        // the current list is assigned back.
        player.TeamQuest =
            Optional("team_list").JsonTextList<TeamQuestData>(quest => quest.ParseMembers()) ?? player.TeamQuest;
    }

    protected void Apply(string key, Action<Dictionary<int, int>> store)
    {
        if (Optional(key).JsonText<Dictionary<int, int>>() is { } table)
        {
            store(table);
        }
    }
}
