using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

/// <summary>
/// A climb of a challenge tower, or a daily hunt: the quests of a chain fought back to back by one party, each under a
/// budget of commands. Commands left over from a quest earn a bonus on the next, a cleared quest leads straight into
/// the next without a choice of team, and the whole climb is reported once, when it ends in any way.
/// </summary>
[Hotfixable]
public partial class ChallengeBattle : QuestBattle, IChallengeRun
{
    /// <summary>The screen that a climb returns to.</summary>
    public const string ReturnScreen = "UIChallenge";

    private const int DefeatAllMessage = 6319;
    private const int CountdownMessage = 6320;
    private const float MissionPanelSeconds = 3;


    public List<Entity_Quest.Param> ChallengeList { get; private set; } = [];

    IReadOnlyList<Entity_Quest.Param> IChallengeRun.ChallengeList => ChallengeList;

    public int CurChallengeIdx { get; private set; }

    public int CommandCountLeft { get; private set; }

    /// <summary>Set as the result begins: no unit acts after it.</summary>
    public bool ChallengeEnd { get; private set; }

    /// <summary>A later quest of the chain takes the party, and what it broke, from the quest before.</summary>
    protected override bool CarriesPartyOver => args.initDone;

    public override void InitSetting()
    {
        base.InitSetting();
        ChallengeList = ChallengeRules.Chain(OrvantaTable.Quest, _questData);
        CurChallengeIdx = ChallengeList.FindIndex(quest => quest.id == args.questId);
        CommandCountLeft = args.stageNum != 0
            ? args.cmdCountLeft
            : _questData.p_1 + ChallengeRules.CommandBonus(paramTable, args.cmdCountLeft);
    }

    /// <summary>A resumed climb starts with the party it had, so nothing is asked of the player.</summary>
    public override void InitUI()
    {
        base.InitUI();
        if (args.isContinueBattle)
        {
            selectionUIRef.SetTitleActive(false);
            selectionUIRef.SetSelectionActive(false);
        }
    }

    public override void CheckInstructionMode()
    {
        if (!ChallengeEnd)
        {
            base.CheckInstructionMode();
        }
    }

    /// <summary>Every knight's turn that ends, a skipped one too, spends a command.</summary>
    public override bool RefreshActionOrder(bool isNextAction, bool hasResult)
    {
        bool goesOn = base.RefreshActionOrder(isNextAction, hasResult);
        if (isNextAction && lastAttacker is { IsKnight: true })
        {
            ProcessCommandCount();
        }

        return goesOn && !ChallengeEnd;
    }

    public void ProcessCommandCount()
    {
        CommandCountLeft--;
        FlashMissionPanel();
        bool isUndecided = enemyDeadCount < enemyTotalCount && knightDeadCount < knightTotalCount;
        if (isUndecided && CommandCountLeft < 1)
        {
            Run(ChallengeResult(false));
        }
    }

    /// <summary>Fells on both sides are counted afresh; the HUD stays whole while the next quest is fetched.</summary>
    public override bool CheckIfTurnEnd()
    {
        if (IsBattleEnd)
        {
            return true;
        }

        knightDeadCount = deadList.Count(unit => unit is { IsKnight: true, IsDead: true });
        enemyDeadCount = deadList.Count(unit => unit is { IsMonster: true, IsDead: true });
        if (enemyDeadCount >= enemyTotalCount)
        {
            IsBattleEnd = true;
            RefreshActionOrder(true, true);
            if (HasNextStage)
            {
                Run(TransferBattleStage());
            }
            else
            {
                CheckChallengeListAndMoveOn();
            }

            return true;
        }

        if (knightDeadCount < knightTotalCount)
        {
            return false;
        }

        IsBattleEnd = true;
        RefreshActionOrder(true, false);
        Run(ChallengeResult(false));
        return true;
    }

    public override void SetMissionInfo(params Label[] labels)
    {
        string hint = _questData.conditions_id switch
        {
            0 => OrvantaTable.Message.GetString(DefeatAllMessage) ?? "",
            1 => OrvantaTable.Message.GetString(CountdownMessage) ?? "",
            _ => "",
        };
        string name = sceneTable.Get(args.sceneId[args.stageNum])?.name ?? "";
        string place = $"{name}({Figures.PlainOf(CurChallengeIdx + 1, ChallengeList.Count)})";
        int kills = deadList.Count(unit => unit is { IsMonster: true, IsDead: true });
        foreach (var (label, text) in labels.Zip([place, hint, $"{CommandCountLeft}", $"{kills}"]))
        {
            label.Text = text;
        }
    }

    public Routine ShowMissionInfo()
    {
        battleUIRef.SetChallengeInfo(true, false);
        yield return Wait.Seconds(MissionPanelSeconds);
        battleUIRef.SetChallengeInfo(false, false);
    }

    /// <summary>Leaving through the HUD ends the climb as not completed, and its result is shown.</summary>
    public override void ProcessBeforeLeave()
    {
        base.ProcessBeforeLeave();
        Run(ChallengeResult(false));
    }

    private bool HasNextStage => args.stageNum <= 1 && args.sceneId.ElementAtOrDefault(args.stageNum + 1) != 0;

    private void FlashMissionPanel()
    {
        if (!battleUIRef.IsAlive())
        {
            return;
        }

        // Each count slides the panel in for its own while; a later one does not keep it longer.
        Run(ShowMissionInfo());
    }
}
