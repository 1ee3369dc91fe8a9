/*
 * Plays the bag from end to end against the player's data, checking both what the screen shows and
 * what PlayerData holds. PlayTheBag opens the bag, looks through it without spending, then
 * exchanges, sells and buys room in turn. The spending steps share a queue of sent request codes,
 * in which a count of two stands for one request and its resend. ExpectItKept belongs after a new
 * login and reads the results that those steps left behind. The small helpers at the end turn item
 * ids into cells and rows for the other methods.
 */
using System.Collections.Concurrent;

namespace Orvanta.Journeys;

/// <summary>
/// The bag, opened from the go-to menu: its tabs, filters, sorts and marks; a voucher exchanged, a sale from two tabs
/// and more room bought, each over a line that loses the first reply; and all of it still there after a new login.
/// </summary>
public static class BagJourney
{
    private const int Voucher = 13701;
    private const int Fang = 13005;
    private const int Ore = 13001;
    private const int SpareSword = 10401;
    private const int ChosenDagger = 10412;
    /// <summary>
    /// Fewer than the six fangs held, so the stack outlives the sale: 6 − 4 = 2 remain, which the
    /// checks after the sale and after the new login both count.
    /// </summary>
    private const int FangsSold = 4;
    /// <summary>
    /// The two filter numbers end the names of the filter buttons, so 18 is tapped as
    /// groupFilterGrocery/filter18.
    /// </summary>
    private const int MaterialsFilter = 18;
    private const int BlueprintsFilter = 17;
    private const string TapAnItem = "Tap an item to see what it is and what it does.";

    /// <summary>The requests that spend, whose first reply is lost.</summary>
    public static readonly int[] Spending =
        [MessageMode.U_SELL_ITEM, MessageMode.U_USE_VOUCHER, MessageMode.U_LEVEL_UPGRADE];

    private static PlayerData Me => PlayerData.instance;

    [Journey("bag")]
    public static void UseTheBag(Player player)
    {
        // Installed before the player starts, and its queue is handed on because the spending
        // steps count their own request codes in it.
        var sent = LostReplies.Install(player, Spending);
        player.StartInTown();
        PlayTheBag(player, sent, fromChest: false);
    }

    [Journey("bag", Act = 2)]
    public static void FindItKept(Player player)
    {
        player.ComeBack();
        ExpectItKept(player);
    }

    /// <summary>The bag from the go-to menu, or from the castle hall's chest, and everything that it does.</summary>
    public static void PlayTheBag(Player player, ConcurrentQueue<int> sent, bool fromChest)
    {
        // The order matters. The exchange brings in the dagger that is locked and must then be
        // missing from the sale, and BuyRoom starts by leaving the sale. The steps expect their
        // codes twice in the queue, so a caller must pass one whose first replies are lost for the
        // codes in Spending.
        var bag = OpenBag(player, fromChest);
        player.Shot("bag");
        LookAround(player, bag);
        ExchangeTheVoucher(player, bag, sent);
        SellFromTwoTabs(player, bag, sent);
        BuyRoom(player, bag, sent);
    }

    /// <summary>After a new login, the room bought, the exchange and the sale stand.</summary>
    public static void ExpectItKept(Player player)
    {
        var bag = OpenBag(player, fromChest: false);
        player.Expect(Me.InventoryLevel == 1, "the room bought to be kept");
        player.Expect(bag.Node.GetAllInChildren<Label>().Exists(label => label.Text == $"{Me.ListItemData.Count}/220"));
        player.Expect(
            Me.GetItemById(Voucher) is null && Me.GetItemById(ChosenDagger) is not null, "the exchange to stand");
        // The sword is counted by unworn entries because a worn one with the same id stays with
        // the player.
        player.Expect(Me.GetItemCount(Fang) == 6 - FangsSold && Unworn(SpareSword) == 0, "the sale to stand");
    }

    internal static InventoryUI OpenBag(Player player, bool fromChest)
    {
        if (fromChest)
        {
            var chest = player.EnterHall().Inventory;
            player.Tap("Inventory");
            // Either state will do, as the lid may have finished opening between two checks. A
            // missing animator gives null, which matches neither name, so the wait goes on.
            player.WaitUntil(() => chest.animator?.Current.Name is "Opening" or "Opened", "the chest's lid to open");
        }
        else
        {
            player.Tap("MainUI/btnMenu");
            player.Tap("ShortCut/btnInventory");
        }

        var bag = player.WaitFor<InventoryUI>();
        player.WaitUntil(
            () => bag.Node.Find("imageBg")?.Get<RawImage>() is { Enabled: true, Texture: not null }, "the blur");
        // The wait below compares against the entries of tab 2, so the bag has to have opened on
        // that tab.
        player.Expect(bag.CurrentTab == 2 && bag.CurrentLayout == InventoryUI.LayoutState.Description);
        // The list must be full before this returns, because callers look cells up at once and
        // CellOf throws when one is missing.
        player.WaitUntil(() => Cells<InventoryItemUiBase>(bag).Count == InventoryUI.EntriesOfTab(2).Count, "the list");
        // The help does not have to appear, so it gets a second to do so and is closed only if it
        // is there; left open, it would stand over the bag.
        player.Wait(1);
        if (player.Visible<UIHint>() is not null)
        {
            player.Shot("bag-help");
            player.Tap("UIHint/Close");
        }

        return bag;
    }

    /// <summary>A kind that the bag holds none of says so, and asks for no tap on an item that is not there.</summary>
    private static void SeeAnEmptyKind(Player player, InventoryUI bag)
    {
        // Needs the filter group open. The filter button toggles that group: it is closed to read
        // the pane, then opened again because LookAround taps filterAll next.
        player.Tap($"groupFilterGrocery/filter{BlueprintsFilter}");
        player.WaitUntil(() => Shown(bag).Count == 0 && Sight.Find("emptyHint").Any(Sight.IsVisible), "the empty kind's words");
        player.Expect(!player.Sees(TapAnItem), "no call to tap an item where there is none");
        player.Tap("btnFilterGrocery");
        player.Expect(WordsInThePane().Count > 0, "the pane beside an empty kind to say what will stand in it");
        player.Shot("bag-empty-kind");
        player.Tap("btnFilterGrocery");
    }

    /// <summary>The words that stand wholly inside the bag's left pane.</summary>
    private static List<Label> WordsInThePane()
    {
        // A label counts only if all four edges of its text lie inside the pane. With a pane from
        // x 100 to 500, words from 480 to 520 are left out, so cut-off text cannot pass for an
        // explanation.
        var pane = Sight.Find("InventoryUI/DescriptionPane").First();
        var area = ((RectNode)pane).ScreenArea;
        return Sight.Labels().Where(label => label.Node.IsWithin(pane)).Where(label =>
            label.ScreenTextArea is var words && words.X >= area.X && words.Max.X <= area.Max.X
            && words.Y >= area.Y && words.Max.Y <= area.Max.Y).ToList();
    }

    private static void LookAround(Player player, InventoryUI bag)
    {
        player.Tap("btnFilterGrocery");
        player.Tap($"groupFilterGrocery/filter{MaterialsFilter}");
        player.Expect(Shown(bag).TrueForAll(cell => Row(cell).type is (int)ItemType.MATERIAL or (int)ItemType.FASHION));
        // TrueForAll also holds for an empty list, so this count is what proves that the filter
        // left something to check.
        player.Expect(Shown(bag).Count == 3, "the two materials and the lottery tickets");
        var labels = bag.Node.GetAllInChildren<Label>();
        player.Expect(labels.Exists(label => label.Text == "Materials"), "the filter named");
        player.Shot("bag-materials");
        SeeAnEmptyKind(player, bag);
        player.Tap("groupFilterGrocery/filterAll");
        // Cells takes in hidden cells and Shown does not, so equal counts mean that no cell is
        // still filtered out.
        player.Expect(Shown(bag).Count == Cells<InventoryItemUiBase>(bag).Count, "every cell again");
        player.Tap("btnFilterGrocery");

        var sorts = new List<InventoryUI.ScrollViewSort>();
        for (int press = 0; press < 3; press++)
        {
            player.Tap("btnSort");
            sorts.Add(bag.CurrentSort);
            player.Expect(IsInOrder(Shown(bag), bag.CurrentSort), $"the cells in the order of {bag.CurrentSort}");
        }

        // Three presses must go once round the sorts in this order, ending on DEFAULT.
        player.Expect(sorts.SequenceEqual([InventoryUI.ScrollViewSort.ItemColor, InventoryUI.ScrollViewSort.ItemStar,
            InventoryUI.ScrollViewSort.DEFAULT]));
    }

    /// <summary>
    /// Cells are first put in their scroll order, then each is compared with its next neighbour.
    /// Colours 4, 3, 3 with stars 1, 5, 2 pass the colour sort: 4 beats 3, and the tie is settled
    /// by 5 over 2. In the star sort equal stars fall back to the lower id first. Fewer than two
    /// cells make no pairs and pass, as does DEFAULT, which has no rule to check.
    /// </summary>
    private static bool IsInOrder(List<InventoryItemUiBase> cells, InventoryUI.ScrollViewSort sort)
    {
        var pairs = cells.OrderBy(cell => cell.ScrollviewSiblingIndex).Select(Row).ToList();
        return pairs.Zip(pairs.Skip(1)).All(pair => sort switch
        {
            InventoryUI.ScrollViewSort.ItemColor => pair.First.color > pair.Second.color
                || (pair.First.color == pair.Second.color && pair.First.star >= pair.Second.star),
            InventoryUI.ScrollViewSort.ItemStar => pair.First.star > pair.Second.star
                || (pair.First.star == pair.Second.star && pair.First.id <= pair.Second.id),
            _ => true,
        });
    }

    /// <summary>The description card stands inside the bag's left pane, clear of its rim.</summary>
    internal static void ExpectTheCardInItsPane(Player player)
    {
        player.Wait(0.5f);
        // A card must be open and visible, or First throws before anything is measured.
        var card = ((RectNode)Sight.Find("ItemDescriptionUI/bgWindow").First(Sight.IsVisible)).ScreenArea;
        var pane = ((RectNode)Sight.Find("InventoryUI/DescriptionPane").First()).ScreenArea;
        player.Expect(
            card.X >= pane.X && card.Max.X <= pane.Max.X && card.Y >= pane.Y && card.Max.Y <= pane.Max.Y,
            $"the card {card} inside its pane {pane}");
    }

    /// <summary>
    /// Where an item card's description stands off the middle third of the room that the card gives it, or null: a line
    /// or two must never read as words at the top of a bare box. An equipment's room runs from under its picture to the
    /// separator over its attributes, another item's from under the separator to the buttons that open it, or the foot.
    /// </summary>
    internal static string? DescriptionOffItsRoom()
    {
        // Screen Y grows upwards here: an area's Y is its lower edge and Max.Y its upper one.
        RectNode Part(string name) => (RectNode)Sight.Find($"ItemDescriptionUI/{name}").First(Sight.IsVisible);
        var words = Part("textDescription").Require<Label>().ScreenTextArea;
        var separator = Part("seperator_up").ScreenArea;
        var card = Part("bgWindow").ScreenArea;
        // Takes the highest upper edge among the visible buttons and labels that open the item.
        // With none, the card's lower edge stands in as the floor of the room.
        float uses = Sight.Find("ItemDescriptionUI/layoutUseitem").Where(Sight.IsVisible)
            .SelectMany(static node => node.Subtree(includeInactive: false)).OfType<RectNode>()
            .Where(static node => node.Get<Button>() is not null || node.Get<Label>() is not null)
            .Select(static node => node.ScreenArea.Max.Y).DefaultIfEmpty(card.Y).Max();
        // A separator lower than the words marks the equipment layout, with the picture as ceiling
        // and the separator as floor. Otherwise the separator is the ceiling.
        var (top, bottom) = separator.Y < words.Y
            ? (Part("itemIcon").ScreenArea.Y, separator.Max.Y)
            : (separator.Y, uses);
        float above = top - words.Max.Y, below = words.Y - bottom;
        // The gaps differ by twice the distance between the two centres, so a third of the room
        // keeps the words' centre in the middle third. In a room from 300 to 600, words from 420
        // to 480 leave 120 and 120 and pass; words from 520 to 580 leave 20 and 220, and 200 is
        // over the 100 allowed.
        return Math.Abs(above - below) <= (top - bottom) / 3 ? null : $"{above:0} px above its words and {below:0} below";
    }

    private static void ExchangeTheVoucher(Player player, InventoryUI bag, ConcurrentQueue<int> sent)
    {
        player.Tap(CellOf(bag, Voucher).Node);
        player.WaitFor<ItemDescriptionUI>();
        ExpectTheCardInItsPane(player);
        string? off = DescriptionOffItsRoom();
        player.Expect(off is null, $"the voucher's description in the middle third of its room, but {off}");
        player.Tap("use1");
        var choice = player.WaitFor<SelectGetUI>();
        player.WaitUntil(() => choice.Choices.Count == 8, "eight choices");
        player.Tap(choice.Choices.First(option => option.getItemId == ChosenDagger).Node);
        player.Shot("voucher");
        // The double tap tries to confirm twice. The count below allows the first request and its
        // resend, so a third would show that the second tap also went out.
        player.DoubleTap("SelectGetUI/btnOk");
        player.WaitUntilGone<SelectGetUI>();
        player.Expect(sent.Times(MessageMode.U_USE_VOUCHER) == 2, "one exchange, resent once");
        player.Expect(Me.GetItemById(Voucher) is null, "the voucher spent");
        // Counts entries of the dagger, so a resend that was granted a second time would show up
        // as two.
        player.Expect(Me.ListItemData.Count(item => item.item_id == ChosenDagger) == 1, "one dagger");
        player.WaitUntil(
            () => Cells<InventoryItemUiBase>(bag).All(cell => cell.itemData.item_id != Voucher), "a new list");

        player.Expect(PromptCacheMgr.Instance.IsShowPrompt(PromptGet.Inventory_Page, 1), "the weapons tab marked");
        player.TapText("Weapons");
        player.WaitUntil(() => Shown(bag).Exists(cell => cell.itemData.item_id == ChosenDagger), "the dagger");
        player.Expect(CellOf(bag, ChosenDagger).IsNew, "the dagger marked new");
        player.WaitUntilGone<RewardTipUI>();
        player.Shot("bag-weapons");

        // Locked, the dagger stays out of the sale.
        player.Tap(CellOf(bag, ChosenDagger).Node);
        player.Tap("btnLock");
        // Read from the player's data, not from the button, because the sale's list has to leave
        // the dagger out.
        player.WaitUntil(() => Me.GetItemById(ChosenDagger)!.protect_status, "the lock");
        player.TapText("Goods");
        player.Expect(!PromptCacheMgr.Instance.IsShowPrompt(PromptGet.Inventory_Page, 1), "the weapons' mark cleared");
    }

    private static void SellFromTwoTabs(Player player, InventoryUI bag, ConcurrentQueue<int> sent)
    {
        // Taken before the sale, so that the payment can be checked as an exact difference.
        int gold = Me.Money;
        player.TapText("Sell items");
        player.WaitUntil(() => Cells<InventoryItemUi_2>(bag).Count == 2, "the goods for sale");

        // A filter picked in the sale lets go of every line, and the count stays within the stack.
        player.Tap(CellOf(bag, Ore).Node);
        ChooseCount(player, "All", "8/8");
        player.TapText("OK");
        player.Tap("btnFilterGrocery");
        player.Tap($"groupFilterGrocery/filter{MaterialsFilter}");
        // The ore's count is still on show, now at 0 of 8, so the filter dropped the chosen amount
        // and not just the line.
        player.Expect(bag.SaleLines.Count == 0 && player.Sees("0/8"), "the selection let go");
        player.Tap("groupFilterGrocery/filterAll");
        player.Tap("btnFilterGrocery");

        // Tries both ends of the stack: −1 stays at 0, All goes to 6, +1 stays at 6, and 0 goes
        // back to the start. The loop then counts up from zero to 4/6.
        player.Tap(CellOf(bag, Fang).Node);
        ChooseCount(player, "−1", "0/6");
        ChooseCount(player, "All", "6/6");
        ChooseCount(player, "+1", "6/6");
        ChooseCount(player, "0", "0/6");
        for (int unit = 0; unit < FangsSold; unit++)
        {
            player.TapText("+1");
        }

        player.Expect(player.Sees($"{FangsSold}/6"));
        player.Shot("bag-count");
        player.TapText("OK");

        player.TapText("Weapons");
        player.WaitUntil(() => Cells<InventoryItemUi_2>(bag).Count > 0, "the weapons for sale");
        // Taken once the list has cells, since the two checks on it would also pass on an empty
        // one.
        var forSale = Cells<InventoryItemUi_2>(bag);
        player.Expect(forSale.TrueForAll(cell => string.IsNullOrEmpty(cell.itemData.info?.user_id)), "nothing worn");
        player.Expect(forSale.TrueForAll(cell => cell.itemData.item_id != ChosenDagger), "nothing locked");
        player.Tap(CellOf(bag, SpareSword).Node);

        // Fangs are priced by the unit and one sword is added. At prices of 5 and 1,000 the total
        // would be 4 × 5 + 1,000 = 1,020, looked for on screen with its thousands separator.
        int total = (FangsSold * OrvantaTable.Item[Fang].des_count) + OrvantaTable.Item[SpareSword].des_count;
        player.Expect(bag.SaleTotals.Gold == total && player.Sees($"{total:#,0}"), $"a total of {total}");
        // Lines are counted, not units: four fangs make one line and the sword the other.
        player.Expect(bag.SaleLines.Count == 2 && player.Sees("2/50"));
        player.Expect(player.Sees("To sell") && player.Sees("Tap an item to add it"), "the sale's figures and room explained");
        player.Shot("bag-sale");
        player.TapText("Sell");
        player.WaitUntil(() => Me.Money == gold + total && bag.SaleLines.Count == 0, "the gold");
        // The gold has already arrived; the extra time lets a second payment for the resent
        // request show before the balance is read again.
        player.Wait(1.5f);
        player.Expect(Me.Money == gold + total && sent.Times(MessageMode.U_SELL_ITEM) == 2, "paid once");
        player.Expect(Me.GetItemCount(Fang) == 6 - FangsSold, "the fangs left");
        // No unworn sword may remain, while a count above zero shows that the worn one was not
        // sold with it.
        player.Expect(Unworn(SpareSword) == 0 && Me.GetItemCount(SpareSword) > 0, "the spare sword sold");
    }

    private static void BuyRoom(Player player, InventoryUI bag, ConcurrentQueue<int> sent)
    {
        int diamonds = Me.DiamondAll;
        int price = BagRules.UpgradePrice(OrvantaTable.Parameter);
        // The sale has to be left before the button for more room is tapped.
        player.TapText("Done selling");
        player.Tap("btnLevelUp");
        player.WaitForText($"{price} diamonds");
        player.Shot("bag-room");
        // Tapped twice, as in the exchange: the price may be taken once, and the request may be
        // sent twice because its first reply is lost.
        player.DoubleTap("btnLevelUpConfirm");
        player.WaitUntil(() => Me.InventoryLevel == 1 && !player.Sees("More room"), "the room");
        player.Wait(1.5f);
        player.Expect(Me.DiamondAll == diamonds - price && sent.Times(MessageMode.U_LEVEL_UPGRADE) == 2);
        player.Expect(player.Sees($"{Me.ListItemData.Count}/220"), "the new room shown");
    }

    private static void ChooseCount(Player player, string button, string shown)
    {
        player.TapText(button);
        player.Expect(player.Sees(shown), $"{shown} after {button}");
    }

    /// <summary>
    /// The "(Clone)" ending picks out cells instantiated from a template and leaves the template
    /// itself out. Hidden cells are included, and T narrows the search, as with InventoryItemUi_2
    /// for the sale's cells.
    /// </summary>
    private static List<T> Cells<T>(InventoryUI bag)
        where T : InventoryItemUiBase =>
        bag.Node.GetAllInChildren<T>().FindAll(cell => cell.Node.Name.EndsWith("(Clone)"));

    private static List<InventoryItemUiBase> Shown(InventoryUI bag) =>
        Cells<InventoryItemUiBase>(bag).FindAll(cell => cell.Node.ActiveInHierarchy);

    /// <summary>
    /// Searches the cells now on show, so the right tab and filter must be chosen first; it throws
    /// with the item's id instead of handing back null.
    /// </summary>
    internal static InventoryItemUiBase CellOf(InventoryUI bag, int itemId) =>
        FindCell(bag, itemId) ?? throw new JourneyException($"no cell of {itemId}");

    /// <summary>
    /// Gives the first match when several cells hold the same item, and null when none is on show.
    /// </summary>
    internal static InventoryItemUiBase? FindCell(InventoryUI bag, int itemId) =>
        Shown(bag).Find(cell => cell.itemData.item_id == itemId);

    /// <summary>
    /// An entry with no info, or with an empty user_id, counts as unworn.
    /// </summary>
    private static int Unworn(int itemId) =>
        Me.ListItemData.Count(item => item.item_id == itemId && string.IsNullOrEmpty(item.info?.user_id));

    private static Entity_Item.Param Row(InventoryItemUiBase cell) => OrvantaTable.Item[cell.itemData.item_id];
}
