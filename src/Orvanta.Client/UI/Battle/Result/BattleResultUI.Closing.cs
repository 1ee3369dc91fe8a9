namespace Orvanta.Client.UI;

// What follows the last step, and starting a story quest again by itself.
public sealed partial class BattleResultUI
{
    private const int AutoStartOffMessage = 1428;
    private const int AutoStartOnMessage = 1429;
    private const float AutoStepSeconds = 2;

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

    public bool CanAutoStartBattle =>
        battleMainRef is StoryBattle { VeryFirstTimeOfTheQuest: false, IsCurQuestCompleted: true }
        && !isUnfinishedGuide
        && !HasSoughtItem;

    private bool HasSoughtItem => GetSubjectItem && OrvantaSettingsBase.StopAutoStartBattleWhenGetSubjectItem;

    private bool RunsByItself => OrvantaSettingsBase.AutoStartBattleOn && CanAutoStartBattle && !IsDefeat;

    private bool IsDialogDue => !IsDefeat && !_dialogDone && isUnfinishedGuide && _questData.reward_dialog_id != 0
        && battleMainRef.RecordCache?.QuestList.Contains(_questData.id) != true;

    private bool IsFinalCutDue => !IsDefeat && !_finalCutDone && !_vipDone && !IsOpeningQuest
        && (CanAutoStartBattle
            || ((QuestType)_questData.type is QuestType.MAIN or QuestType.ISLAND && !isUnfinishedGuide));

    private void GoOnClosing()
    {
        TipUI.instance.DisableTipBoard();
        if (Player.IsVipUpgrade && !_vipDone)
        {
            ProcessVIPInfo();
        }
        else if (IsDialogDue)
        {
            RunBound(ShowDialogAndClose());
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

    private void ProcessVIPInfo()
    {
        _vipDone = true;
        LoadDetached<UIVipUpgrade>(UIVipUpgrade.ASSET_NAME, popUp => popUp.Open(NextStep));
    }

    private Routine ShowDialogAndClose()
    {
        _dialogDone = AnimationPlaying = true;
        FullScreenInput.Active = false;
        FullScreenInfoUI? notice = null;
        bool isRead = false;
        yield return Wait.For(Load<FullScreenInfoUI>(FullScreenInfoUI.ASSET_NAME, screen =>
        {
            notice = screen;
            screen.Setup(_questData.reward_dialog_id, nameof(SortingLayer.UITop), 0, () => isRead = true, 0);
        }));

        // The back key takes the notice away without a word.
        yield return Wait.Until(() => isRead || !notice.IsAlive());
        notice?.Unload();
        AnimationPlaying = false;
        NextStep();
    }

    private void Finish()
    {
        AllDone = true;
        Tasks.Run(StartCloseAndUnload());
        if (IsDefeat)
        {
            OrvantaSettingsBase.AutoStartBattleOn = false;
        }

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
        OnToggledAutoStartBattle(OrvantaSettingsBase.AutoStartBattleOn && !HasSoughtItem);
        SecondCur_NormalPanel_StoryStuff.Active = FinalCut_TogglePanel.Active = CanAutoStartBattle && !IsOpeningQuest;
    }

    private void OnToggledAutoStartBattle(bool isOn)
    {
        OrvantaSettingsBase.AutoStartBattleOn = FinalCut_AutoStartToggle.IsOn = isOn;
        FinalCut_PlayAgainBtn.Interactable = !isOn;
        NormalPanel_StoryInfoText.Text =
            OrvantaTable.Message.GetString(isOn ? AutoStartOnMessage : AutoStartOffMessage);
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
            idle += AnimationPlaying ? 0 : Time.Delta;
            if (idle >= AutoStepSeconds)
            {
                idle = 0;
                NextStep();
            }
        }
    }
}
