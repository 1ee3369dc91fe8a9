/*
 * Carries the arena fight from both teams standing on their slots to its first action.
 * StartLoadKnightStage1 waits on InitBattleData, which sets the action order and side counts, then
 * holds for the camera and the versus intro before BeginFight. BeginFight readies the HUD and
 * opens the turns that CheckInstructionMode drives.
 */
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// The way from the line-up to the first action.
public partial class PVPBattle
{
    private const float BreathSeconds = 0.2f;

    public override Routine InitBattleData()
    {
        CurRound++;
        RefreshActionOrder(false, false);
        CalTotalHP();
        ShowSelectionLoading(true);
        Run(UnloadUnusedAvatar());
        ShowSelectionLoading(false);
        CloseAndUnload(selectionUIRef);
        (dropInfo, atkList, hideList) = (args.dropPassingInfo, args.atkTotalList, args.hideTotalList);
        (dfdList, healList) = (args.dfdTotalList, args.healTotalList);
        groupList.ForEach(InitStatisticsCache);
        // CheckIfTurnEnd compares the fallen with these totals: with three knights counted, the
        // third in deadList ends the fight.
        knightTotalCount += characList.Concat(deadList).Count(unit => unit.IsKnight);
        enemyTotalCount += characList.Count(unit => unit.IsMonster);
        Cameras.needPreviewCam = false;
        yield return Wait.Until(() => Cameras.canMoveOnToBattle);
        yield return Wait.For(ShowStartBattleInfo(true));
        yield return Wait.Seconds(BreathSeconds);
        BeginFight();
    }

    /// <summary>What the versus intro shows: the opponent on the left, the player on the right.</summary>
    public Dictionary<string, object> IntroFacts() => new()
    {
        ["PlayerName"] = Player.Name,
        ["PlayerPoint"] = Figures.Plain(args.pvpOriScore),
        ["EnemyName"] = Opponent.Name ?? "",
        ["EnemyPoint"] = Figures.Plain(Opponent.Score),
        ["PlayerTeam"] = _playerJobs,
        ["EnemyTeam"] = Opponents.Jobs,
    };

    private void BeginFight()
    {
        if (Actor.IsMonster)
        {
            battleUIRef.HalfHideUI(true);
        }

        // Saved because PVPResult writes it back to AutoBattleOn when the fight ends; the arena's
        // button follows its own PVPAutoBattleOn.
        _oriAutoBattleTag = OrvantaSettingsBase.AutoBattleOn;
        battleUIRef.AutoBtn.SetWithoutNotice(OrvantaSettingsBase.PVPAutoBattleOn);
        battleUIRef.InitBtns();
        battleUIRef.InitAutoStartBtn(false);
        battleUIRef.InitQuestInfo();
        InitStrategyData();
        UICanvasBase.GetUI<ChatUI>()?.Open();
        // Must be set before CheckInstructionMode runs below: while it is false, that method falls
        // back to the base turn and the action goes uncounted.
        IsBattleStart = true;
        if (OrvantaSettingsBase.PVPAutoBattleOn)
        {
            battleUIRef.InitAutoButton();
        }
        else
        {
            battleUIRef.ResetSatffAndCounterState();
            CheckInstructionMode();
        }

        pvpBattleUIRef?.Init(this);
    }
}
