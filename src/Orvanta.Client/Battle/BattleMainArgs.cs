using Orvanta.Client.Network;

namespace Orvanta.Client.Battle;

/// <summary>Starts a battle scene, and carries the battle's state from one stage's scene to the next.</summary>
[Hotfixable]
public sealed class BattleMainArgs : UISceneArgs
{
    public const int MaxStages = 3;
    public const int ChestKinds = 4;

    public int questId;

    /// <summary>The Scene row of each stage; 0 after the last.</summary>
    public int[] sceneId = new int[MaxStages];
    public int stageNum;

    /// <summary>What the server rolled: the item under each <see cref="DropKey"/>.</summary>
    public Dictionary<int, int> dropList = [];

    /// <summary>The scene to return to, and the screen to open in it. Either may be empty.</summary>
    public string previousSceneName = "", previousSceneSetting = "";

    /// <summary>The knights have been set up, so there is no team selection.</summary>
    public bool initDone;

    /// <summary>The friends offered for a new player's first battle.</summary>
    public List<FriendData> fakeFriendList = [];

    /// <summary>Names the strategy book's file.</summary>
    public int strategyMomeryKey;

    /// <summary>The rounds that the strategy book covers.</summary>
    public int skillFieldCount = 5;

    // Carried from stage to stage.
    public int[] dropPassingInfo = new int[ChestKinds];
    public Dictionary<int, bool> destroyFields = [];
    public List<string> groupList = [];
    public Dictionary<string, float> atkTotalList = [], hideTotalList = [], dfdTotalList = [], healTotalList = [];
    public List<string> effectPoolList = [];
    public Dictionary<string, Node> avatarDic = [];
    public Dictionary<int, Node> staffDic = [];
    public Node? transferPoolRef;
    public int cmdUsedCount, curRound, buffCounterPassing;
    public int staffCounterPassing, staffIndexPassing;
    public float oneShotDamage;

    /// <summary>The hero whose skill is being applied.</summary>
    public int staffIDCache;

    // Challenges.
    public Dictionary<int, int> previousDropInfo = [];
    public int cmdCountLeft;
    public bool isContinueBattle;

    // Duels.
    public Dictionary<string, List<int>> pvpStrategyList = [];
    public DStartPvp? pvpData;
    public int pvpOriScore;

    // Co-operative battles.
    public int teamId;
    public int totalCoOpDamage;

    /// <summary>The arguments of this quest's first stage, with the same way back and the same strategy book.</summary>
    public BattleMainArgs ForSameQuest(Dictionary<int, int> drops) => new()
    {
        questId = questId,
        sceneId = sceneId,
        dropList = drops,
        previousSceneName = previousSceneName,
        previousSceneSetting = previousSceneSetting,
        strategyMomeryKey = strategyMomeryKey,
    };
}
