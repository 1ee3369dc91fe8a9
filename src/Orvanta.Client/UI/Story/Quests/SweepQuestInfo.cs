using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// A stage's panel with the sweep on a second page: several plays of a perfectly cleared stage, settled at once for
/// the diamonds shown. The story map's stages and the island's share it.
/// </summary>
public abstract class SweepQuestInfo : UIQuestInfo
{
    [Authored] private OrvantaButton sweepBtn = null!, returnBtn = null!, sweepConfirmBtn = null!;
    [Authored] private Node rewardPanel = null!, sweepPanel = null!;
    [Authored] private Label sweepCountText = null!, sweepSpentText = null!, diamondText = null!;
    [Authored] private UISweepResult sweepResultPanel = null!;

    private int sweepSpentCount;

    protected bool HasSweep => _param.clean_p_1 >= 1;

    /// <summary>The stage's perfect clears, against which its <c>clean_p_1</c> opens the sweep.</summary>
    protected abstract int PerfectClears { get; }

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

        int level = PlayerData.instance.Level;
        OrvantaMessageMgr.RequestStartSweep(
            new UStartSweep { QuestId = _questId, Count = PlaysAsked(actualSweepCount) }, reply => OnSwept(reply, level));
    }

    public void OnClickSweepResultConfirm()
    {
        Tasks.Run(sweepResultPanel.StartClose());
        AfterSweep();
    }

    /// <summary>The plays that the request names for a sweep of so many.</summary>
    protected abstract int PlaysAsked(int plays);

    /// <summary>Refreshes the screen once the player has seen what a sweep brought.</summary>
    protected abstract void AfterSweep();

    /// <summary>Leaves the screen for the mall, when the player goes to buy diamonds.</summary>
    protected abstract void LeaveForMall();

    /// <summary>Remembers whatever the screen keeps of a stage that was swept.</summary>
    protected virtual void OnSweepDone()
    {
    }

    protected void SetSweep(int playsLeft)
    {
        ShowView(sweep: false);
        int sweepCount = SweepRules.PlaysFor(playsLeft);
        sweepSpentCount = SweepRules.Price(OrvantaTable.Parameter, PlayerData.instance.Level, _param.lv, sweepCount);
        (sweepCountText.Text, sweepSpentText.Text) = (Figures.Plain(sweepCount), Figures.Plain(sweepSpentCount));
        // What is held follows the words as bare digits, not grouped as the purse at the top writes it.
        diamondText.Text = StoryMessage.Text(StoryMessage.DiamondsOwned) + Figures.Plain(PlayerData.instance.DiamondAll);
        sweepConfirmBtn.Interactable = sweepCount > 0 && PerfectClears >= _param.clean_p_1;
        sweepConfirmBtn.Click.SetListener(() => OnClickStartSweep(sweepCount));
    }

    private static void AskForRating()
    {
        if (PlayerData.instance.Level == LevelUpBanner.RatingLevel)
        {
            Rate.ShowRate(null);
        }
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
        if (reply.ReturnCode == EReturnCode.NOT_ENOUGH_COIN)
        {
            OrvantaUIRoot.instance.ShowMallMsgBox(MallUI.TabType.Deposit, LeaveForMall);
        }

        if (!reply.Succeeded)
        {
            return;
        }

        if (reply.Level > levelBefore)
        {
            UICanvasBase.LoadDetached<UIBanner>(
                UIBanner.ASSET_NAME, banner => LevelUpBanner.Show(banner, AskForRating));
        }

        // The back key may have closed the screen while the reply was on its way: the sweep is paid all the same, and
        // there is nothing left to show its spoils on.
        if (IsDestroyed)
        {
            return;
        }

        OnSweepDone();
        if (!Node.ActiveInHierarchy)
        {
            // Only the stage's panel has closed, and the screen under it takes in what the sweep used.
            AfterSweep();
            return;
        }

        sweepResultPanel.SetAndOpen(reply, OnClickSweepResultConfirm);
    }
}
