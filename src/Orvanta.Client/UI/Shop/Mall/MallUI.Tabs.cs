/*
 * Fills and switches the mall's five product tabs. OnToggleTabLayout hides the tab layouts, then
 * starts StartSetupLayoutTab, which shows the chosen one and, on its first visit, makes a cell for
 * each product that Shelved picks from the player's product list. The tab's number is the shared
 * key: it indexes Shelves, Layouts, isSetup and buildTasks, so their order must follow TabType.
 * The paging methods turn a page step into a scroll position from the number of active cells.
 */
namespace Orvanta.Client.UI;

public sealed partial class MallUI
{
    private const int TabCount = 5;
    private const int CellsAPage = 6;
    private const float PageSeconds = 0.15f;

    /// <summary>The mall position that each tab shows, and whether it leaves out what may no longer be bought.</summary>
    private static readonly (MallPosition Position, bool UnderLimitOnly)[] Shelves =
    [
        (MallPosition.Deposit, false),
        (MallPosition.Cash, false),
        (MallPosition.Diamond, true),
        (MallPosition.DiamondFree, false),
        (MallPosition.Topaz, true),
    ];

    public void OnToggleTabLayout(int type)
    {
        if (type < 0 || type >= TabCount)
        {
            return;
        }

        // Set before the title is refreshed below, since OnSetupLayoutTitle picks its balances by
        // currentTabType.
        currentTabType = (TabType)type;
        foreach (var layout in Layouts())
        {
            layout.Node.Active = false;
        }

        showcases.ForEach(showcase => showcase.Node.Active = showcase.Tab == currentTabType);

        buildTasks[type] = RunBound(StartSetupLayoutTab((TabType)type));
        OnSetupLayoutTitle([]);
        // StartOpen clears this flag and StartOpenWithTab sets it again, so a toggle made in
        // between leaves the toggle group untold.
        if (_needNotifyToggles)
        {
            mToggleGroup.NotifyToggleOn(mToggles[type]);
        }

        // The stored mark is cleared first, so that the redraw below reads the new state. Prompts
        // count pages from 1, tabs from 0.
        UpdatePrompt(type, false);
        PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Mall_Page, mToggles[type].Node, PromptCacheMgr.CornerOf(mToggles[type].Node), type + 1);
    }

    public Routine StartSetupLayoutTabDeposit() => StartSetupLayoutTab(TabType.Deposit);

    public Routine StartSetupLayoutTabCash() => StartSetupLayoutTab(TabType.Cash);

    public Routine StartSetupLayoutTabDiamond() => StartSetupLayoutTab(TabType.Diamond);

    public Routine StartSetupLayoutTabDiamondFree() => StartSetupLayoutTab(TabType.DiamondFree);

    public Routine StartSetupLayoutTabTopaz() => StartSetupLayoutTab(TabType.Topaz);

    /// <summary>Sets the mark of new products on a page, counted from 1.</summary>
    public void UpdatePrompt(int _panelIdx, bool _showPrompt) =>
        PromptCacheMgr.Instance.SetPrompt(PromptSet.Mall_NewProducts, _showPrompt, _panelIdx + 1);

    /// <summary>
    /// Leaves isSetup as it is: a tab already marked built stays empty after this until that flag
    /// is reset.
    /// </summary>
    public void ClearItemUI(TabType type)
    {
        var cells = Cells(type);
        cells.ForEach(static cell => cell.Node.Destroy());
        cells.Clear();
    }

    /// <summary>Pages the tab shown by a share of its width; each page holds six cells.</summary>
    public void OnClickBtnNextTab(float scale)
    {
        var layout = Layouts()[(int)currentTabType];
        float from = layout.HorizontalNormalizedPosition;
        float to = from + CalTweenDeltaX(Cells(currentTabType), scale);
        Tweens.To(() => layout.HorizontalNormalizedPosition, value => layout.HorizontalNormalizedPosition = value,
            Math.Clamp(to, 0, 1), PageSeconds).WithTarget(layout);
    }

    /// <summary>
    /// The scroll position runs from 0 to 1 over all pages but one. With 13 active cells there are
    /// 3 pages, so a scale of 1 moves by 0.5. One page or none returns the scale itself, which
    /// avoids dividing by zero; the caller clamps the result.
    /// </summary>
    public float CalTweenDeltaX(List<MallUIItemBase> list, float scale)
    {
        int pages = (int)Math.Ceiling(list.Count(cell => cell.Node.Active) / (float)CellsAPage);
        return pages - 1 < 1 ? scale : scale / (pages - 1);
    }

    private Routine StartSetupLayoutTab(TabType tab)
    {
        var layout = Layouts()[(int)tab];
        layout.Node.Active = true;
        if (isSetup[(int)tab])
        {
            yield break;
        }

        // Marked before the first yield, so that coming back during the build does not start a
        // second one. A product list still null here would leave the tab built but empty.
        isSetup[(int)tab] = true;
        ClearItemUI(tab);
        var products = Shelved(tab);
        var content = layout.Content;

        // A hidden deposit cell keeps its room, so that the packs stand where the player knows them.
        if (tab == TabType.Deposit)
        {
            content.Size = new Vector2(Width(products.Count), content.Size.Y);
        }

        var template = Template(tab);
        foreach (var product in products)
        {
            var cell = template.Node.Instantiate(content).Require<MallUIItemBase>();
            cell.Setup(product, OnItemPurchased, this);
            Cells(tab).Add(cell);
            yield return Wait.Frame;
        }

        // Other tabs are sized by their active cells, a count known only once each cell has been
        // set up.
        if (tab != TabType.Deposit)
        {
            content.Size = new Vector2(Width(Cells(tab).Count(cell => cell.Node.Active)), content.Size.Y);
        }
    }

    /// <summary>
    /// Cells stand three to a column width, rounded up: 7 cells take 3 widths, 2640.
    /// </summary>
    private static float Width(int cells) => (float)Math.Ceiling(cells / 3f) * ITEM_WIDTH;

    private static List<ProductData> Shelved(TabType tab)
    {
        var (position, underLimitOnly) = Shelves[(int)tab];
        var bought = PlayerData.instance.PurchaseLimit;
        // A product with no purchase on record counts as bought zero times.
        return (PlayerData.instance.ListProductData ?? []).FindAll(product => product.position == (int)position
            && (!underLimitOnly || MallRules.IsUnderLimit(product.product_limit, bought.GetValueOrDefault(product.id))));
    }

    private ScrollView[] Layouts() =>
        [layoutTabDeposit, layoutTabCash, layoutTabDiamond, layoutTabDiamondFree, layoutTabTopaz];

    private List<MallUIItemBase> Cells(TabType tab) => tab switch
    {
        TabType.Deposit => listItemDeposit,
        TabType.Cash => listItemCash,
        TabType.Diamond => listItemDiamond,
        TabType.DiamondFree => listItemDiamondFree,
        _ => listItemTopaz,
    };

    private MallUIItemBase Template(TabType tab) => tab switch
    {
        TabType.Deposit => itemDeposit,
        TabType.Cash => itemCash,
        TabType.Diamond => itemDiamond,
        TabType.DiamondFree => itemDiamondFree,
        _ => itemTopaz,
    };
}
