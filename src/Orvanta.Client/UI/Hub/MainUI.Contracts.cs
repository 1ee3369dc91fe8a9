/*
 * Shows the player's contracts as cards on the hub, with a detail tip over a blurred background. A
 * tap on a card fills in the tip and asks for the blurred picture by event; the panel appears once
 * OnUpdateBlurUITexture receives it, and OnClickContractBg fades it out again. Cards are looked up
 * by mall type and refilled by OnPlayerDataListContract.
 */
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

public sealed partial class MainUI
{
    private const float ContractTipFadeSeconds = 0.2f;

    [Authored] private List<ContractCard> contractCards = [];
    [Authored] private Group layoutContractBg = null!;
    [Authored] private RawImage imageContractTipBg = null!;
    [Authored] private RectNode layoutContractTip = null!;
    [Authored] private Label textContractName = null!;
    [Authored] private Label textContractDes = null!;

    /// <summary>
    /// True from the tap that opens the tip until the tap that closes it, so that further taps on
    /// the background do not restart the fade.
    /// </summary>
    private bool isContractTipEnable;

    public void OnClickContractTipBtn(int mallType)
    {
        ContractCard? card = CardOf(mallType);
        if (card is null)
        {
            Log.Error("mallType錯誤, 只能用周月終生卡 mallType=" + mallType);
        }

        // Catches both an unknown mall type and a card without a contract; either way the tap
        // leads to the mall.
        if (card?.Contract is not { } contract)
        {
            OnClickEmptyContractTipBtn();
            return;
        }

        isContractTipEnable = true;
        textContractName.Text = contract.name;
        textContractDes.Text = ContractTerms.EndOf(contract);
        layoutContractTip.Position = card.Node.Position;
        // The panel is not activated here: it waits for the picture that comes back under this
        // same id.
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
    }

    public void OnClickContractBg()
    {
        if (isContractTipEnable)
        {
            isContractTipEnable = false;
            EventManager.Send(EventID.SetBlurUICamera, 0);
            layoutContractBg.FadeTo(0, ContractTipFadeSeconds)
                .OnComplete(() => layoutContractBg.Node.Active = false);
        }
    }

    public void OnClickGetRewardContractTipBtn(int mallType)
    {
        if (CardOf(mallType)?.Contract is { } contract)
        {
            ContractTerms.CollectGift(contract.npc_id, null);
        }
        else
        {
            Log.Error("button傳入錯誤mallType");
        }
    }

    public void OnClickEmptyContractTipBtn() => GoTo(ScreenRoutes.Mall, (int)MallUI.TabType.Cash);

    private ContractCard? CardOf(int mallType) => contractCards.Find(card => card.MallType == mallType);

    /// <summary>
    /// A contract whose deadline equals the current second already counts as expired. Expired ones
    /// are logged and kept off the cards, but stay in the player's own list.
    /// </summary>
    private void OnPlayerDataListContract(object[] args)
    {
        List<ContractData> held = [];
        foreach (ContractData contract in Player.ListContract)
        {
            if (contract.type == ContractData.Lifetime || contract.deadline > OrvantaTime.Now)
            {
                held.Add(contract);
            }
            else
            {
                Log.Warning("契約過期: mall_id=" + contract.mall_id);
            }
        }

        contractCards.ForEach(card => card.Show(held));
    }

    private void OnUpdateBlurUITexture(object[] args)
    {
        // A picture made for another requester carries a different id and is ignored.
        if ((int)args[0] == InstanceID)
        {
            imageContractTipBg.Texture = (Texture)args[1];
            layoutContractBg.Node.Active = true;
            layoutContractBg.FadeTo(1, ContractTipFadeSeconds).From(0);
        }
    }
}
