/*
 * Decides what happens once the steps of the result are over, and lets a story quest be fought
 * again without a tap. GoOnClosing starts the first thing still due: the VIP pop-up, the reward
 * dialog, the final panel or, with none left, Finish. The first three set their done flag before
 * they start, so the next pass falls through to what remains. Beside this,
 * OnToggledAutoStartBattle keeps one idle timer in _autoStartProcesser, which calls NextStep until
 * Finish sets AllDone.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// What follows the last step, and starting a story quest again by itself.
public sealed partial class BattleResultUI
{
    private const int AutoStartOffMessage = 1428;
    private const int AutoStartOnMessage = 1429;
    private const float AutoStepSeconds = 2;
    private const float VipPauseSeconds = 1;

    [Authored] private Node SecondCur_NormalPanel_StoryStuff = null!;
    [Authored] private Label NormalPanel_StoryInfoText = null!;
    [Authored] private Node FinalCut_TogglePanel = null!;
    [Authored] private Toggle FinalCut_AutoStartToggle = null!, FinalCut_StopAutoStartToggle = null!;
    [Authored] private Button FinalCut_PlayAgainBtn = null!;

    private bool AllDone, _vipDone, _dialogDone, _finalCutDone;
    private bool isUnfinishedGuide;

    /// <summary>The item that this quest is played for has dropped.</summary>
    private bool GetSubjectItem;
    private TaskHandle? _autoStartProcesser;

    /// <summary>
    /// The type pattern makes this false for anything but a story battle, and it turns false again
    /// as soon as the sought item has dropped.
    /// </summary>
    public bool CanAutoStartBattle =>
        battleMainRef is StoryBattle { VeryFirstTimeOfTheQuest: false, IsCurQuestCompleted: true }
        && !isUnfinishedGuide
        && !HasSoughtItem;

    private bool HasSoughtItem => GetSubjectItem && OrvantaSettingsBase.StopAutoStartBattleWhenGetSubjectItem;

    private bool RunsByItself => OrvantaSettingsBase.AutoStartBattleOn && CanAutoStartBattle && !IsDefeat;

    /// <summary>
    /// Without a RecordCache the comparison is null != true, so the quest counts as not yet
    /// recorded and the dialog is still due.
    /// </summary>
    private bool IsDialogDue => !IsDefeat && !_dialogDone && isUnfinishedGuide && _questData.reward_dialog_id != 0
        && battleMainRef.RecordCache?.QuestList.Contains(_questData.id) != true;

    /// <summary>
    /// Once the VIP pop-up has been shown the final panel is ruled out, because that routine has
    /// already called Close. The quest type test binds as (MAIN or ISLAND) and no unfinished guide.
    /// </summary>
    private bool IsFinalCutDue => !IsDefeat && !_finalCutDone && !_vipDone && !IsOpeningQuest
        && (CanAutoStartBattle
            || ((QuestType)_questData.type is QuestType.MAIN or QuestType.ISLAND && !isUnfinishedGuide));

    private void GoOnClosing()
    {
        TipUI.instance.DisableTipBoard();
        if (Player.IsVipUpgrade && !_vipDone)
        {
            battleMainRef.Run(ProcessVIPInfo());
        }
        else if (IsDialogDue)
        {
            battleMainRef.Run(ShowDialogAndClose());
        }
        else if (IsFinalCutDue)
        {
            ProcessFinalCut();
        }
        else
        {
            Finish();
        }
    }

    private Routine ProcessVIPInfo()
    {
        _vipDone = AnimationPlaying = true;
        Close();
        yield return Wait.Seconds(VipPauseSeconds);
        yield return Wait.For(GoOnAfter<UIVipUpgrade>(UIVipUpgrade.ASSET_NAME, (screen, done) => screen.Open(done)));
    }

    private Routine ShowDialogAndClose()
    {
        _dialogDone = AnimationPlaying = true;
        FullScreenInput.Active = false;
        yield return Wait.For(GoOnAfter<FullScreenInfoUI>(
            FullScreenInfoUI.ASSET_NAME,
            (screen, done) => screen.Setup(_questData.reward_dialog_id, nameof(SortingLayer.UITop), 0, done, 0)));
    }

    /// <summary>Shows a pop-up, and goes on closing once it is done, has gone or has failed to load.</summary>
    private Routine GoOnAfter<T>(string assetName, Action<T, Action> open)
        where T : UICanvasBase
    {
        // Caught from inside the callback, so it stays null if the pop-up never loaded, and the
        // Unload below is then skipped.
        T? popUp = null;
        yield return Wait.For(ShowUntilDone<T>(assetName, (screen, done) => open(popUp = screen, done)));
        popUp?.Unload();
        AnimationPlaying = false;
        NextStep();
    }

    private void Finish()
    {
        // Ends the loop in ProcessAutoStartBattle, so the timer cannot call NextStep again after
        // the screen has begun to close.
        AllDone = true;
        Tasks.Run(StartCloseAndUnload());
        // The stored setting itself is cleared, so a defeat ends the whole series of repeats, not
        // just this one.
        if (IsDefeat)
        {
            OrvantaSettingsBase.AutoStartBattleOn = false;
        }

        // A pending login comes first: neither the replay nor OnBattleResultComplete happens in
        // that case.
        if (OrvantaLoginManager.instance.NeedToReLogin)
        {
            OrvantaLoginManager.instance.ProcessReLogin();
        }
        else if (RunsByItself)
        {
            battleMainRef.PlayAgainLaGan();
        }
        else
        {
            OnBattleResultComplete?.Invoke();
        }
    }

    private void SetupAutoStart()
    {
        FinalCut_StopAutoStartToggle.IsOn = OrvantaSettingsBase.StopAutoStartBattleWhenGetSubjectItem;
        // With the setting on and the sought item just dropped, this passes false and so writes
        // the stored setting off as well. GetSubjectItem must be known by now, which is why
        // ShowQuest sets it before calling here.
        OnToggledAutoStartBattle(OrvantaSettingsBase.AutoStartBattleOn && !HasSoughtItem);
        SecondCur_NormalPanel_StoryStuff.Active = FinalCut_TogglePanel.Active = CanAutoStartBattle && !IsOpeningQuest;
    }

    private void OnToggledAutoStartBattle(bool isOn)
    {
        OrvantaSettingsBase.AutoStartBattleOn = FinalCut_AutoStartToggle.IsOn = isOn;
        FinalCut_PlayAgainBtn.Interactable = !isOn;
        NormalPanel_StoryInfoText.Text =
            OrvantaTable.Message.GetString(isOn ? AutoStartOnMessage : AutoStartOffMessage);
        // The old timer is stopped before a new one starts, so two never count side by side.
        _autoStartProcesser?.Stop();
        _autoStartProcesser = isOn ? RunBound(ProcessAutoStartBattle()) : null;
    }

    private void SetStopAutoStartWhenGetItemToggle(bool isOn) =>
        OrvantaSettingsBase.StopAutoStartBattleWhenGetSubjectItem = isOn;

    /// <summary>Moves on whenever the screen has stood still for a while.</summary>
    private Routine ProcessAutoStartBattle()
    {
        float idle = 0;
        while (!AllDone)
        {
            yield return Wait.Frame;
            // An animation pauses the count but does not reset it: 1.5 seconds of rest, an
            // animation and another 0.5 seconds make the step.
            idle += AnimationPlaying ? 0 : Time.Delta;
            if (idle >= AutoStepSeconds)
            {
                idle = 0;
                NextStep();
            }
        }
    }
}
