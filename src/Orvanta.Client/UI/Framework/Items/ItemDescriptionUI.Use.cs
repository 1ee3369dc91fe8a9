/*
 * Lets the player open an owned bag or voucher from the item panel, once or five at a time.
 * SetupUseItemLayout shows the buttons and costs, and a click passes through the inventory and
 * cost checks in OnClickBtnUseitem before it splits by type. Bags go to the server through
 * UseBagItem, whose reply refreshes the panel and shows the rewards. Vouchers close the panel and
 * open a choice, held in selectGetUI, whose closing brings the panel back. Both paths read the
 * item again by uid and leave through OnClickReturn when nothing remains.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public partial class ItemDescriptionUI
{
    private const int Batch = 5;
    private const float BatchRewardSpeed = 0.5f;
    private const int TooFewCoinsMessage = 13100;
    private const int TooFewKeysMessage = 13101;

    [Authored] private Node layoutUseitem = null!;
    [Authored] private CostControl useItem1 = null!;
    [Authored] private CostControl useItem5 = null!;

    private ItemOpenType OpenType => (ItemOpenType)currentItemParam.open_type;

    /// <summary>
    /// With no owned item the amount is null and the comparison is false.
    /// </summary>
    private bool HasBatch => currentItemData?.amount >= Batch;

    /// <summary>Offers to open an owned bag or voucher. Call it after Setup.</summary>
    public void SetupUseItemLayout(bool enable)
    {
        // Setup hides this layout and sizes the window, so calling this earlier would have its
        // work undone. The type pattern covers both BAG and VOUCHER, so the other two conditions
        // apply to either.
        layoutUseitem.Active = enable && currentItemData is not null && CurrentType is ItemType.BAG or ItemType.VOUCHER;
        if (layoutUseitem.Active)
        {
            SetupCostInfoAndCostBtn(allowsBatch: CurrentType == ItemType.BAG);
        }
    }

    /// <summary>A cost shows wherever its count does; the five-use button also needs five to be allowed.</summary>
    private void SetupCostInfoAndCostBtn(bool allowsBatch)
    {
        bool costs = OpenType is ItemOpenType.Coin or ItemOpenType.Item;
        bool isUsable = BagRules.IsPricedToOpen(currentItemParam);
        // Null tells CostControl that no cost is to be shown.
        var costly = costs ? currentItemParam : null;
        bgWindow.Size = costs ? SIZE_COST : SIZE_MINIMAL;
        useItem1.Show(isUsable, isUsable, costly, 1);
        useItem5.Show(isUsable && allowsBatch && HasBatch, isUsable && HasBatch, costly, Batch);
    }

    private void OnClickBtnUseitem(int count)
    {
        var player = PlayerData.instance;
        // Each use is counted as one new inventory entry. With a maximum of 100, five uses pass at
        // 95 entries and are refused at 96.
        if (player.MAX_LISTITEMDATA_COUNT < count + player.ListItemData.Count)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, NetworkMessage.InventoryFull);
            return;
        }

        // CheckCost stands last because it may open a message box, and the price needs a count of
        // at least 1.
        if (count < 1 || currentItemData is null || !CheckCost(BagRules.PriceToOpen(currentItemParam, count).Amount))
        {
            return;
        }

        // The count goes no further for a voucher: only the item itself is handed to the choice.
        if (CurrentType == ItemType.VOUCHER)
        {
            ChooseForVoucher(currentItemData);
        }
        else if (CurrentType == ItemType.BAG)
        {
            UseBagItem(currentItemData.uid, count);
        }
    }

    /// <summary>Tells the player what is lacking, if anything is.</summary>
    private bool CheckCost(int cost)
    {
        // The meaning of open_id follows OpenType: an item id for Item, a coin type for Coin.
        int id = currentItemParam.open_id;
        // The comparison is negated rather than written as "less than" because a missing item
        // gives null, and null < cost would be false and let the use through.
        if (OpenType == ItemOpenType.Item && !(PlayerData.instance.GetItemById(id)?.amount >= cost))
        {
            string text = OrvantaTable.Message.GetString(TooFewKeysMessage, OrvantaTable.Item.Get(id)?.name);
            OrvantaUIRoot.instance.ShowMsgBox(false, text);
            return false;
        }

        if (OpenType == ItemOpenType.Coin && PlayerData.instance[(ItemCoinType)id] < cost)
        {
            OrvantaUIRoot.instance.ShowMsgBox(
                true, TooFewCoinsMessage, () => MallUI.OpenWithTab(MallUI.TabType.Deposit));
            return false;
        }

        return true;
    }

    private void UseBagItem(string uid, int count)
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestUseItem(new UUseItem { ItemUid = uid, Amount = count }, reply =>
        {
            // The connecting display is lowered before the return code is looked at, so a refused
            // request doesn't leave it up.
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.ReturnCode != 0)
            {
                return;
            }

            ShowRemaining(uid);
            EventManager.Send(EventID.PlayerDataListItemData);
            // A single use plays at speed 1 and a batch at 0.5.
            float speed = count == 1 ? 1 : BatchRewardSpeed;
            LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip => tip.Setup(null, reply.DiffItems, null, speed));
        });
    }

    /// <summary>Hands the voucher to its choice, and comes back afterwards while some of the voucher is left.</summary>
    private void ChooseForVoucher(ItemData voucher)
    {
        // Close also unloads whatever selectGetUI holds, so it has to run before the new choice is
        // stored there.
        Close();
        LoadDetached<SelectGetUI>(SelectGetUI.ASSET_NAME, choice =>
        {
            selectGetUI = choice;
            choice.Setup(voucher, OnCloseSelectGetUI);
        });
    }

    private void OnCloseSelectGetUI()
    {
        // Dropping the reference first keeps a later Close or Setup from unloading a choice that
        // has already closed.
        selectGetUI = null;
        if (!this.IsAlive())
        {
            return;
        }

        // The stack is looked up again by uid because using the voucher may have reduced it or
        // used it up.
        currentItemData = currentItemData is null ? null : PlayerData.instance.GetItemByUid(currentItemData.uid);
        if (currentItemData is null)
        {
            OnClickReturn();
            return;
        }

        // Open alone is enough here, as the texts and signs from the last Setup still stand.
        Open();
    }

    /// <summary>The voucher's choice goes with the panel, and with the item that it was opened for.</summary>
    private void UnloadSelectGetUI()
    {
        // The field is cleared before Unload, so a call that arrives during the unloading finds
        // null and does not unload the choice twice.
        var choice = selectGetUI;
        selectGetUI = null;
        if (choice.IsAlive())
        {
            choice!.Unload();
        }
    }

    /// <summary>
    /// Runs after a successful bag use. Seven bags less five leave two, so HasBatch turns false and
    /// the five-use button disappears. Batches are allowed outright because only bags come this
    /// way.
    /// </summary>
    private void ShowRemaining(string uid)
    {
        if (!this.IsAlive())
        {
            return;
        }

        currentItemData = PlayerData.instance.GetItemByUid(uid);
        if (currentItemData is null)
        {
            OnClickReturn();
            return;
        }

        SetupCostInfoAndCostBtn(allowsBatch: true);
    }

    /// <summary>A use button with the cost that stands over it.</summary>
    private sealed class CostControl
    {
        [Authored] private Node gameObject = null!;
        [Authored] private Node costInfo = null!;
        [Authored] private ItemIcon iconCostInfo = null!;
        [Authored] private Label textCostInfo = null!;

        /// <param name="costly">The item to open, or null when that is free.</param>
        public void Show(bool isOffered, bool showsCost, Entity_Item.Param? costly, int uses)
        {
            gameObject.Active = isOffered;
            costInfo.Active = showsCost && costly is not null;
            if (costly is null)
            {
                return;
            }

            // An open_count of 3 reads 3 on the single button and 15 on the five-use button.
            textCostInfo.Text = $"{costly.open_count * uses}";
            if (costly.open_type == (int)ItemOpenType.Coin)
            {
                iconCostInfo.Set((ItemCoinType)costly.open_id);
            }
            else
            {
                iconCostInfo.Set(costly.open_id);
            }
        }
    }
}
