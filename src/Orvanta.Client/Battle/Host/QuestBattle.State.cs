using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

public partial class QuestBattle
{
    public BattleMainArgs args = new();

    // The units.

    /// <summary>The living knights and monsters in action order: the first is acting.</summary>
    public List<CharacterMain> characList = [];
    public List<CharacterUnit> sceneList = [];

    /// <summary>In order of death.</summary>
    public List<CharacterMain> deadList = [];

    /// <summary>The uids of the chosen members.</summary>
    public List<string> groupList = [];
    public Dictionary<int, Node> staffLocalDic = [];
    public CharacterMain? lastAttacker;

    // The turn.
    public int CurRound;
    public int commandCountUsed;
    public int skillCounter;
    public int skillCounterLimit = 8;

    /// <summary>The hero gauge, from 0 to <see cref="FullHeroGauge"/>.</summary>
    public int staffCounter;
    public int curSkillID;

    /// <summary>The slot of the monster that the player tapped.</summary>
    public int chosenTargetIndex = NoTarget;
    public bool IsBattleStart, IsBattleEnd, BattleProcessing, IsSkillEffectPlaying;
    public bool IsAutoBattle, AutoBattleProcessing, IsSpeedUp;
    public bool hasBattleGuide;
    public bool EnableKillBtn = true;

    /// <summary>For each member, the skill slot to use in each round.</summary>
    public Dictionary<string, List<int>> StrategyList = [];
    public string _strategySerializedStr = "";
    public int StrategySkillFieldCount;

    // The tally.

    /// <summary>The chests dropped, by kind.</summary>
    public int[] dropInfo = new int[BattleMainArgs.ChestKinds];

    /// <summary>Whether each scene object of the quest has been broken, by <see cref="DropKey"/>.</summary>
    public Dictionary<int, bool> destroyFieldsLocal = [];
    public float oneShotDamage;
    public float TotalHP_Player, TotalHP_Enemy, TotalMaxHP_Player, TotalMaxHP_Enemy;
    public int knightTotalCount, enemyTotalCount, knightDeadCount, enemyDeadCount;

    // How the player stood before the result arrived.
    public bool FirstTimeOfTheQuest, VeryFirstTimeOfTheQuest;
    public RecordData? RecordCache;
    public int TempLevelCache;

    // Loading knights during team selection.
    public Dictionary<string, Node?> preloadAvatarCache = [];
    public List<string> preloadCurrentList = [];
    public bool isAfterIntro, isPreloadAvatarLoading, equipmentIsLoading;
    public int AvatarLoadingCount, preloadedAvatarCount;

    // The screens. The first five are there before the stage is built.
    public RoleSelectionUI selectionUIRef = null!;
    public BattleUI battleUIRef = null!;
    public DamageUI dmgUIRef = null!;
    public BattleTalk talkUIRef = null!;
    public Node talkUIRootTrans = null!;
    public Node? talkUICameraObj;
    public BattleResultUI? resultUIRef;
    public DanmakuInput? danmakuInputRef;
    public StrategyBook? strategyBookRef;
    public BattleGuideUI? guideUIRef;

    /// <summary>The units whose death or breaking is still on show. Nothing goes on until it is empty.</summary>
    protected readonly List<CharacterMain> deathAnimationLock = [];
    protected readonly List<int> monsterIdList = [];
    protected Dictionary<string, float> atkList = [], hideList = [], dfdList = [], healList = [];
    protected List<AtkTargetData> TargetsCache = [];
    protected Node? bossInstance, bossActiveEffect, bossDeadEffect;
    protected int sceneID = 1;

    protected static Entity_Ai aiTable => OrvantaTable.Ai;

    protected static Entity_Buff buffTable => OrvantaTable.Buff;

    protected static Entity_Character characterTable => OrvantaTable.Character;

    protected static Entity_Guide guideTable => OrvantaTable.Guide;

    protected static Entity_Hero heroTable => OrvantaTable.Hero;

    protected static Entity_Item itemTable => OrvantaTable.Item;

    protected static Entity_Job jobTable => OrvantaTable.Job;

    protected static Entity_Monster monsterTable => OrvantaTable.Monster;

    protected static Entity_Parameter paramTable => OrvantaTable.Parameter;

    protected static Entity_PoseDialog poseDiologTable => OrvantaTable.PoseDialog;

    protected static Entity_Scene sceneTable => OrvantaTable.Scene;

    protected static Entity_Skill skillTable => OrvantaTable.Skill;
}
