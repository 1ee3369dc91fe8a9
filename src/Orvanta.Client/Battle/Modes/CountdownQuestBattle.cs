/*
 * Runs a quest battle on a budget of knight actions. InitSetting fills the budget,
 * RefreshActionOrder spends one command per knight action through ProcessCommandCount, and an
 * empty budget starts LoseResult while the battle is still open. Each spend also flashes the
 * mission panel.
 */
namespace Orvanta.Client.Battle;

/// <summary>A battle that must be won within a number of the knights' actions.</summary>
[Hotfixable]
public sealed class CountdownQuestBattle : QuestBattle
{
    private const int DefeatAllMessage = 6319;
    private const int CountdownMessage = 6320;
    private const float MissionPanelSeconds = 3;


    public int CommandCountLeft { get; private set; }

    public override void InitSetting()
    {
        base.InitSetting();
        // Only stage 0 fills the budget; on a later stage this method leaves the count alone.
        if (args.stageNum == 0)
        {
            CommandCountLeft = _questData.p_1;
        }
    }

    public override Routine InitBattleData()
    {
        // Started without being waited for, so this routine ends without waiting for the base
        // set-up.
        Run(base.InitBattleData());
        FlashMissionPanel();
        yield break;
    }

    public override bool RefreshActionOrder(bool isNextAction, bool hasResult)
    {
        bool goesOn = base.RefreshActionOrder(isNextAction, hasResult);
        if (isNextAction && lastAttacker is { IsKnight: true })
        {
            ProcessCommandCount();
        }

        // IsBattleEnd is read after the spend, so an end set by then stops the order even if the
        // base would go on.
        return goesOn && !IsBattleEnd;
    }

    public override void SetMissionInfo(params Label[] labels)
    {
        string hint = _questData.conditions_id switch
        {
            0 => OrvantaTable.Message.GetString(DefeatAllMessage),
            1 => OrvantaTable.Message.GetString(CountdownMessage),
            _ => "",
        };
        int kills = deadList.Count(unit => unit is { IsMonster: true, IsDead: true });
        // Zip pairs by position and stops at the shorter side, so label order matters.
        foreach (var (label, text) in labels.Zip([sceneTable[sceneID].name, hint, $"{CommandCountLeft}", $"{kills}"]))
        {
            label.Text = text;
        }
    }

    public override void LeaveBattleWin() => LeaveThroughGuide();

    public void ProcessCommandCount()
    {
        CommandCountLeft--;
        FlashMissionPanel();
        // With p_1 at 3, the third knight action brings 0 and loses, unless the battle has already
        // ended.
        if (CommandCountLeft < 1 && !IsBattleEnd)
        {
            Run(LoseResult());
        }
    }

    public Routine ShowMissionInfo()
    {
        battleUIRef.SetChallengeInfo(true, false);
        yield return Wait.Seconds(MissionPanelSeconds);
        battleUIRef.SetChallengeInfo(false, false);
    }

    private void FlashMissionPanel()
    {
        // Each count slides the panel in for its own while; a later one does not keep it longer.
        Run(ShowMissionInfo());
    }
}
