namespace Orvanta.Client.Data;

/// <summary>What the player has achieved: quests, kills, story progress, heroes, arena bests and collections.</summary>
public sealed class RecordData
{
    /// <summary>Kills by monster id.</summary>
    public Dictionary<string, int> KilledMonsters = [];

    /// <summary>The cleared quests.</summary>
    public List<int> QuestList = [];

    public List<int> ModificationList = [];
    public Dictionary<int, Dictionary<int, int>> ModificationInfo = [];

    /// <summary>Challenge records by quest group.</summary>
    public Dictionary<int, ChallengeData> Challenge = [];

    public Dictionary<int, int> Island = [];

    /// <summary>The island quest at which the player lies at anchor; 0 for none.</summary>
    public int IslandAnchor;

    public MainstroyData MainStory = new();

    /// <summary>The rewards claimed, by chapter.</summary>
    public Dictionary<int, List<int>> MainStoryReward = [];

    /// <summary>The player's heroes by hero group.</summary>
    public Dictionary<int, HeroData> HeroList = [];

    public int WinCount;
    public int HighestScore;
    public int HighestOrder;
    public AttLeaaderboardData AttLeaderboard = new();
    public CoinsCollectionData CoinsCollection = new();
    public WeaposCollectionData WeaposCollection = new();

    public RecordData()
    {
    }

    /// <summary>
    /// Remembers a record from before a result replaces its members. Lists and maps are shared, not copied; island
    /// progress and claimed rewards are left out.
    /// </summary>
    public RecordData(RecordData record)
    {
        KilledMonsters = record.KilledMonsters;
        QuestList = record.QuestList;
        ModificationList = record.ModificationList;
        ModificationInfo = record.ModificationInfo;
        Challenge = record.Challenge;
        IslandAnchor = record.IslandAnchor;
        MainStory = record.MainStory;
        HeroList = record.HeroList;
        WinCount = record.WinCount;
        HighestScore = record.HighestScore;
        HighestOrder = record.HighestOrder;
        AttLeaderboard = record.AttLeaderboard;
        CoinsCollection = record.CoinsCollection;
        WeaposCollection = record.WeaposCollection;
    }

    /// <summary>False until the record has come from the server.</summary>
    public bool IsLoaded { get; set; }
}
