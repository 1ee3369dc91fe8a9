namespace Orvanta.Tool;

/// <summary>The story's quests in the order in which a new knight opens them, each by clearing the last.</summary>
internal static class StoryQuests
{
    public static List<int> InOrder(string contentFolder)
    {
        var quests = TableSet.Load(Path.Combine(contentFolder, "table", "pack")).Quest.param
            .Where(row => row.type is (int)QuestType.MAIN or (int)QuestType.MAIN_Talk)
            .ToList();
        List<int> chain = [];
        for (var next = quests.Where(row => row.quest_id == 0).MinBy(row => row.id);
            next is not null && !chain.Contains(next.id);
            next = quests.Where(row => row.quest_id == next.id).MinBy(row => row.id))
        {
            chain.Add(next.id);
        }

        return chain;
    }
}
