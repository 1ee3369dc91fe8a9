/*
 * Sells a contract through the store and, while the player holds it running, swaps the price for
 * its end date and locks the button. Setup decides all of this from the player's contract list, so
 * it runs again through Rebuild whenever that list's event arrives or a purchase attempt ends. A
 * tap goes to the shared store checkout, which reports back to OnPurchased.
 */
namespace Orvanta.Client.UI;

/// <summary>A contract of the Cash tab, bought in the store; while it runs, its cell shows until when.</summary>
public sealed class MallUIItemContract : MallUIItemBase
{
    private const int RunsUntilMessage = 13203;

    private bool listens;

    public override void Setup(ProductData data, Action<bool, ProductData> onPurchasedCallback, MallUI controllerRef)
    {
        base.Setup(data, onPurchasedCallback, controllerRef);
        // Setup runs again on each rebuild, so the flag keeps the handler from being registered
        // twice; OnDestroyed reads it to unregister.
        if (!listens)
        {
            listens = true;
            EventManager.RegisterEvent(EventID.PlayerDataListContract, OnPlayerDataListContract);
        }

        if (!HasStoreProduct("找不到store商品資訊: id={0}, product_id={1}"))
        {
            return;
        }

        // Set afresh each time, so a cell locked by a running contract opens again once that has
        // ended.
        button.Interactable = !IsUpgradedAway(data);
        textName.Text = data.name;
        textDes?.Text = data.tip;
        textPrice.Text = product?.PriceText ?? "";
        // A lifetime contract has deadline 0 and so never passes Runs; its type hides the cell
        // instead. Any other ended contract leaves the price in place, to be bought again.
        if (Player.ListContract.Find(held => held.mall_id == data.id) is { } contract)
        {
            if (Runs(contract))
            {
                button.Interactable = false;
                textPrice.Text = UntilText(contract);
            }
            else if (contract.type == ContractData.Lifetime)
            {
                Node.Active = false;
                return;
            }
        }

        if (ShowPurchaseLimit())
        {
            Activate();
        }
    }

    public override void OnClickItem() => PurchaseIapItem(productData);

    public override void OnPurchased(bool isSuccess)
    {
        Rebuild();
        EventManager.Send(EventID.UpdateContractNpc);
        base.OnPurchased(isSuccess);
    }

    public void OnPlayerDataListContract(object[] args) => Rebuild();

    /// <summary>A running contract counts until its deadline; a lifetime one, whose deadline is 0, counts as ended.</summary>
    public static bool Runs(ContractData contract) => OrvantaTime.Now < contract.deadline;

    public static string UntilText(ContractData contract)
    {
        var end = OrvantaTime.UnixTimeToLocalDateTime(contract.deadline);
        return OrvantaTable.Message.GetString(RunsUntilMessage, end.Month, end.Day) ?? "";
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (listens)
        {
            EventManager.UnRegisterEvent(EventID.PlayerDataListContract, OnPlayerDataListContract);
        }
    }

    /// <summary>Whether the player runs a contract that this product's upgrade has become.</summary>
    private static bool IsUpgradedAway(ProductData data) => Player.ListContract.Exists(contract => Runs(contract)
        && Player.ListProductData?.Find(product => product.id == contract.mall_id)?.upgrade_id == data.id);

    private void Rebuild()
    {
        // The callback is null until the first Setup, and so is productData.
        if (onPurchasedCallback is { } callback && this.IsAlive())
        {
            Setup(productData, callback, mallUIRef);
        }
    }
}
