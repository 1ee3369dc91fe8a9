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

    /// <summary>The overlay's numbers, bars and banner stand over both teams' HUDs.</summary>
    private const int OverlayOrder = 20;

    /// <summary>How far below its usual place the opponent's bar stands, under the count of actions left.</summary>
    private const float EnemyBarDrop = 75;

    private static readonly Vector3 RowPosition = new(0, 3.82f, 7.67f);
    private static readonly Vector3 KnightRowTurn = new(89.98f, 0, 0);
    private static readonly Vector3 EnemyRowTurn = new(-90.02f, 180, 0);

    /// <summary>The opposing side's skill points; the player's side has <see cref="QuestBattle.skillCounter"/>.</summary>
    public int EnemySkillCounter;

    /// <summary>What buffs have taken from the other side that the members' totals do not count.</summary>
    public float TotalDotDmg_Knight, TotalDotDmg_Enemy;

    /// <summary>The fight's end has begun; the turns stop.</summary>
    public bool PVPEnd;

    /// <summary>The actions begun, both sides' together.</summary>
    public int TotalActionCounts;

    private readonly List<EJob> _playerJobs = [];
    private DPvpResult _resultData = new();
    private bool _oriAutoBattleTag;
    private bool _isAttacking, _isCutSceneProcessing;
    private int _tempSkillID;

    public PVPBattle()
    {
        Show = new ArenaShow(this);
        Views = new ArenaViews(this);
        Opponents = new ArenaOpponents(this);
    }

    /// <summary>What the arena shows around the fight.</summary>
    public ArenaShow Show { get; }

    /// <summary>Where the camera stands in the turns.</summary>
    public ArenaViews Views { get; }

    /// <summary>The opposing team, and what each opponent's record says of it.</summary>
    public ArenaOpponents Opponents { get; }

    public override bool IsPVPBattle => true;

    /// <summary>Whether the fight is against a named player, outside the ranking: it reports nothing.</summary>
    public bool IsFriendly => args.pvpData is DFriendlyPvp;

    internal DStartPvp Opponent => args.pvpData ?? new DStartPvp();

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
        Show.Load();
        dmgUIRef.OverrideSortingOrder(OverlayOrder);
        dmgUIRef.LowerEnemyBar(EnemyBarDrop);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Show.TakeParticles();
    }

    protected override void OnDestroyed()
    {
        Show.Release();
        base.OnDestroyed();
    }

    private static void PlaceRow(Node row, Node stand, Vector3 turn)
    {
        row.SetParent(stand);
        row.LocalPosition = RowPosition;
        row.LocalEuler = turn;
    }
}
