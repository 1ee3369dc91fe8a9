namespace Orvanta.Client.UI;

/// <summary>The quest panel as it is read during the battle, where confirming starts nothing.</summary>
public sealed class BattleQuestInfo : UIQuestInfo
{
    public override void OnClickConfirm(Action? onFinish) => Node.Active = false;

    /// <summary>The HUD outlives the battle, and must not keep its icons loaded.</summary>
    public void ForgetRewards() => _rewardList?.Clear();
}
