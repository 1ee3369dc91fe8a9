/*
 * Runs the bag's sale from the first pick to the coins. A tap on a cell adds or removes a line in
 * listSellItemData, and a stack that needs a count first opens a popup over a blurred picture of
 * the screen. SetupSellLayout works out the totals from the lines whenever the sale changes, and
 * the OK button sends the lines as one request, whose reply leads to OnSold. Lines outlive the
 * cells they were picked on, because changing tab builds new cells, so entries are matched by uid.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class InventoryUI
{
    private const string SoldSound = "sound006";
    private const int GoldCoinType = 1;
    private const int UluluCoinType = 6;

    private readonly List<SellItemData> listSellItemData = [];

    [Authored] private Node layoutSell = null!;
    [Authored] private Label textSellCount = null!;
    [Authored] private Label textSellMoney = null!;
    [Authored] private Label textSellUlulu = null!;
    [Authored] private Node layoutPopup = null!;
    [Authored] private RawImage imagePopupBg = null!;
    [Authored] private Label textPopupCount = null!;

    /// <summary>
    /// The line that the popup edits. It is null once the line is unpicked or the sale cleared, and
    /// the popup's handlers then do nothing to any line.
    /// </summary>
    private SellItemData? currentSellItemData;
    private int totalSellMoney;
    private int totalSellUlulu;

    /// <summary>The lines of the sale, in the order of their picks.</summary>
    public IReadOnlyList<SellItemData> SaleLines => listSellItemData;

    public (int Gold, int Ululu) SaleTotals => (totalSellMoney, totalSellUlulu);

    /// <summary>How many kinds of item the sale holds, of the most that one sale takes: "3/50".</summary>
    public static string SaleCountText(int kinds) => $"{kinds}/{SELLITEM_MAX_COUNT}";

    private string SaleCount => SaleCountText(listSellItemData.Count);

    public void OnClickSellItemUI(InventoryItemUi_2 itemUI, ItemData data, Entity_Item.Param param)
    {
        HideFilterGroups();
        // A second tap on a picked entry takes it out of the sale. The uid is compared, not the
        // cell or the entry object, as both may have been replaced since the pick.
        if (listSellItemData.Find(line => line.itemData.uid == data.uid) is { } picked)
        {
            itemUI.SetHightlight(false);
            currentSellItemData = null;
            listSellItemData.Remove(picked);
            SetupSellLayout();
            return;
        }

        // The limit counts lines, not units, so a stack of 99 takes one place.
        if (listSellItemData.Count >= SELLITEM_MAX_COUNT)
        {
            Log.Warning($"一次最多賣{SELLITEM_MAX_COUNT}種道具");
            return;
        }

        itemUI.SetHightlight(true);
        currentSellItemData = new SellItemData(itemUI, data, param);
        listSellItemData.Add(currentSellItemData);
        // With a limit other than 0 and more than one unit, the player chooses the count.
        // Otherwise the whole entry is sold: a stack of 5 with limit 0 goes in as 5.
        if (param.limit != 0 && data.amount != 1)
        {
            // The popup opens only when the blurred picture arrives in OnUpdateBlurUITexture. The
            // line is already in the list, but the totals wait until the popup is confirmed or
            // cancelled.
            EventManager.Send(EventID.SetBlurUICamera, InstanceID);
            return;
        }

        currentSellItemData.count = data.amount;
        itemUI.SetSellCount(data.amount);
        SetupSellLayout();
    }

    public void SetupSellDescsiptionUI(ItemData itemData)
    {
        if (!itemDescriptionUI.IsAlive())
        {
            Log.Error("等ItemDescriptionUI載入完成");
            return;
        }

        itemDescriptionUI.Setup(itemData, POS_LAYOUT_DES, useBlock: true, useGoto: false, useLock: false);
    }

    /// <summary>
    /// Also ends a completed sale, called from OnSold. The list is emptied before SetupSellLayout,
    /// so the totals and the count come out for a sale without lines.
    /// </summary>
    public void OnClickSellCancelBtn()
    {
        // A line picked on another tab keeps the cell of that tab's list, which is gone by now.
        listSellItemData.FindAll(line => line.itemUI.IsAlive()).ForEach(line => line.itemUI.SetHightlight(false));
        listSellItemData.Clear();
        currentSellItemData = null;
        SetupSellLayout();
    }

    public void OnClickSellOkBtn()
    {
        if (listSellItemData.Count == 0)
        {
            return;
        }

        var request = new USellItem();
        request.SetSellList(listSellItemData.Select(line => (line.itemData, line.count)));
        // The bag may be closed before the reply comes, and its nodes must not be touched then.
        OrvantaMessageMgr.RequestInventorySellItem(request, _ =>
        {
            if (this.IsAlive())
            {
                OnSold();
            }
        });
    }

    public void OnUpdateBlurUITexture(object[] args)
    {
        // Ignores a picture asked for by another owner, and one that comes after the line has been
        // dropped.
        if (args is not [int id, Texture picture, ..] || id != InstanceID || currentSellItemData is null)
        {
            return;
        }

        imagePopupBg.Texture = picture;
        // The lists are hidden behind the popup, and ClosePopup brings back the same three.
        layoutScrollview.Active = layoutPlayerdata.Active = layoutSell.Active = false;
        CloseDescription();
        ShowPopupCount();
        layoutPopup.Active = true;
    }

    public void OnClickPopupSubBtn() => ChangeCount(count => count - 1);

    public void OnClickPopupSubMaxBtn() => ChangeCount(_ => 0);

    /// <summary>
    /// The change may overshoot, as ChangeCount clamps it; that is why the add-max button can
    /// simply ask for int.MaxValue.
    /// </summary>
    public void OnClickPopupAddBtn() => ChangeCount(count => count + 1);

    public void OnClickPopupAddMaxBtn() => ChangeCount(_ => int.MaxValue);

    public void OnClickPopupOkBtn()
    {
        // Confirming a count of 0 is the same as cancelling, so no empty line stays in the sale.
        if (currentSellItemData is not { count: > 0 })
        {
            OnClickPopupCancelBtn();
            return;
        }

        SetupSellLayout();
        ClosePopup();
    }

    public void OnClickPopupCancelBtn()
    {
        if (currentSellItemData is { } line)
        {
            // The line was added before the popup opened, so giving up has to take it out again.
            listSellItemData.Remove(line);
            line.itemUI.SetHightlight(false);
        }

        currentSellItemData = null;
        SetupSellLayout();
        ClosePopup();
    }

    private Routine SetupSellScrollview()
    {
        isSetupScrollview = true;
        ClearCells();
        // Filtered before sorting and sizing, so the height matches the cells to come. The filter
        // also demands a table row, which the direct lookup below relies on.
        var entries = EntriesOfTab(currentDesTabIndex).FindAll(IsSellable);
        entries = InventorySort.Sorted(entries, currentScrollViewSort, entry => entry);
        ShowEmptyHint(entries.Count);
        transContent.Height = entries.Count * ITEMUI_HEIGHT;
        foreach (var entry in entries)
        {
            // One cell is made per frame, which spreads the cost of a long list.
            yield return Wait.Frame;
            var cell = AddCell(inventoryItemUi_2);
            cell.Setup(this, entry, OrvantaTable.Item.dicParam[entry.item_id], OnClickSellItemUI);
            // An entry picked earlier gets its new cell tied to the old line. Without this, later
            // changes of count or highlight would go to a cell that is gone.
            if (listSellItemData.Find(line => line.itemData.uid == entry.uid) is { } line)
            {
                line.itemUI = cell;
                cell.SetHightlight(true);
                cell.SetSellCount(line.count);
            }
        }

        SetupSellLayout();
        isSetupScrollview = false;
    }

    /// <summary>Neither locked nor worn, and with a coin and a price to sell it for.</summary>
    private static bool IsSellable(ItemData entry) =>
        !entry.protect_status
        && string.IsNullOrEmpty(entry.info?.user_id)
        && OrvantaTable.Item.dicParam.GetValueOrDefault(entry.item_id) is { } row
        && BagRules.HasPrice(row);

    private void SetupSellLayout()
    {
        // Outside the sale layout nothing is drawn, and the totals keep their last values.
        if (currentLayoutState != LayoutState.Sell)
        {
            return;
        }

        // Lines with an unexpected coin are only logged; they stay in the sale and are passed to
        // the totals like the others.
        var odd = listSellItemData.Where(line => line.itemParam.des_type is not (GoldCoinType or UluluCoinType));
        foreach (var line in odd)
        {
            Log.Error($"販賣貨幣參數錯誤 id={line.itemParam.id}, des_type={line.itemParam.des_type}");
        }

        // Worked out afresh from all lines each time, with the VIP rows applied, so picks and
        // unpicks cannot make the totals drift.
        var totals = BagRules.SaleTotals(listSellItemData.Select(line => (line.itemParam, line.count)), VipBuffRows());
        (totalSellMoney, totalSellUlulu) = (totals[ItemCoinType.money], totals[ItemCoinType.ululu]);
        textSellMoney.Text = Figures.Count(totalSellMoney);
        textSellUlulu.Text = Figures.Count(totalSellUlulu);
        layoutSell.Active = true;
        textSellCount.Text = SaleCount;
    }

    private void OnSold()
    {
        var player = PlayerData.instance;
        foreach (var line in listSellItemData)
        {
            var entry = player.GetItemByUid(line.itemData.uid);
            // Looked up among the cells on screen, since the line's own cell may belong to another
            // tab. A line without a cell here needs no redraw.
            var cell = listCurrentItemUI.OfType<InventoryItemUi_2>()
                .FirstOrDefault(shown => shown.itemData.uid == line.itemData.uid);
            if (cell is null)
            {
                continue;
            }

            // No entry left means the stack is sold out and its cell goes. If 3 of 10 were sold,
            // the cell takes the entry with the remaining 7.
            if (entry is null)
            {
                listCurrentItemUI.Remove(cell);
                cell.Node.Destroy();
            }
            else
            {
                cell.ShowEntry(entry);
            }
        }

        // Must come before OnClickSellCancelBtn, which resets the totals that the coins depend on.
        // That call in turn follows the loop, so that the counts it resets are drawn against the
        // new amounts.
        PlayCoinEffects();
        PlayUiSound(SoldSound);
        OnClickSellCancelBtn();
        FitContent();
    }

    private void ChangeCount(Func<int, int> change)
    {
        if (currentSellItemData is not { } line)
        {
            return;
        }

        // For a stack of 7, adding one to 3 gives 4, adding the maximum gives 7, and taking one
        // from 0 stays at 0.
        line.count = Math.Clamp(change(line.count), 0, line.itemData.amount);
        line.itemUI.SetSellCount(line.count);
        ShowPopupCount();
    }

    private void ShowPopupCount() =>
        textPopupCount.Text = $"{currentSellItemData?.count ?? 0}/{currentSellItemData?.itemData.amount ?? 0}";

    private void ClosePopup()
    {
        layoutScrollview.Active = layoutPlayerdata.Active = layoutSell.Active = true;
        CloseDescription();
        layoutPopup.Active = false;
        // Sends 0 where opening the popup sent this bag's InstanceID, so the request no longer
        // names the bag.
        EventManager.Send(EventID.SetBlurUICamera, 0);
    }
}
