using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// The end of a fight: one side down, the last action passed, or the player giving up; and the next fight.
public partial class PVPBattle
{
    private const int PlayAgainMessage = 431;
    private const int FreeFightMessage = 465;
    private const int TicketFightMessage = 466;
    private const int RefusedWinMessage = 345;
    private const float QuitPauseSeconds = 2;
    private const float WinPoseSeconds = 3.2f;

    /// <summary>The HUD's give-up button, once the player has confirmed it: the fight is lost.</summary>
    public void QuitBattleDirectly()
    {
        if (!IsBattleEnd)
        {
            Run(ProcessQuitBattle(false));
        }
    }

    public Routine ProcessQuitBattle(bool isWin)
    {
        IsBattleEnd = true;
        yield return Wait.Seconds(QuitPauseSeconds);
        yield return Wait.For(PVPResult(isWin));
    }

    /// <summary>Shows the winner's pose, reports a ranked fight and opens the result. Runs once, however it is reached.</summary>
    public Routine PVPResult(bool isWin)
    {
        if (PVPEnd)
        {
            yield break;
        }

        CloseAndUnload(pvpBattleUIRef);
        PVPEnd = true;
        OrvantaSettingsBase.AutoBattleOn = _oriAutoBattleTag;
        yield return Wait.While(() => deathAnimationLock.Count > 0);
        if (isWin)
        {
            yield return Wait.For(StrikeWinningPose());
        }

        TempLevelCache = Player.Level;
        var outcome = isWin ? BattleOutcome.Won : BattleOutcome.Lost;
        if (IsFriendly)
        {
            _resultData = new DPvpResult();
            ShowResult(outcome, _resultData, LeaveBattle);
            yield break;
        }

        OrvantaMessageMgr.RequestPvpResult(BuildPvpResult(isWin), reply =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (reply.Succeeded)
            {
                _resultData = reply;
                ShowResult(outcome, reply, LeaveBattle);
                return;
            }

            // A win that the server cannot take counts as the loss that it settled, which the lobby then shows.
            Log.Warning($"::PVPBattle:: --> The result was refused: {reply.ReturnCode}");
            OrvantaUIRoot.instance.ShowMsgBox(false, OrvantaTable.Message.GetString(RefusedWinMessage) ?? "", LeaveBattle);
        });
    }

    /// <summary>What the server is told: the outcome, and the log by which it judges whether a win is possible.</summary>
    public UPvpResult BuildPvpResult(bool isWin)
    {
        // An arena fight counts the actions of both sides, up to its limit.
        commandCountUsed = ArenaRules.ActionsReported(TotalActionCounts);
        return new UPvpResult { Status = isWin ? 1 : 0, Data = Json.Write(GetGameLogData()) };
    }

    /// <summary>Giving up from anywhere is a loss.</summary>
    public override void ProcessBeforeLeave()
    {
        base.ProcessBeforeLeave();
        Run(PVPResult(false));
    }

    /// <summary>Asks whether to fight again, telling whether the next fight is free or costs a ticket.</summary>
    public override void PlayAgainLaGan()
    {
        var messages = OrvantaTable.Message;
        int second = ArenaFightDoor.NextIsFree() ? FreeFightMessage : TicketFightMessage;
        string text = $"{messages.Get(PlayAgainMessage)?.message}\n{messages.Get(second)?.message}";
        OrvantaUIRoot.instance.ShowMsgBox(true, text, () => Run(ConfirmStartBattle()));
    }

    /// <summary>A new ranked fight, also after a friendly one, from the points that this one left.</summary>
    public override Routine ConfirmStartBattle()
    {
        ArenaFightDoor.Ranked(ArenaFightTerms.Rematch(args, _resultData.Score), Stage.UnloadAllStuff);
        yield break;
    }

    /// <summary>One of the knights still standing strikes a pose; after a double fall there is nobody to.</summary>
    internal Routine StrikeWinningPose()
    {
        List<CharacterMain> standing = Living(UnitKind.Knight);
        if (standing.Count == 0)
        {
            yield break;
        }

        CharacterMain winner = standing[Rng.Cosmetic.Next(standing.Count)];
        Focus(Stage.HurtAnchor(winner));
        if (Player.RecordData.MainStory.complete.GetValueOrDefault(args.questId) <= 0)
        {
            yield return Wait.For(SetStoryDialog(false));
        }

        Say(winner, lines => lines.Victory);
        mainCameraTrans.ResetLocalPose();
        winner.MAnimator.SetTrigger(UnitAnimation.GoWinPose);
        yield return Wait.Seconds(WinPoseSeconds);
    }
}
