using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

/// <summary>
/// A fight in the arena against another player's saved team. Both sides are knights: the opponent's are built from the
/// start reply's records and act by their saved strategy. The arena puts on a show at actions 20 and 25, and once
/// 30 actions have passed the side that has dealt more damage wins.
/// </summary>
[Hotfixable]
public partial class PVPBattle : QuestBattle
{
    public const int PVP_QUEST_ID = QuestRules.ArenaQuestId;
    public const int PVP_STAGE_ROUND_1 = 20;
    public const int PVP_STAGE_ROUND_2 = 25;
    public const int PVP_STAGE_ROUND_LIMITATION = ArenaRules.ActionLimit;
    public const string SOUND_LOOP_01 = "s006_loop01";
    public const string SOUND_LOOP_02 = "s006_loop02";
    public const string SOUND_LOOP_03 = "s006_loop03";
    public const string SOUND_SHOW_01 = "s006_show01";
    public const string SOUND_SHOW_02 = "s006_show02";

    /// <summary>The arena's stand, under which both rows of slots face each other.</summary>
    private const string ArenaStand = "s006";

    private static readonly Vector3 RowPosition = new(0, 3.82f, 7.67f);
    private static readonly Vector3 KnightRowTurn = new(89.98f, 0, 0);
    private static readonly Vector3 EnemyRowTurn = new(-90.02f, 180, 0);

    /// <summary>For each opposing unit, the skill slot of each round of its strategy, in the order of loading.</summary>
    public Dictionary<string, List<int>> EnemyStrategy = [];

    /// <summary>The record from which each opposing unit was built.</summary>
    public Dictionary<string, MatchData> MatchDataWithUID = [];

    /// <summary>The opposing side's skill points; the player's side has <see cref="QuestBattle.skillCounter"/>.</summary>
    public int EnemySkillCounter;

    public float TotalDotDmg_Knight, TotalDotDmg_Enemy, TotalDmg_Knight, TotalDmg_Enemy;

    /// <summary>The fight's end has begun; the turns stop.</summary>
    public bool PVPEnd;

    public int TotalActionCounts, CutSceneStep, CutSceneCameraStep = -1;
    public AnimatorStateEvent[] TransCutStateEvents = [];
    public Animator? TransCutCamAnimator;
    public AnimatorStateEvent[] TransCutCamStateEvents = [];

    public string[][] CutScene_Camera =
    [
        ["pvp_show01_01", "pvp_show01_02", "pvp_show01_03", "pvp_show01_04"],
        ["pvp_show02_01", "pvp_show02_02", "pvp_show02_03"],
    ];

    public ParticleEmitter? VFX_Show01, VFX_Show02, VFX_Loop02, VFX_Loop03;
    public string[] OpeningCutScene = ["pvp_open_01", "pvp_open_02", "pvp_open_03", "pvp_open_04"];
    public bool OpeningCutScenePlaying;

    /// <summary>The HUD of the two teams' totals, and the versus intro.</summary>
    public PVPBattleUI? pvpBattleUIRef;
    public PVPBattleStart? pvpBattleStartRef;

    private readonly List<EJob> _playerJobs = [];
    private readonly List<EJob> _enemyJobs = [];
    private DPvpResult _resultData = new();
    private bool _oriAutoBattleTag;
    private bool _cutSceneWaiting, _isTrans;
    private bool _openingFirstCutDone, _loadingDone;
    private int _lastIdx = -1;
    private bool _isAttacking, _isCutSceneProcessing;
    private int _tempSkillID;

    public override bool IsPVPBattle => true;

    /// <summary>Whether the fight is against a named player, outside the ranking: it reports nothing.</summary>
    public bool IsFriendly => args.pvpData is DFriendlyPvp;

    private DStartPvp Opponent => args.pvpData ?? new DStartPvp();

    public override void InitSetting()
    {
        base.InitSetting();
        EnemySkillCounter = skillCounter;
        if (Stage.platformAnimator?.Node.FindDeep(ArenaStand) is not { } stand
            || Stage.KnightPos.FirstOrDefault()?.Parent is not { } knights
            || Stage.EnemyPos.FirstOrDefault()?.Parent is not { } enemies)
        {
            return;
        }

        PlaceRow(knights, stand, KnightRowTurn);
        PlaceRow(enemies, stand, EnemyRowTurn);
    }

    public override void InitUI()
    {
        base.InitUI();
        selectionUIRef.SetTitleActive(false);
        selectionUIRef.SetSelectionActive(false);
        battleUIRef.PVPQuitBtn.Node.Active = true;
        battleUIRef.useStageInfo = false;
        TransCutStateEvents = Stage.platformAnimator?.GetBehaviours<AnimatorStateEvent>() ?? [];
        foreach (var stateEvent in TransCutStateEvents)
        {
            stateEvent.OnStateExitEvent.AddListener(EndShowWait);
        }

        Run(LoadAsset(BattleAsset.PreviewCameras, ArenaAsset.ShowCamera, OnCameraRigLoaded));
        Run(LoadAsset(BattleAsset.Screens, PVPBattleStart.ASSET_NAME, OnIntroLoaded));
        Run(UICanvasBase.Load<PVPBattleUI>(PVPBattleUI.ASSET_NAME, OnHudLoaded));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        VFX_Show01 = TakeShow(SOUND_SHOW_01);
        VFX_Show02 = TakeShow(SOUND_SHOW_02);
        VFX_Loop02 = TakeShow(SOUND_LOOP_02);
        VFX_Loop03 = TakeShow(SOUND_LOOP_03);
    }

    /// <summary>
    /// The arena's stand and the rig outlive no fight, but nothing of this one may stay bound to them; and the HUD,
    /// which lives among the screens, goes with the fight however it was left.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (pvpBattleUIRef.IsAlive())
        {
            pvpBattleUIRef.Unload();
        }

        Array.ForEach(TransCutStateEvents, stateEvent => stateEvent.OnStateExitEvent.RemoveListener(EndShowWait));
        Array.ForEach(TransCutCamStateEvents,
            stateEvent => stateEvent.OnStateExitEvent.RemoveListener(OnOpeningCutSceneComplete));
        base.OnDestroyed();
    }

    private void EndShowWait() => _cutSceneWaiting = false;

    /// <summary>The arena's particles of a show, found by name and kept switched off until the show.</summary>
    private static ParticleEmitter? TakeShow(string name)
    {
        if (World.Find(name, includeInactive: true) is not { } node)
        {
            return null;
        }

        node.Active = false;
        return node.GetInChildren<ParticleEmitter>(includeInactive: true);
    }

    private static void PlaceRow(Node row, Node stand, Vector3 turn)
    {
        row.SetParent(stand);
        row.LocalPosition = RowPosition;
        row.LocalEuler = turn;
    }

    private void OnIntroLoaded(Node template)
    {
        Node screen = template.Instantiate(talkUIRootTrans);
        screen.Active = false;
        pvpBattleStartRef = screen.Require<PVPBattleStart>();
    }

    private void OnHudLoaded(PVPBattleUI hud)
    {
        if (IsDestroyed)
        {
            hud.Unload();
            return;
        }

        pvpBattleUIRef = hud;
        hud.Node.Active = false;
        hud.OnRoundUpdated(PVP_STAGE_ROUND_LIMITATION, DefaultTextColor.BattleNum_0);
    }
}
