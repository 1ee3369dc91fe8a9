using Orvanta.Client.Avatar;

namespace Orvanta.Client.Battle;

/// <summary>
/// Runs one stage of a battle; the modes derive from it. There is no central loop: each action ends by starting the
/// next (see <see cref="CheckInstructionMode"/>), until <see cref="CheckIfTurnEnd"/> finds one side down.
/// </summary>
[Hotfixable]
public partial class QuestBattle : Component
{
    public const int FullHeroGauge = 8;
    public const int NoTarget = -1;

    /// <summary>A new player's first battle.</summary>
    public const int OpeningQuestId = QuestRules.OpeningQuestId;

    // The Guide table's time column.
    private const int GuideAfterBattle = 0;
    private const int GuideDuringBattle = 1;

    private const string TaskTag = nameof(QuestBattle);

    private int buffCounter;
    private bool hasLeft;

    /// <summary>The scene's script, which holds the stage's slots and camera anchors.</summary>
    public BattleManager Stage { get; set; } = null!;

    public CharacterMain Actor => characList[0];

    /// <summary>A new number at each reading, for a buff about to be placed.</summary>
    public int GetBuffUIdx => buffCounter++;

    public virtual bool IsPVPBattle => false;

    public bool IsCurQuestCompleted => Player.RecordData.MainStory.complete.GetValueOrDefault(args.questId) > 0;

    public bool CanAutoStartBattle => Player.RecordData.QuestList.Contains(args.questId) && !IsUnfinished(_guideData);

    public bool CanUseAutoBattle => !IsUnfinished(_battleGuideData);

    protected static PlayerData Player => PlayerData.instance;

    protected Entity_Quest.Param _questData => OrvantaTable.Quest[args.questId];

    private Entity_Guide.Param? _guideData => guideTable.OfQuest(args.questId);

    private Entity_Guide.Param? _battleGuideData =>
        guideTable.param.Find(guide => guide.quest_id == args.questId && guide.time == GuideDuringBattle);

    public virtual void InitSetting()
    {
        TestHotfix1();
        TestHotfix2();
        skillCounter = paramTable.GetIntValue(BattleParameter.StartingSkillPoints);
        skillCounterLimit = paramTable.GetIntValue(BattleParameter.SkillPointCap);
        staffCounter = args.staffCounterPassing;
        sceneID = args.sceneId[args.stageNum];
        Effects.effectPoolList = args.effectPoolList;
        commandCountUsed += args.cmdUsedCount;
        buffCounter = args.buffCounterPassing;
    }

    /// <summary>
    /// Called as each battle starts and only writes a warning, so that a hot-fix script can be tried on a released
    /// client without changing what the battle does: the line in the log shows whether the script took its place.
    /// </summary>
    public virtual void TestHotfix1() => Log.Warning("XXXXXXXXXXXXXXXXXXXXXXXXXX");

    /// <summary>The same, for a second script.</summary>
    public virtual void TestHotfix2() => Log.Warning("AAAAAAAAAAAAAAAAAAAAAAAAAA");

    public virtual void InitUI()
    {
        dmgUIRef.battleMainRef = this;
        selectionUIRef.battleMainRef = this;
        battleUIRef.battleMainRef = this;
        talkUIRef.battleMainRef = this;
        dmgUIRef.Node.Active = true;
        selectionUIRef.Node.Active = NeedsTeamSelection;
        selectionUIRef.SetLoading(true);
    }

    /// <summary>Fills the HUD's mission panel, in the modes that have one: name, hint, commands and kills.</summary>
    public virtual void SetMissionInfo(params Label[] labels)
    {
    }

    public bool IsCheatMode() => Stage.IsCheatMode();

    public bool IsPosEmpty(int posIdx, UnitKind type) =>
        !characList.Exists(unit => unit.ObjType == type && unit.PosIndex == posIdx && !unit.IsDead);

    /// <summary>Starts a task that ends with this stage, or as soon as the battle is left.</summary>
    public TaskHandle Run(Routine routine, Segment segment = Segment.Update) => RunBound(routine, segment, TaskTag);

    /// <summary>Loads a template, held until the battle is left. Calls back only if it arrives in time.</summary>
    public Routine LoadAsset(string bundle, string assetName, Action<Node> onLoaded)
    {
        bool isDone = false;
        ResourceManager.instance.Load<Node>(bundle, assetName, (_, _, template) =>
        {
            isDone = true;
            if (template is not null && TakeOver(bundle, assetName))
            {
                onLoaded(template);
            }
        });
        yield return Wait.Until(() => isDone);
    }

    /// <summary>As <see cref="LoadAsset"/>, but an asset that was asked for ahead is taken in this frame.</summary>
    public Routine LoadStageAsset(string bundle, string assetName, Action<Node> onLoaded)
    {
        if (!PrefetchedParts.Holds(bundle, assetName)
            || ResourceManager.instance.LoadFromOpen<Node>(bundle, assetName) is not { } open)
        {
            yield return Wait.For(LoadAsset(bundle, assetName, onLoaded));
        }
        else if (TakeOver(bundle, assetName))
        {
            onLoaded(open);
        }
    }

    /// <summary>Holds a loaded asset until the battle is left. False if it came too late and was released.</summary>
    public bool TakeOver(string bundle, string assetName)
    {
        if (hasLeft || IsDestroyed)
        {
            ResourceManager.instance.Unload(bundle, assetName);
            return false;
        }

        Stage.AddAssetData(bundle, assetName);
        return true;
    }

    private static bool IsUnfinished(Entity_Guide.Param? guide) =>
        guide is not null && !Player.GuideRecord.Contains(guide.id);

    protected internal static void Attach(Node node, Node parent)
    {
        node.SetParent(parent);
        node.ResetLocalPose();
    }

    protected internal static Node Spawn(Node template, Node parent, bool active = true)
    {
        Node copy = template.CloneDormant();
        copy.Name += BattleAsset.CloneSuffix;
        copy.Active = active;
        copy.ResetLocalPose();
        copy.SetParent(parent);
        return copy;
    }

    protected internal static void SetActive(Node? node, bool active)
    {
        if (node.IsAlive())
        {
            node.Active = active;
        }
    }

    /// <summary>From 1 to 100.</summary>
    private static int RollPercent() => Rng.Range(1, 101);
}
