/*
 * Shows a contract's dates and terms beside the player's diamonds, and collects its daily gift.
 * Setup stores the data and draws it through SetupLayout; after a gift is collected, the contract
 * is read afresh and drawn again. The diamond count also follows its own event, apart from the
 * rest.
 */
namespace Orvanta.Client.UI;

/// <summary>An NPC under contract: its dates, and the gift that it gives once a day.</summary>
public sealed class ContractUI : NpcOfferUI
{
    public const string ASSET_NAME = "ContractUI";

    [Authored] private Label textTitle = null!;
    [Authored] private Label textDiamond = null!;
    [Authored] private Label textMessage = null!;
    [Authored] private Label textContractName = null!;
    [Authored] private Label textContent = null!;
    [Authored] private Label textContractStart = null!;
    [Authored] private Label textContractEnd = null!;
    [Authored] private Image imageStartArrow = null!;
    [Authored] private Button btnGet = null!;

    private Entity_Npc.Param npcParam = null!;
    private ContractData contractData = null!;
    private Action? onGet;

    public void Setup(Entity_Npc.Param npc, ContractData contract, Action? onGet, Action? onClose = null)
    {
        EventManager.Send(EventID.SetSceneUI, SceneUI.ContrastUI);
        (npcParam, contractData, this.onGet) = (npc, contract, onGet);
        SetupLayout();
        FadeIn(onClose);
    }

    public void OnClickGetBtn() => ContractTerms.CollectGift(npcParam.id, () =>
    {
        // Looks the contract up again by mall_id, because the button's state depends on whether
        // today's gift is taken and the record held here may be out of date. If the list no longer
        // has it, the old record stays on show.
        contractData = PlayerData.instance.ListContract.Find(held => held.mall_id == contractData.mall_id)
            ?? contractData;
        SetupLayout();
        onGet?.Invoke();
    });

    protected override void OnCreated()
    {
        base.OnCreated();
        // The handler reads just PlayerData and its label, so an event that arrives before Setup
        // does no harm.
        SubscribeEvent(EventID.PlayerDataDiamondFree, OnPlayerDataDiamond);
    }

    private void SetupLayout()
    {
        textTitle.Text = npcParam.name;
        // The handler ignores its arguments, so an empty list is enough to draw the count for the
        // first time.
        OnPlayerDataDiamond([]);
        textMessage.Text = OrvantaTable.Dialog.LineOf(npcParam.dialog_id_1);
        textContractName.Text = contractData.name;
        textContent.Text = OrvantaTable.Message.GetString(npcParam.p_1);
        // A contract for life has no first day to lead from.
        textContractStart.Node.Active = imageStartArrow.Node.Active = contractData.type != ContractData.Lifetime;
        textContractStart.Text = ContractTerms.FirstDayOf(contractData);
        textContractEnd.Text = ContractTerms.LastDayOf(contractData);
        // Runs on each redraw, so the button goes off after a claim and comes on again when the
        // contract's record allows it.
        btnGet.Interactable = !contractData.IsGetReward();
    }

    private void OnPlayerDataDiamond(object[] args) => textDiamond.Text = Figures.Count(PlayerData.instance.DiamondAll);
}
