namespace Orvanta.Client.UI;

/// <summary>
/// What the career tab reads from the player's record, as texts. Quest ids that the Quest table lacks count for nothing
/// and show as "-", as do objects that the record's reply left out.
/// </summary>
public static class CareerRecord
{
    public const string None = "-";

    private const int ChallengeGroupsShown = 3;
    private const int UnrankedMessage = 8039;

    /// <summary>Main-story clears: the stages cleared in this round, and every story stage for each round before.</summary>
    public static int MainStoryClears(Entity_Quest quests, MainstroyData? story) => story is null
        ? 0
        : story.complete.Count + (quests.param.Count(row => row.type == (int)QuestType.MAIN) * story.round);

    /// <summary>The cleared quests of the notice board, then those of the people in town.</summary>
    public static (int Town, int Side) ClearedQuests(Entity_Quest quests, IEnumerable<int> cleared)
    {
        var types = cleared.Select(id => (QuestType?)quests.Get(id)?.type).ToList();
        return (types.Count(type => type == QuestType.BOARD), types.Count(type => type == QuestType.NPC));
    }

    /// <summary>The island quest reached, with its place among the island's quests: "Name(B3)".</summary>
    public static string Island(Entity_Quest quests, int anchor)
    {
        if (anchor < 1 || quests.Get(anchor) is not { } row)
        {
            return None;
        }

        int position = quests.param.Where(quest => quest.type == (int)QuestType.ISLAND).ToList().FindIndex(q => q.id == anchor);
        return $"{row.name}(B{position + 1})";
    }

    /// <summary>The quest reached in each of the first three challenge groups, in the order of their numbers.</summary>
    public static string[] Challenges(Entity_Quest quests, Dictionary<int, ChallengeData>? progress)
    {
        var groups = quests.param.Where(row => row.type == (int)QuestType.CHALLENGE).Select(row => row.group).Distinct()
            .Order().Take(ChallengeGroupsShown).ToList();
        var shown = groups.Select(group => progress?.GetValueOrDefault(group)?.quest ?? 0)
            .Select(quest => quest < 1 ? None : quests.Get(quest)?.name ?? None);
        return [.. shown, .. Enumerable.Repeat(None, ChallengeGroupsShown - groups.Count)];
    }

    /// <summary>A place in a ranking, or the text for none.</summary>
    public static string Place(int place) => place < 1 ? OrvantaTable.Message.GetText(UnrankedMessage) : Figures.Plain(place);
}
