using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class InventoryUI
{
    private const int UpgradeQuestionMessage = 2096;
    private const int TooFewDiamondsMessage = 13100;

    [Authored] private Node layoutLevelUp = null!;
    [Authored] private Label textLevelUpMessage = null!;
    [Authored] private OrvantaButton btnLevelUpConfirm = null!;

    public void OnClickLevelUp()
    {
        var parameters = OrvantaTable.Parameter;
        textLevelUpMessage.Text = OrvantaTable.Message.GetString(
            UpgradeQuestionMessage,
            BagRules.UpgradePrice(parameters),
            BagRules.UpgradeSpace(parameters),
            PlayerData.instance.DiamondAll);
        btnLevelUpConfirm.Interactable = true;
        layoutLevelUp.Active = true;
    }

    public void OnClickLevelUpCancel() => layoutLevelUp.Active = false;

    /// <summary>
    /// Free diamonds pay first, as for every diamond price. The button stays off until the reply, so that a second
    /// tap cannot pay for a second level.
    /// </summary>
    public void OnClickLevelUpConfirm()
    {
        if (PlayerData.instance.DiamondAll < BagRules.UpgradePrice(OrvantaTable.Parameter))
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, TooFewDiamondsMessage, OpenMall);
            return;
        }

        btnLevelUpConfirm.Interactable = false;
        OrvantaMessageMgr.RequestInventoryLevelUp(new ULevelUpgrade(), reply =>
        {
            // The bag may have been closed while the request was on its way.
            if (!this.IsAlive())
            {
                return;
            }

            btnLevelUpConfirm.Interactable = true;
            if (!reply.Succeeded)
            {
                return;
            }

            layoutLevelUp.Active = false;
            SetupTextCount();
        });
    }

    /// <summary>The bag takes no taps while the mall loads, which then opens at its start, with its help the first time.</summary>
    private void OpenMall()
    {
        Log.Info("OnClickShop");
        uiRaycaster.TakesTaps = false;
        Tasks.Run(MallUI.LoadThen(mall =>
        {
            uiRaycaster.TakesTaps = true;
            mall.RunBound(mall.StartOpen());
        }));
    }
}
