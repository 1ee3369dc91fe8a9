using Orvanta.Client.Battle;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// The heads-up display of every battle. It holds no rules: it shows the running battle and turns taps into calls on
/// it. It is kept from battle to battle, and its tasks go on while a cut-in hides it.
/// </summary>
public sealed partial class BattleUI : UICanvasBase
{
    private const int LeaveMessage = 1164;
    private const int QuitDuelMessage = 1416;
    private const int EnemyHintState = 10;

    public QuestBattle battleMainRef = null!;

    /// <summary>The quest's type.</summary>
    public int battleType = -1;
    public bool IsPVP;

    [Authored] private Node orderHintObj = null!;
    [Authored] private List<MultiStateImage> orderHintImage = [];
    [Authored] private List<Image> orderDecoImage = [];
    [Authored] private Node rightPart = null!;
    [Authored] private Node rightBG = null!;
    [Authored] private Button leaveBattleBtn = null!;
    [Authored] private Button strategyBtn = null!;
    [Authored] private Button switchTargetBtn = null!;
    [Authored] private Canvas skillCounterSorting = null!;
    [Authored] private Canvas staffImageSorting = null!;

    private bool safeAreaApplied;

    [Authored] public Button PVPQuitBtn { get; private set; } = null!;

    private int QuestId => battleMainRef.args.questId;

    private Entity_Quest.Param Quest => OrvantaTable.Quest[QuestId];

    /// <summary>A new player's first battle, which cannot be left, planned or played automatically.</summary>
    private bool IsOpeningQuest => QuestId == QuestBattle.OpeningQuestId;

    public Routine Init()
    {
        IsPVP = battleMainRef.IsPVPBattle;
        GetStaffSequence();
        yield return Wait.For(LoadEffects());
        if (!safeAreaApplied)
        {
            ApplySafeArea(uiRectTransform);
        }
    }

    public override void ApplySafeArea(RectNode rect)
    {
        base.ApplySafeArea(rect);
        safeAreaApplied = true;
    }

    public void InitBtns()
    {
        bool allowsAuto = battleMainRef.CanUseAutoBattle;
        blockAutoBtn.Node.Active = !allowsAuto;
        bool wanted = IsPVP ? OrvantaSettingsBase.PVPAutoBattleOn : OrvantaSettingsBase.AutoBattleOn;
        AutoToggleBtn.IsOn = wanted && allowsAuto;
        strategyBtn.Node.Active = switchTargetBtn.Node.Active = !IsPVP;
        orderHintObj.Active = extraMenu.Active = !IsPVP;

        bool isFast = OrvantaSettingsBase.SpeedUpBattleOn;
        SpeedUpBtn.IsOn = isFast;
        ApplySpeed(isFast);
    }

    public void UpdateBattleInfo(bool isStaffUpdate)
    {
        UpdateSkillCount(isStaffUpdate);
        UpdateStaffSequence();
        UpdateOrderHint();

        // After a hero too, who may have brought skill points or lifted a confusion.
        RebuildSkillList();
        UpdateQuestCount();
    }

    /// <summary>Shows who acts now and next, as far as the end of the round.</summary>
    public void UpdateOrderHint()
    {
        if (IsPVP)
        {
            return;
        }

        var waiting = battleMainRef.characList.TakeWhile(static unit => !unit.IsActed).ToList();
        for (int place = 0; place < orderHintImage.Count; place++)
        {
            CharacterMain? unit = waiting.ElementAtOrDefault(place);
            orderHintImage[place].Node.Active = unit is not null;
            orderDecoImage.ElementAtOrDefault(place - 1)?.Node.Active = unit is not null;
            if (unit is not null)
            {
                orderHintImage[place].SetSpriteState(unit.IsKnight ? unit.JOB - 1 : EnemyHintState);
            }
        }
    }

    /// <summary>Puts away, or brings back, what is only of use while a knight waits for orders.</summary>
    public void HalfHideUI(bool isHide)
    {
        if (isHide)
        {
            PutAwaySideMenu();
        }

        bool takesOrders = !isHide && !AutoToggleBtn.IsOn;
        if (AutoToggleBtn.IsOn)
        {
            extraMenu.Active = false;
        }
        else if (takesOrders && !IsPVP)
        {
            extraMenu.Active = true;
        }

        rightPart.Active = rightBG.Active = takesOrders;
        AutoStartObj.Active = AutoToggleBtn.IsOn && canAutoStart;
    }

    public void OnClickLeaveBattleBtn() => OrvantaUIRoot.instance.ShowMsgBox(true, LeaveMessage, ConfirmLeave);

    /// <summary>
    /// The back key: a duel asks whether to give up, as its own button does, once its fight has begun and while it
    /// lasts (before, the opening builds the fight's screens, which giving up would unload under it); any other
    /// battle asks whether to leave.
    /// </summary>
    public void AskToLeave()
    {
        if (battleMainRef is PVPBattle duel)
        {
            if (duel is { IsBattleStart: true, IsBattleEnd: false })
            {
                OnClickPVPQuit();
            }
        }
        else
        {
            OnClickLeaveBattleBtn();
        }
    }

    /// <summary>Also reached from a screen that is still closing after the battle has been left.</summary>
    public void OnClickLeaveBattleBtnDir() => battleMainRef?.LeaveBattle();

    public void SetStaffAndSkillCounterOverride(bool isOverride)
    {
        battleMainRef?.talkUICameraObj?.Active = isOverride;
        LiftCounters(isOverride);
    }

    /// <summary>Takes back what a battle has changed, for the next one, and lets go of the battle.</summary>
    public void ResetAll()
    {
        playerStatusUi.ForEach(static card => card.ResetAll());
        staffSeqDic.Clear();
        questPanel.ForgetRewards();
        PutAwaySideMenu();
        PVPQuitBtn.Node.Active = false;
        useStageInfo = true;
        AutoToggleBtn.Interactable = true;
        ClearSkillList();

        // The HUD outlives the battle: holding it would keep all of that battle, its screens and pictures, until the next.
        battleMainRef = null!;
    }

    private void LiftCounters(bool lift) =>
        skillCounterSorting.OverrideSorting = staffImageSorting.OverrideSorting = lift;

    private void ConfirmLeave()
    {
        if ((QuestType)battleType == QuestType.CHALLENGE)
        {
            battleMainRef?.ProcessBeforeLeave();
        }
        else
        {
            OnClickLeaveBattleBtnDir();
        }
    }

    private void OnClickPVPQuit() => OrvantaUIRoot.instance.ShowMsgBox(
        true, QuitDuelMessage, () => (battleMainRef as PVPBattle)?.QuitBattleDirectly());

    private void OnClickSwitchTargetBtn() => battleMainRef.SwicthMonsterClickerTarget();

    private void OnClickStrategyBtn()
    {
        if (battleMainRef.strategyBookRef.IsAlive())
        {
            OpenStrategyBook(battleMainRef.strategyBookRef);
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        LoadDetached<StrategyBook>("StrategyBook", book =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            battleMainRef.strategyBookRef = book;
            book.Set(battleMainRef);
            OpenStrategyBook(book);
        });
    }

    private void OpenStrategyBook(StrategyBook book)
    {
        book.UseCostLightLimitation = !(battleMainRef is StoryBattle && battleMainRef.CanUseAutoBattle);
        Tasks.Run(book.StartOpen());
    }
}
