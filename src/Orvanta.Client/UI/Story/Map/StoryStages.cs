using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>What the story's screens ask about its stages.</summary>
public static class StoryStages
{

    /// <summary>The story battles that a player may fight in one day.</summary>
    public static int DailyLimit => OrvantaTable.Parameter.GetIntValue(QuestRules.StoryPlaysKey);

    public static List<int> StageIds(this Entity_MainStory.Param chapter) => [.. chapter.QuestIds.Where(id => id > 0)];

    public static int PlaysUsed(int questId) => PlayerData.instance.MainStoryQuestCount.GetValueOrDefault(questId);

    public static int PerfectClears(int questId) =>
        PlayerData.instance.RecordData.MainStory.complete.GetValueOrDefault(questId);

    /// <summary>The items of a reply, which counts them by their id as text.</summary>
    public static List<ItemData> ItemsOf(Dictionary<string, int>? amounts) =>
    [
        .. from entry in amounts ?? []
           select new ItemData { item_id = int.Parse(entry.Key, CultureInfo.InvariantCulture), amount = entry.Value },
    ];

    /// <summary>Writes "left/allowed", in red when none are left.</summary>
    public static void ShowPlays(this Label label, int left, int allowed)
    {
        label.Text = $"{left}/{allowed}";
        label.SetColor(left < 1 ? DefaultTextColor.Red : DefaultTextColor.White);
    }
}
