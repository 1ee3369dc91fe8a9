/*
 * Runs the hub's reminders: the labels over the NPCs, the hint marks on the buttons, and the line
 * about an unfinished quest. The label panel is loaded on request, and until OnTipPanelLoaded has
 * stored it in MainUITip the methods that show, hide or switch it do nothing. The hint handlers
 * answer events: the vault marks take their state from the event's argument, while the others read
 * it afresh from the player's data.
 */
using Orvanta.Client.Flow;

namespace Orvanta.Client.UI;

public sealed partial class MainUI
{
    private const string TipPanelName = "MainUITip";

    [Authored] private Node BtnTipOff = null!;
    [Authored] private Node BtnTipOn = null!;
    [Authored] private Image _expVaultHint = null!;
    [Authored] private Image _expVaultFullHint = null!;
    [Authored] private Image _dailyRewardHint = null!;
    [Authored] private Image _mailBoxHint = null!;
    [Authored] private Node _dailyQuestInfo = null!;
    [Authored] private Label _textDailyQuestName = null!;
    [Authored] private Label _textDailyQuestProgress = null!;

    /// <summary>
    /// Set while the panel loads and after it has loaded, so that it is requested once. A failed
    /// load clears it, which lets a later InitMainUITip try again.
    /// </summary>
    private bool isTipRequested;

    /// <summary>The labels over the NPCs; null until they are loaded.</summary>
    public MainUITip? MainUITip { get; private set; }

    public void InitMainUITip()
    {
        if (!isTipRequested)
        {
            isTipRequested = true;
            ResourceManager.instance.Load<Node>(ASSETBUNDLE_NAME, TipPanelName, OnTipPanelLoaded);
        }
    }

    public void ShowMainUITip() => MainUITip?.ShowTip(OrvantaSceneManager.instance.CurScene);

    public void HideMainUITip() => MainUITip?.HideTip();

    /// <summary>Switches the labels on or off.</summary>
    public void SetMainUITip()
    {
        if (MainUITip is not null)
        {
            bool isOn = !MainUITip.IsShowTip;
            MainUITip.SetActive(isOn);
            UpdateBtnTip(isOn);
            OrvantaSettingsBase.MainUITipOn = isOn;
        }
    }

    /// <summary>
    /// The conditions are tried from top to bottom, so a daily entry with the value 0 wins over a
    /// weekly one, and a weekly one over a lifelong one. The result is null when none of the three
    /// holds a 0.
    /// </summary>
    private static CareerQuestMode? GetUncompleteCareerQuestMode() => Player switch
    {
        _ when Player.DailyQuestReceive.ContainsValue(0) => CareerQuestMode.Daily,
        _ when Player.WeeklyQuestReceive.ContainsValue(0) => CareerQuestMode.Weekly,
        _ when Player.LifelongQuestReceive.ContainsValue(0) => CareerQuestMode.Lifelong,
        _ => null,
    };

    private static Dictionary<int, int> GetCareerQuestCount(CareerQuestMode? mode) => mode switch
    {
        CareerQuestMode.Daily => Player.DailyQuestCount,
        CareerQuestMode.Weekly => Player.WeeklyQuestCount,
        CareerQuestMode.Lifelong => Player.LifelongQuestCount,
        _ => [],
    };

    /// <summary>
    /// A quest at 3 of 5 is kept and one at 5 of 5 is dropped. A progress entry whose id is not in
    /// the table gives a null quest; comparing with its null count is false, so it drops out too. A
    /// null mode yields an empty list.
    /// </summary>
    private static List<Entity_CareerQuest.Param> GetUncompleteCareerQuestParams(CareerQuestMode? mode) =>
    [
        .. from progress in GetCareerQuestCount(mode)
           let quest = OrvantaTable.CareerQuest.dicParam.GetValueOrDefault(progress.Key)
           where progress.Value < quest?.count
           select quest,
    ];

    private void OnTipPanelLoaded(string bundleName, string assetName, Node? template)
    {
        isTipRequested = template is not null;
        if (template is null)
        {
            return;
        }

        MainUITip = template.Instantiate(Node).Require<MainUITip>();
        ResourceManager.instance.Unload(ASSETBUNDLE_NAME, TipPanelName);
        MainUITip.Node.MoveToFirst();
        // The saved choice has to be in place before ShowMainUITip runs, because ShowTip reveals
        // the labels only when IsShowTip is set.
        MainUITip.Init(OrvantaSettingsBase.MainUITipOn);
        UpdateBtnTip(MainUITip.IsShowTip);
        ShowMainUITip();
    }

    /// <summary>
    /// The off button is offered while the labels are on, and the on button while they are off.
    /// </summary>
    private void UpdateBtnTip(bool isOn) => (BtnTipOff.Active, BtnTipOn.Active) = (isOn, !isOn);

    /// <summary>
    /// Shows or hides the labels without touching the saved choice or the two buttons. Showing
    /// still respects that choice: labels that the player has switched off stay hidden.
    /// </summary>
    private void OnSetMainUITip(object[] args)
    {
        if ((bool)args[0])
        {
            ShowMainUITip();
        }
        else
        {
            HideMainUITip();
        }
    }

    private void OnCheckExpVault(object[] args) => _expVaultHint.Node.Active = (bool)args[0];

    private void OnCheckExpVaultFull(object[] args) => _expVaultFullHint.Node.Active = (bool)args[0];

    private void OnSetDailyRewardHint(object[] args) =>
        _dailyRewardHint.Node.Active = Player.HasDailyRewardOrDailyQuest;

    private void OnCheckMailBoxHint(object[] args) =>
        _mailBoxHint.Node.Active = Player.MailList.Exists(static mail => mail.status == MailStatus.Unread);

    private void OnSetDailyQuestHint(object[] args)
    {
        // Just this one mode is searched, so the panel hides when none of its quests is below its
        // count, whatever the later modes hold.
        CareerQuestMode? mode = GetUncompleteCareerQuestMode();
        var unfinished = GetUncompleteCareerQuestParams(mode);
        _dailyQuestInfo.Active = unfinished.Count > 0;
        if (unfinished.Count > 0)
        {
            // Picked at random, so the quest shown can change each time the event fires.
            Entity_CareerQuest.Param quest = Rng.Pick(unfinished);
            _textDailyQuestName.Text = quest.name.ReplaceLineEndings("");
            _textDailyQuestProgress.Text = string.Format(
                "<color=#FF8838FF>{0}</color>/{1}", GetCareerQuestCount(mode)[quest.id], quest.count);
        }
    }
}
