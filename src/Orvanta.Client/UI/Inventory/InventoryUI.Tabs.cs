/*
 * Builds and steers the bag's scrolling list: which tab, filter, sort and layout apply, which
 * cells exist and which of them show. A change of layout, of tab or of the player's items stops
 * the running build and starts a new one for the current layout. Filtering and sorting build
 * nothing; they hide or reorder the cells already held in listCurrentItemUI. The methods pass
 * their choices through the shared current-state fields, so these must be set before StartBuild or
 * SetupBtnFilter runs. On creation HideTemplates comes first, then SetupLayout, which leads to the
 * first build.
 */
namespace Orvanta.Client.UI;

public sealed partial class InventoryUI
{
    private const int ScrollTopAfter = 21;
    private const int AllTab = 3;
    private const int GroceryTab = 2;

    [Authored] private List<OrvantaButton> listBtnTab = [];
    /// <summary>
    /// A button's position in this list is its filter index; SetupBtnFilter looks the chosen button
    /// up by it, whichever tab is open.
    /// </summary>
    [Authored] private List<OrvantaButton> listBtnFilter = [];
    [Authored] private Node groupFilterWeapon = null!;
    [Authored] private Node groupFilterArmor = null!;
    [Authored] private Node groupFilterGrocery = null!;
    [Authored] private Label textWeaponBtnFilterAll = null!;
    [Authored] private Label textArmorBtnFilterAll = null!;
    [Authored] private Label textGroceryBtnFilterAll = null!;
    [Authored] private OrvantaButton btnFilterWeapon = null!;
    [Authored] private OrvantaButton btnFilterArmor = null!;
    [Authored] private OrvantaButton btnFilterGrocery = null!;
    [Authored] private Image imageWeaponItemtype = null!;
    [Authored] private Image imageArmorItemtype = null!;
    [Authored] private Image imageGroceryItemtype = null!;
    [Authored] private Label textWeaponItemtype = null!;
    [Authored] private Label textArmorItemtype = null!;
    [Authored] private Label textGroceryItemtype = null!;
    [Authored] private OrvantaButton btnSort = null!;
    [Authored] private Image btnSortImage = null!;
    [Authored] private List<Sprite> listSortBtnSprite = [];
    [Authored] private List<Sprite> listSortBtnPressedSprite = [];
    [Authored] private Node layoutScrollview = null!;
    [Authored] private OrvantaScrollRect scrollRect = null!;
    [Authored] private RectNode transContent = null!;
    [Authored] private InventoryItemUi_0 inventoryItemUi_0 = null!;
    [Authored] private InventoryItemUi_1 inventoryItemUi_1 = null!;
    [Authored] private InventoryItemUi_2 inventoryItemUi_2 = null!;
    [Authored] private Node layoutItemCount = null!;
    [Authored] private Label textCount = null!;
    [Authored] private Node btnLevelUp = null!;
    [Authored] private Node layoutPlayerdata = null!;
    [Authored] private Node btnLayoutSell = null!;
    [Authored] private Node btnLayoutDescription = null!;
    [Authored(Optional = true)] private Label? emptyHint;
    [Authored(Optional = true)] private Node? descriptionHint;

    /// <summary>The words of the description's hint and of the sale's, which ask for a tap on an item.</summary>
    [Authored(Optional = true)] private Label? descriptionWords;
    [Authored(Optional = true)] private Label? saleWords;

    /// <summary>What the description's hint and the sale's say in their place while the list holds no item.</summary>
    [Authored(Optional = true)] private Label? descriptionEmptyWords;
    [Authored(Optional = true)] private Label? saleEmptyWords;

    /// <summary>
    /// The cells in list order, including those the filter hides, so its count is not the number of
    /// visible rows.
    /// </summary>
    private readonly List<InventoryItemUiBase> listCurrentItemUI = [];

    private LayoutState currentLayoutState = LayoutState.Description;
    private int currentDesTabIndex = GroceryTab;
    /// <summary>
    /// The tab opened last, or -1 before the first opening, when there is no tab whose prompts
    /// could be cleared.
    /// </summary>
    private int _lastPageIdx = -1;
    private int currentFilterIndex = InventoryFilter.None;
    private ScrollViewSort currentScrollViewSort = ScrollViewSort.DEFAULT;
    /// <summary>
    /// True while the description list is being built, when OnClickBtnFilter ignores taps. A
    /// stopped build does not reset it, so a stop needs a new build after it.
    /// </summary>
    private bool isSetupScrollview;
    private TaskHandle? build;

    public LayoutState CurrentLayout => currentLayoutState;

    public int CurrentTab => currentDesTabIndex;

    public ScrollViewSort CurrentSort => currentScrollViewSort;

    /// <summary>The entries of a tab, in the order in which the tab lists them before sorting.</summary>
    public static List<ItemData> EntriesOfTab(int tab)
    {
        var player = PlayerData.instance;
        // Each case copies into a new list, so callers may reorder the result without touching the
        // player's own lists. Vouchers come before groceries, and any index other than 0, 1 or 2
        // lists everything.
        return tab switch
        {
            0 => [.. player.ListWeaponItemData, .. player.ListLegendWeaponItemData],
            1 => [.. player.ListEquipItemData],
            GroceryTab => [.. player.ListVoucherItemData, .. player.ListGroceryItemData],
            _ => [.. player.ListItemData],
        };
    }

    public void OnClickLayoutSellBtn() => SetupLayout(LayoutState.Sell);

    public void OnClickLayoutDescriptionBtn() => SetupLayout(LayoutState.Description);

    public void OnClickBtnFilterWeapon() => groupFilterWeapon.Active = !groupFilterWeapon.Active;

    public void OnClickBtnFilterArmor() => groupFilterArmor.Active = !groupFilterArmor.Active;

    public void OnClickBtnFilterGrocery() => groupFilterGrocery.Active = !groupFilterGrocery.Active;

    public void OnPlayerDataListItemData(object[] args)
    {
        // Two builds at once would both add cells to the same list, so the old one stops first.
        // Tab, filter and sort stay as they are, and the new build applies them again.
        build?.Stop();
        StartBuild();
    }

    public void OnClickDesTabBtn(int index)
    {
        // Prompts are cleared for the tab being left, not the one being opened. Going from 2 to 0
        // clears 2, then going to 3 clears 0; leaving 3 clears nothing, as it has no prompts of
        // its own here. A layout switch reopens the same tab and so clears that tab's prompts too.
        if (_lastPageIdx is >= 0 and < AllTab)
        {
            ClearPrompts(_lastPageIdx);
        }

        build?.Stop();
        // Set before SetupBtnFilter and StartBuild, which both read the tab from this field.
        currentDesTabIndex = index;
        foreach (var (place, tab) in listBtnTab.Index())
        {
            tab.Interactable = place != index;
        }

        currentFilterIndex = InventoryFilter.None;
        HideFilterGroups();
        SetupBtnFilter(InventoryFilter.None);
        // On the all-items tab none of the three comparisons holds, so no filter button is offered
        // there.
        btnFilterWeapon.Node.Active = index == 0;
        btnFilterArmor.Node.Active = index == 1;
        btnFilterGrocery.Node.Active = index == GroceryTab;
        StartBuild();
        _lastPageIdx = index;
    }

    public void OnClickSortBtn()
    {
        currentScrollViewSort = InventorySort.Next(currentScrollViewSort);
        ShowSortButton();
        // The result has to be separate from listCurrentItemUI, because that list is emptied
        // before it is refilled from it.
        var ordered = InventorySort.Sorted(listCurrentItemUI, currentScrollViewSort, cell => cell.itemData);
        listCurrentItemUI.Clear();
        listCurrentItemUI.AddRange(ordered);
        foreach (var (place, cell) in ordered.Index())
        {
            // Places count hidden cells too, so the order is still right when a filter is lifted
            // later. The number of visible rows does not change, hence no FitContent.
            cell.ScrollviewSiblingIndex = place;
        }
    }

    public void OnClickBtnFilter(int index)
    {
        Log.Info("OnClickBtnFilter: index=" + index);
        if (isSetupScrollview)
        {
            return;
        }

        // Choosing the active filter again lifts it: with filter 2 on, a tap on 2 gives None,
        // while a tap on 4 switches to 4.
        currentFilterIndex = index == currentFilterIndex ? InventoryFilter.None : index;
        SetupBtnFilter(currentFilterIndex);
        listCurrentItemUI.ForEach(ApplyFilter);
        FitContent();
        scrollRect.VerticalNormalizedPosition = 1;
        // Only setting a filter cancels the pending sale; lifting one leaves it alone.
        if (currentFilterIndex != InventoryFilter.None && currentLayoutState == LayoutState.Sell)
        {
            OnClickSellCancelBtn();
        }
    }

    public void OnClickDesItemUI(ItemData data, Entity_Item.Param param)
    {
        HideFilterGroups();
        // The description panel is loaded separately after creation, so until it arrives a tap
        // only moves the highlight.
        if (itemDescriptionUI.IsAlive())
        {
            itemDescriptionUI.Setup(data, POS_LAYOUT_DES, useBlock: false, useGoto: false, useLock: true);
            itemDescriptionUI.SetupUseItemLayout(param.type is (int)ItemType.BAG or (int)ItemType.VOUCHER);
        }

        listCurrentItemUI.ForEach(cell => cell.SetHightlight(cell.itemData == data));
    }

    private void SetupLayout(LayoutState state)
    {
        build?.Stop();
        // The layout is stored first because SetupTextCount and, by way of the tab click below,
        // StartBuild choose their branch by it.
        currentLayoutState = state;
        SetupTextCount();
        bool isSale = state == LayoutState.Sell;
        layoutItemCount.Active = !isSale;
        layoutPlayerdata.Active = isSale;
        layoutSell.Active = false;
        btnLayoutSell.Active = !isSale;
        btnLayoutDescription.Active = isSale;
        CloseDescription();
        // Reopening the current tab resets the filter and starts the build for the new layout, so
        // no separate StartBuild is needed.
        OnClickDesTabBtn(currentDesTabIndex);
    }

    /// <summary>
    /// The hint of the description layout shows while no item's description lies over it: under one, its picture
    /// peeked out above the description's top. The words that ask for a tap on an item show only while the list holds
    /// one; while it holds none, the list says why itself and the hint says what will stand beside it.
    /// </summary>
    protected override void OnLateFrame()
    {
        bool covered = itemDescriptionUI is { } description && description.IsAlive() && description.Node.ActiveInHierarchy;
        // Without an emptyHint the left side is null, which is not true, so the list counts as
        // filled and the words asking for a tap show.
        bool listed = emptyHint?.Node.Active != true;
        Show(descriptionHint, currentLayoutState == LayoutState.Description && !covered);
        Show(descriptionWords?.Node, listed);
        Show(saleWords?.Node, listed);
        Show(descriptionEmptyWords?.Node, !listed);
        Show(saleEmptyWords?.Node, !listed);
    }

    private static void Show(Node? node, bool shown)
    {
        // OnLateFrame calls this repeatedly, so the flag is written only when it changes. Optional
        // nodes that were not supplied are passed over.
        if (node is not null && node.Active != shown)
        {
            node.Active = shown;
        }
    }

    private void SetupTextCount()
    {
        if (currentLayoutState == LayoutState.Sell)
        {
            textSellCount.Text = SaleCount;
            return;
        }

        var player = PlayerData.instance;
        textCount.Text = $"{player.ListItemData.Count}/{player.MAX_LISTITEMDATA_COUNT}";
        btnLevelUp.Active = player.InventoryLevel < BagRules.MaxLevel(OrvantaTable.Parameter);
    }

    /// <summary>
    /// Overwrites the handle without stopping the routine it held; callers stop the old build
    /// beforehand.
    /// </summary>
    private void StartBuild() => build = RunBound(
        currentLayoutState == LayoutState.Sell ? SetupSellScrollview() : SetupDescriptionScrollview());

    private Routine SetupDescriptionScrollview()
    {
        isSetupScrollview = true;
        ClearCells();
        OnClickSellCancelBtn();
        var entries = InventorySort.Sorted(EntriesOfTab(currentDesTabIndex), currentScrollViewSort, entry => entry);
        ShowEmptyHint(entries.Count);
        // A first height for all entries, corrected by FitContent at the end. With 30 entries it
        // is 30 * 140 = 4200; if the filter then shows 12, it drops to 1680.
        transContent.Height = entries.Count * ITEMUI_HEIGHT;
        foreach (var entry in entries)
        {
            // Waiting before each cell spreads the work, so 50 entries take 50 frames and the
            // player can act in between.
            yield return Wait.Frame;
            // An entry without a table row gets no cell; the final FitContent leaves it out of the
            // height as well.
            if (OrvantaTable.Item.Get(entry.item_id) is not { } row)
            {
                continue;
            }

            InventoryItemUiBase template = row.type < InventoryItemUiBase.NOT_ITEM_TYPE_TIP
                ? inventoryItemUi_0
                : inventoryItemUi_1;
            // No wait may come between adding the cell and Setup: sorting, filtering and
            // highlighting read itemData from every cell in the list.
            var cell = AddCell(template);
            cell.Setup(this, entry, row, OnClickDesItemUI);
            ApplyFilter(cell);
        }

        FitContent();
        isSetupScrollview = false;
    }

    private T AddCell<T>(T template)
        where T : InventoryItemUiBase
    {
        var cell = template.Node.Instantiate(transContent).Require<T>();
        listCurrentItemUI.Add(cell);
        // The count grows by one per cell, so equality makes this jump to the top happen once in a
        // build, at the 21st cell, and later cells do not pull the player back.
        if (listCurrentItemUI.Count == ScrollTopAfter)
        {
            scrollRect.VerticalNormalizedPosition = 1;
        }

        return cell;
    }

    private void ClearCells()
    {
        listCurrentItemUI.ForEach(cell => cell.Node.Destroy());
        listCurrentItemUI.Clear();
    }

    /// <summary>
    /// An item missing from the table is judged as a blank row instead of failing on null.
    /// </summary>
    private void ApplyFilter(InventoryItemUiBase cell) => cell.Node.Active = InventoryFilter.Shows(
        currentFilterIndex, OrvantaTable.Item.dicParam.GetValueOrDefault(cell.itemData.item_id) ?? new());

    private void FitContent()
    {
        // Counts each cell's own active flag, so ApplyFilter must have run on the cells first.
        // Zero gives a height of 0 and shows the empty hint.
        int shown = listCurrentItemUI.Count(cell => cell.Node.Active);
        transContent.Height = shown * ITEMUI_HEIGHT;
        ShowEmptyHint(shown);
    }

    private void ShowEmptyHint(int shown)
    {
        if (emptyHint is not null)
        {
            emptyHint.Node.Active = shown == 0;
        }
    }

    private void SetupBtnFilter(int index)
    {
        listBtnFilter.ForEach(button => button.Interactable = true);
        // The all-items tab has no drop-down, so there the method ends once the buttons are
        // released.
        if (DropDownOf(currentDesTabIndex) is not var (icon, label, allText))
        {
            return;
        }

        // With no filter, or an index past the last button, the drop-down shows no icon and
        // borrows the wording of its own "all" option.
        if (index == InventoryFilter.None || index >= listBtnFilter.Count)
        {
            icon.Sprite = null;
            icon.Enabled = false;
            label.Text = allText.Text;
            return;
        }

        var pressed = listBtnFilter[index];
        pressed.Interactable = false;
        // The icon is read from the button's second child and the text from its first label, so
        // the drop-down depends on the order of the button's children.
        icon.Sprite = pressed.Node.Children.ElementAtOrDefault(1)?.Get<Image>()?.Sprite;
        icon.Enabled = true;
        label.Text = pressed.Node.GetInChildren<Label>(includeInactive: true)?.Text ?? "";
    }

    private (Image Icon, Label Label, Label AllText)? DropDownOf(int tab) => tab switch
    {
        0 => (imageWeaponItemtype, textWeaponItemtype, textWeaponBtnFilterAll),
        1 => (imageArmorItemtype, textArmorItemtype, textArmorBtnFilterAll),
        GroceryTab => (imageGroceryItemtype, textGroceryItemtype, textGroceryBtnFilterAll),
        _ => null,
    };

    private void HideFilterGroups() =>
        groupFilterWeapon.Active = groupFilterArmor.Active = groupFilterGrocery.Active = false;

    private void ShowSortButton()
    {
        // The sort's numeric value picks the sprite, so both sprite lists must follow the enum's
        // order; a position past the end gives null.
        btnSortImage.Sprite = listSortBtnSprite.ElementAtOrDefault((int)currentScrollViewSort);
        btnSort.PressedSprite = listSortBtnPressedSprite.ElementAtOrDefault((int)currentScrollViewSort);
    }

    private void HideTemplates()
    {
        // The templates stay hidden as sources for cloning; ApplyFilter sets the active flag of
        // each clone made from them.
        inventoryItemUi_0.Node.Active = inventoryItemUi_1.Node.Active = inventoryItemUi_2.Node.Active = false;
        layoutPopup.Active = layoutLevelUp.Active = false;
        HideFilterGroups();
        ShowSortButton();
    }
}
