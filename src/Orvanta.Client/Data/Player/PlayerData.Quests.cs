namespace Orvanta.Client.Data;

public sealed partial class PlayerData
{

    // Attempts used, by quest id; for challenges, by group.
    public Dictionary<int, int> NpcQuestCount { get; set; } = [];
    public Dictionary<int, int> BoardQuestCount { get; set; } = [];
    public Dictionary<int, int> MainStoryQuestCount { get; set; } = [];
    public Dictionary<int, int> IslandQuestCount { get; set; } = [];
    public Dictionary<int, int> ChallengeQuestCount { get; set; } = [];
    public Dictionary<int, int> PvpQuestCount { get; set; } = [];
    public Dictionary<int, int> GuildQuestCount { get; set; } = [];
    public Dictionary<int, int> CoopQuest { get; set; } = [];

    public List<TeamQuestData> TeamQuest { get; set; } = [];

    /// <summary>The ids of the finished tutorials.</summary>
    public List<int> GuideRecord { get; set; } = [];

    /// <summary>
    /// Whether the player has been through a guide. Screens that open their help by themselves once a guide is behind
    /// the player name guides that the Guide table may not hold; one that it does not hold can never be followed, so it
    /// counts as followed, and the page opens on the first visit.
    /// </summary>
    public bool HasFollowedGuide(int guideId) =>
        GuideRecord.Contains(guideId) || !OrvantaTable.Guide.dicParam.ContainsKey(guideId);

    public RecordData RecordData { get; } = new();

    public int MainStoryTotalCount => MainStoryQuestCount.Values.Sum();

    public bool IsMainstoryCountLeft => MainStoryTotalCount < WholeParameter(QuestRules.StoryPlaysKey);

    /// <summary>The towns that cleared quests have opened, and the home town.</summary>
    public List<Entity_Scene.Param> GetEnableTownScene()
    {
        // A cleared id that this client's tables do not know opens nothing; the login asks this of every record.
        var towns = RecordData.QuestList
            .Select(quest => OrvantaTable.Quest.dicParam.GetValueOrDefault(quest)?.enable_sence ?? 0)
            .Where(scene => scene != 0)
            .Select(OrvantaTable.Scene.Get)
            .OfType<Entity_Scene.Param>()
            .ToList();

        var home = OrvantaTable.Scene.param.Find(scene => scene.type == (int)SceneType.OrvantaInit);
        if (home is not null && !towns.Contains(home))
        {
            Log.Info($"Add {home.name}");
            towns.Add(home);
        }

        return towns;
    }

    /// <summary>Whether the town of that scene name is one of <see cref="GetEnableTownScene"/>.</summary>
    public bool HasCharted(string sceneName) => GetEnableTownScene().Exists(town => town.scene_name == sceneName);
}
