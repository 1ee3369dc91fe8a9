/*
 * Handles the switches for auto battle, auto start and speed, and keeps them in step with the
 * running battle and the saved settings. The battle's IsAutoBattle can be off while the auto
 * toggle is on, because the battle must also allow it; the setting stores the toggle, with
 * separate values for PVP and other battles. InitAutoStartBtn works out canAutoStart, which
 * InitAutoButton and HalfHideUI read to decide whether the auto start switch is shown, so it has
 * to run before them.
 */
namespace Orvanta.Client.UI;

public sealed partial class BattleUI
{
    private const float SPEED_NORMAL_TIMESCALE = 1.3f;
    private const float SPEED_UPX1_TIMESCALE = 1.8f;
    private const int PlaysLeftMessage = 2077;
    private const int AutoLockedMessage = 2083;

    /// <summary>The quest may be started again and again without the player.</summary>
    public bool canAutoStart;

    [Authored] private Toggle AutoToggleBtn = null!;
    [Authored] private Button blockAutoBtn = null!;
    [Authored] private Node autoBlockObj = null!;
    [Authored] private Node AutoStartObj = null!;
    [Authored] private Toggle AutoStartToggle = null!;
    [Authored] private Label questCountText = null!;
    [Authored] private Toggle SpeedUpBtn = null!;

    public Toggle AutoBtn => AutoToggleBtn;

    public void InitAutoButton()
    {
        bool wanted = IsPVP
            ? OrvantaSettingsBase.PVPAutoBattleOn
            : OrvantaSettingsBase.AutoBattleOn && battleMainRef.CanUseAutoBattle;
        // Assigning the value the toggle already has would change nothing, so the state is applied
        // by hand to bring a new battle into line with it.
        if (AutoToggleBtn.IsOn == wanted)
        {
            SetAutoModeState(AutoToggleBtn);
        }
        else
        {
            AutoToggleBtn.IsOn = wanted;
        }

        AutoStartObj.Active = wanted && canAutoStart;
    }

    public void InitAutoStartBtn(bool isAutoStart)
    {
        int clears = PlayerData.instance.RecordData.MainStory.complete.GetValueOrDefault(QuestId);
        // Needs a MAIN quest cleared at least once; a quest missing from the record counts as 0
        // clears.
        canAutoStart = !IsOpeningQuest && clears >= 1 && (QuestType)Quest.type == QuestType.MAIN;
        AutoStartObj.Active = canAutoStart && OrvantaSettingsBase.AutoBattleOn;
        bool autoStartOn = isAutoStart || OrvantaSettingsBase.AutoStartBattleOn;
        if (autoStartOn)
        {
            UpdateQuestCount();
        }

        // The HUD outlives a battle: a switch left on by the last one is set off where the setting was cleared since.
        AutoStartToggle.SetWithoutNotice(autoStartOn);
    }

    public void CloseAutoStartToggle() => AutoStartObj.Active = false;

    public void CloseBlockAutoBtn() => blockAutoBtn.Node.Active = false;

    /// <summary>Goes back to the normal speed and keeps the player's preference.</summary>
    public void ResetSpeedUpBtn()
    {
        // Read before the toggle goes off, because OnClickSpeedUpToggle saves the toggle's value
        // as the preference; it is written back afterwards.
        bool preferred = OrvantaSettingsBase.SpeedUpBattleOn;
        SpeedUpBtn.IsOn = false;
        OrvantaSettingsBase.SpeedUpBattleOn = preferred;
    }

    private void SetAutoModeState(Toggle targetToggle)
    {
        // From here on the counters and the block follow this flag, not the toggle: a toggle on in
        // a battle that forbids auto play keeps the small counter.
        battleMainRef.IsAutoBattle = targetToggle.IsOn && battleMainRef.CanUseAutoBattle;
        if (targetToggle.IsOn && !battleMainRef.AutoBattleProcessing)
        {
            battleMainRef.CheckInstructionMode();
        }

        if (targetToggle.IsOn)
        {
            // The arena has no heroes, so it has no gauge to show.
            ShowCounters(large: battleMainRef.IsAutoBattle, gauge: battleMainRef.IsAutoBattle && !IsPVP);
        }
        else
        {
            ResetSatffAndCounterState();
        }

        autoBlockObj.Active = battleMainRef.IsAutoBattle;
        if (IsPVP)
        {
            OrvantaSettingsBase.PVPAutoBattleOn = targetToggle.IsOn;
        }
        else
        {
            OrvantaSettingsBase.AutoBattleOn = targetToggle.IsOn;
        }
    }

    private void SetAutoStartToggle(Toggle toggle)
    {
        OrvantaSettingsBase.AutoStartBattleOn = toggle.IsOn;
        // Giving up auto start also ends auto battle and unlocks its toggle; switching it on
        // changes only the setting.
        if (!toggle.IsOn)
        {
            AutoToggleBtn.IsOn = false;
            AutoToggleBtn.Interactable = true;
        }
    }

    private void UpdateQuestCount()
    {
        int used = PlayerData.instance.MainStoryQuestCount.GetValueOrDefault(QuestId);
        // Never below zero: with a count of 3, one play used leaves 2, and five used leave 0.
        int left = Math.Max(Quest.count - used, 0);
        questCountText.Text = OrvantaTable.Message.GetString(PlaysLeftMessage, left, Quest.count);
    }

    private void OnClickBlockAutoBtn() => OrvantaUIRoot.instance.ShowMsgBox(false, AutoLockedMessage);

    private void OnClickSpeedUpToggle(Toggle _toggle)
    {
        ApplySpeed(_toggle.IsOn);
        OrvantaSettingsBase.SpeedUpBattleOn = _toggle.IsOn;
    }

    /// <summary>
    /// Sets the battle's flag and the time scale together. InitBtns calls it directly as well, so
    /// the speed is right even when the toggle's value has not changed.
    /// </summary>
    private void ApplySpeed(bool isFast)
    {
        battleMainRef.IsSpeedUp = isFast;
        TimeUtility.TimeScale = isFast ? SPEED_UPX1_TIMESCALE : SPEED_NORMAL_TIMESCALE;
    }
}
