/*
 * Sells Topaz tab goods for a currency, and turns into an upgrade button when the player runs the
 * contract named by the product's upgrade_id. Setup picks one of four states: already running,
 * owned for life and hidden, upgrade, or plain purchase. It leaves its finding in the contract
 * field, which OnClickItem reads to choose between the upgrade's reduced cost and the full price.
 * Contract list events and finished purchases run Setup again through Rebuild.
 */
namespace Orvanta.Client.UI;

/// <summary>
/// Goods of the Topaz tab. A contract product here also upgrades the running contract that it names, for the days
/// that this has left, at that share of the price.
/// </summary>
public sealed class MallUIItemSpecial : MallUIItemBase
{
    private const int UpgradeMessage = 13204;
    private const int NotEnoughMessage = 1024;

    private static readonly Dictionary<ItemCoinType, int> Questions = new()
    {
        [ItemCoinType.diamond] = 13207,
        [ItemCoinType.topaz] = 13208,
        [ItemCoinType.diamondFree] = 13206,
    };

    private static readonly Dictionary<ItemCoinType, int> Shortfalls = new()
    {
        [ItemCoinType.diamondFree] = 13209,
        [ItemCoinType.diamond] = 13211,
    };

    [Authored] private ItemIcon itemIconBuy = null!;
    [Authored] private Node btnUpdrade = null!;

    /// <summary>
    /// After Setup, the player's running contract for this product or the one it would upgrade;
    /// null means a plain purchase.
    /// </summary>
    private ContractData? contract;
    private bool listens;

    public override void Setup(ProductData data, Action<bool, ProductData> onPurchasedCallback, MallUI controllerRef)
    {
        base.Setup(data, onPurchasedCallback, controllerRef);
        // Registered once however often Setup repeats; OnDestroyed undoes it under the same flag.
        if (!listens)
        {
            listens = true;
            EventManager.RegisterEvent(EventID.PlayerDataListContract, OnPlayerDataListContract);
        }

        textName.Text = data.name;
        textDes?.Text = data.tip;
        contract = Player.ListContract.Find(held => held.mall_id == data.id);
        // The product's own contract is looked at first, so one that already runs is shown with
        // its end date and never offered as an upgrade.
        if (contract is not null && MallUIItemContract.Runs(contract))
        {
            ShowRunning(contract);
            return;
        }

        if (contract is { type: ContractData.Lifetime })
        {
            Node.Active = false;
            return;
        }

        // Replaces an ended contract of this product. If the product is 20 with upgrade_id 10, a
        // running contract with mall_id 10 makes the cell an upgrade; with none the field becomes
        // null.
        contract = Player.ListContract.Find(held => held.mall_id == data.upgrade_id && MallUIItemContract.Runs(held));
        bool upgrade = contract is not null;
        // An upgrade is paid in currency through PurchaseMallSpecial, so one that also has a store
        // product is hidden; its availability changes just the log text.
        if (upgrade && product is not null)
        {
            Log.Warning(product.IsAvailable ? "特殊商店 升級契約要用黃寶石" : $"Product disabled: id={data.id}, product_id={data.product_id}");
            Node.Active = false;
            return;
        }

        textPrice.Text = Figures.Plain(data.price_count);
        itemIconBuy.Node.Active = true;
        itemIconBuy.Set((ItemCoinType)data.price_type);
        // Undoes the lock that ShowRunning sets, for when the contract has ended since.
        button.Interactable = true;
        // Exactly one of the two buttons shows, as they stand for different purchases.
        button.Node.Active = !upgrade;
        btnUpdrade.Active = upgrade;
        if (ShowPurchaseLimit())
        {
            Activate();
        }
    }

    public override void OnClickItem()
    {
        // Asked again at the tap because the contract may have run out since Setup; the tap then
        // falls through to a plain purchase at full price.
        if (contract is not null && MallUIItemContract.Runs(contract))
        {
            // The days left set the cost, and the same two figures are shown in the question. The
            // request itself names just the product.
            int days = MallRules.UpgradeDays(contract.deadline, OrvantaTime.Now, OrvantaTime.DateLine);
            int cost = MallRules.UpgradeCost(productData.price_count, days, contract.daily_reward_list.Length);
            if (Player.IsCoinEnough(productData.price_type, cost, -1))
            {
                OrvantaUIRoot.instance.ShowMsgBox(
                    true, PurchaseMallSpecial, null, UpgradeMessage, contract.name, days, cost, productData.name);
            }
            else
            {
                ShowCoinNotEnoughMgsBox();
            }

            return;
        }

        if (Player.IsCoinEnough(productData.price_type, productData.price_count, -1))
        {
            ShowConfirmMsgBox();
        }
        else
        {
            ShowCoinNotEnoughMgsBox();
        }
    }

    public void ShowConfirmMsgBox()
    {
        if (Questions.TryGetValue((ItemCoinType)productData.price_type, out int question))
        {
            // This tab has no amount chooser, so each purchase is for one.
            OrvantaUIRoot.instance.ShowMsgBox(true, () => PurchaseMallItem(1), null, question, productData.price_count);
        }
    }

    public void ShowCoinNotEnoughMgsBox()
    {
        // Both kinds of diamond get a box that leads to the Deposit tab. Topaz has no entry and
        // ends in the plain message below.
        if (Shortfalls.TryGetValue((ItemCoinType)productData.price_type, out int shortfall))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, shortfall, OnDiamondNotEnoughMethod);
            return;
        }

        OrvantaUIRoot.instance.ShowMsgBox(false, NotEnoughMessage);
    }

    public override void OnPurchased(bool isSuccess)
    {
        // The cell and the contract NPC are brought up to date before the mall's callback runs.
        Rebuild();
        EventManager.Send(EventID.UpdateContractNpc);
        base.OnPurchased(isSuccess);
    }

    public void OnPlayerDataListContract(object[] args) => Rebuild();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (listens)
        {
            EventManager.UnRegisterEvent(EventID.PlayerDataListContract, OnPlayerDataListContract);
        }
    }

    private void ShowRunning(ContractData running)
    {
        // Shows the buy button as a locked label for the end date, with the currency icon and the
        // upgrade button out of the way.
        button.Interactable = false;
        button.Node.Active = true;
        textPrice.Text = MallUIItemContract.UntilText(running);
        itemIconBuy.Node.Active = false;
        btnUpdrade.Active = false;
        Activate();
    }

    private void Rebuild()
    {
        // Skips a cell that was never set up, or that was destroyed while a reply was on its way.
        if (onPurchasedCallback is { } callback && this.IsAlive())
        {
            Setup(productData, callback, mallUIRef);
        }
    }
}
