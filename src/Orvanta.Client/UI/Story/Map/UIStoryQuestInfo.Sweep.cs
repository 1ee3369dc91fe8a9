/*
 * Settles several plays of a stage with one request, and switches the panel between its reward
 * view and its sweep view. SetSweep works out the number of plays and their price, and binds that
 * number to the confirm button. A click then passes through the price prompt and GoSweep to the
 * server, and OnSwept opens the result panel and, after a gain in level, the level-up banner. The
 * number of plays travels along this path as an argument, while the price waits in sweepSpentCount
 * for the prompt.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The sweep: several plays of a perfectly cleared stage, settled at once for diamonds.
public sealed partial class UIStoryQuestInfo
{
    [Authored] private OrvantaButton sweepBtn = null!, returnBtn = null!, sweepConfirmBtn = null!;
    [Authored] private Node rewardPanel = null!, sweepPanel = null!;
    [Authored] private Label sweepCountText = null!, sweepSpentText = null!, diamondText = null!;
    [Authored] private UISweepResult sweepResultPanel = null!;

    private int sweepSpentCount;

    /// <summary>
    /// A stage with clean_p_1 at 0 offers no sweep, and ShowView keeps its sweep button hidden in
    /// both views.
    /// </summary>
    private bool HasSweep => _param.clean_p_1 >= 1;

    public void OnClickSweepInfo() => ShowView(sweep: true);

    public void OnClickReturnRewardInfo() => ShowView(sweep: false);

    public void OnClickStartSweep(int actualSweepCount) => OrvantaUIRoot.instance.ShowMsgBox(
        true,
        StoryMessage.Text(StoryMessage.ConfirmSweep, sweepSpentCount, PlayerData.instance.DiamondAll),
        () => GoSweep(actualSweepCount));

    public void GoSweep(int actualSweepCount)
    {
        if (actualSweepCount <= 0)
        {
            return;
        }

        if (PlayerData.instance.IsItemFull)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, NetworkMessage.InventoryFull);
            return;
        }

        // Taken at the time of asking, so that OnSwept can compare the reply's level with the
        // level before the sweep.
        int level = PlayerData.instance.Level;
        OrvantaMessageMgr.RequestStartSweep(
            new UStartSweep { QuestId = _questId, Count = actualSweepCount }, reply => OnSwept(reply, level));
    }

    public void OnClickSweepResultConfirm()
    {
        Tasks.Run(sweepResultPanel.StartClose());
        // Without an entry for this stage only the result panel closes. With one, the stage panel
        // is dismissed through its own cancel button, so that button's listeners run as for a tap.
        if (PlayerData.instance.MainStoryQuestCount.ContainsKey(_questId))
        {
            _cancelBtn?.Click.Raise();
            UICanvasBase.GetUI<UIStory>()?.UpdateUI();
        }
    }

    private static void AskForRating()
    {
        if (PlayerData.instance.Level == LevelUpBanner.RatingLevel)
        {
            Rate.ShowRate(null);
        }
    }

    private void SetSweep(int playsLeft)
    {
        ShowView(sweep: false);
        int sweepCount = Math.Min(playsLeft, SweepRules.MaxPlays);
        // Priced on the capped number, so the count shown, the price shown and the count sent
        // agree.
        sweepSpentCount = SweepRules.Price(OrvantaTable.Parameter, PlayerData.instance.Level, _param.lv, sweepCount);
        (sweepCountText.Text, sweepSpentText.Text) = ($"{sweepCount}", $"{sweepSpentCount}");
        diamondText.Text = StoryMessage.Text(StoryMessage.DiamondsOwned) + PlayerData.instance.DiamondAll;
        // With clean_p_1 at 3, two perfect clears leave the button disabled, and so does having no
        // plays left.
        sweepConfirmBtn.Interactable = sweepCount > 0 && StoryStages.PerfectClears(_questId) >= _param.clean_p_1;
        sweepConfirmBtn.Click.SetListener(() => OnClickStartSweep(sweepCount));
    }

    private void ShowView(bool sweep)
    {
        sweepBtn.Node.Active = HasSweep && !sweep;
        returnBtn.Node.Active = sweepPanel.Active = sweepConfirmBtn.Node.Active = sweep;
        rewardPanel.Active = !sweep;
        _confirmBtn?.Node.Active = !sweep;
    }

    private void OnSwept(DStartSweep reply, int levelBefore)
    {
        OrvantaUIRoot.instance.SetConnectingUI(false);
        // This branch doesn't return; the Succeeded check below alone decides whether a result is
        // shown.
        if (reply.ReturnCode == EReturnCode.NOT_ENOUGH_COIN)
        {
            OrvantaUIRoot.instance.ShowMallMsgBox(
                MallUI.TabType.Deposit, () => UICanvasBase.GetUI<UIStory>()?.OnClickReturnBtn());
        }

        if (!reply.Succeeded)
        {
            return;
        }

        sweepResultPanel.SetAndOpen(reply, OnClickSweepResultConfirm);
        if (reply.Level > levelBefore)
        {
            UICanvasBase.LoadDetached<UIBanner>(
                UIBanner.ASSET_NAME, banner => LevelUpBanner.Show(banner, levelBefore, AskForRating));
        }
    }
}
