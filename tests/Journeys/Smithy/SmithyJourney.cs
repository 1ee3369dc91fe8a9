/*
 * Drives the bag and the smithy by taps and compares the player's data before and after each step,
 * so that a repeated request that pays twice shows as a wrong balance. The acts build on one
 * another: the first fills and uses the bag, the second checks that it was kept and then works
 * through the smithy's tabs, and the third collects the forging that the second leaves running.
 * Cells, Toggles and Weapon look up the visible parts afresh at each call, because the lists
 * change under the steps. The queue of sent requests runs through a whole act, so its expected
 * counts depend on the order of the steps.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Orvanta.Journeys;

/// <summary>
/// The bag and the smithy of the castle hall. The bag opens from the hall's chest and sells, exchanges and grows; after
/// a new login the knight refines, forges a sword behind the forge's shut door, finishes a second forging early,
/// collects, has a master remodel a weapon twice and enhances another with two copies of it; a third forging outlasts
/// a restart and is marked at its end. The first reply of every request that pays is lost, and each price is paid
/// once and as it was shown.
/// </summary>
public static partial class SmithyJourney
{
    private const int Blueprint = 13601;
    private const int RunedSword = 10405;
    /// <summary>
    /// The copies fed into the base sword; the knight is stocked with one sword more, and the name
    /// must end in the same number.
    /// </summary>
    private const int Copies = 2;
    private const int Ore = 13001;
    private const int Fang = 13005;
    private const int Crystal = 13006;
    private const int Master = 0;
    /// <summary>
    /// Seconds that the smithy stays shut while the forging counts down.
    /// </summary>
    private const int WhileAway = 40;
    /// <summary>
    /// Seconds that the second forging should still have to run at the full hour on which the next
    /// act begins.
    /// </summary>
    private const int LeftAtRestart = 60;

    /// <summary>
    /// Handed to LostReplies.Install by the refine journey too. The checks that a forging, a refine
    /// or an enhance was sent twice rest on those kinds being listed here.
    /// </summary>
    private static readonly int[] PayingRequests =
    [
        MessageMode.U_FURNACE_FORGING, MessageMode.U_FURNACE_FORGING_DONE, MessageMode.U_FURNACE_GET_FORGING,
        MessageMode.U_FURNACE_MODIFICATION, MessageMode.U_FURNACE_MODIFY_VERIFY, MessageMode.U_FURNACE_REFINE_WEAPON,
        MessageMode.U_FURNACE_BREAK_WEAPON, MessageMode.U_FURNACE_REINFORCE, MessageMode.U_FURNACE_ADVANCED,
    ];

    private static PlayerData Me => PlayerData.instance;

    /// <summary>The bag, opened from the castle hall's chest, does all that it does over the lossy line.</summary>
    [Journey("smithy")]
    public static void UseTheBag(Player player)
    {
        var sent = LostReplies.Install(player, [.. BagJourney.Spending, .. PayingRequests]);
        player.StartInTown();
        BagJourney.PlayTheBag(player, sent, fromChest: true);
    }

    /// <summary>After a new login the bag has kept it all; the smithy refines, forges, remodels and enhances.</summary>
    [Journey("smithy", Act = 2)]
    public static void RefineForgeAndRemodel(Player player)
    {
        var sent = LostReplies.Install(player, [.. BagJourney.Spending, .. PayingRequests]);
        player.ComeBack();
        // Checked before anything else, because the steps that follow rewrite the knight and use
        // up items. It leaves the bag open, hence the close after it.
        BagJourney.ExpectItKept(player);
        player.Tap("InventoryUI/Close");
        player.WaitUntilGone<InventoryUI>();
        RefineAll(player, sent);
        // RefineAll ends with the smithy still open, while ForgeAndRemodel starts from the hub's
        // menu button.
        player.Tap("UISmithy/Close");
        player.WaitUntilGone<UISmithy>();
        ForgeAndRemodel(player, sent);
    }

    private static void ForgeAndRemodel(Player player, ConcurrentQueue<int> sent)
    {
        // Stock for the whole act: two blueprints for the two forgings, one runed sword because
        // Remodel looks it up with Single, and three iron swords, a base and its two copies, which
        // Enhance counts exactly.
        SavedKnight.Rewrite(player, knight => knight
            .Cleared(
                ProgressLock.instance.Ids[ProgressLockType.Smithy], ProgressLock.instance.Ids[ProgressLockType.Remodel])
            .WithGold(50000).WithCoins(ItemCoinType.diamondFree, 500)
            .Stock(Blueprint, 2).Stock(Ore, 60).Stock(Fang, 8).Stock(Crystal, 2).Stock(RunedSword, 1)
            .Stock(IronSword, Copies + 1));

        var smithy = OpenSmithy(player);
        player.Expect(SmithyButton.InScene() is { IsOpen: true }, "the forge's door open while it is idle");
        player.Expect(!Sight.Find("RemodelTab/LockImg").Any(Sight.IsVisible), "no padlock on the remodel tab once open");
        player.Shot("smithy-forging-list");
        Forge(player, smithy);
        // Read here because the second forging, at the end of the act, adds to the same count.
        player.Expect(sent.Times(MessageMode.U_FURNACE_FORGING) == 2, "the forging sent again once");

        // The forging goes on while the smithy is shut.
        int left = Me.ListForgingItemData[0].deadline - OrvantaTime.Now;
        player.Tap("UISmithy/Close");
        player.WaitUntilGone<UISmithy>();
        player.Wait(WhileAway);
        smithy = OpenSmithy(player);
        var counting = Cells(smithy).Single(cell => cell.State == UIBlueprint.CraftState.Crafting);
        // At most, not exactly, since opening the screens takes time as well: with 600 s left at
        // closing, the cell may show 560 or less.
        player.Expect(counting.RemainTime <= left - WhileAway, $"the count-down gone on, at {counting.RemainTime}");
        // Finishing turns the cell to Done, which Collect looks for; collecting empties the seat,
        // which the later Forge needs.
        FinishNow(player);
        Collect(player);

        player.ReadingNewHelp(() => player.Tap("UISmithy/RemodelTab"));
        // The old effects are kept first, which uses up the lost reply to the choice. The other
        // way round, the repeat after the lost reply would spoil the count of one in
        // TakeTheNewTwice.
        Remodel(player, sent, keep: false);
        Remodel(player, sent, keep: true);

        player.ReadingNewHelp(() => player.Tap("UISmithy/EnhanceTab"));
        Enhance(player);
        int enhances = sent.Times(MessageMode.U_FURNACE_BREAK_WEAPON);
        player.Expect(enhances == 2, $"the enhance sent again once, not {enhances - 1} times");

        // The second forging is left to run while the game is closed: it starts so that the next act, which begins
        // on the next full hour of the journey's clock, finds it nearly done.
        player.ReadingNewHelp(() => player.Tap("UISmithy/CraftTab"));
        player.WaitUntil(() => Cells(smithy).Count > 0, "the forging list");
        // Rounds the hours played up to the next full one, then goes back by the craft time less
        // 60 s. With 2.4 hours gone and a craft of 600 s, the next act is at hour 3, the forging
        // starts 540 s before it, and its deadline falls 60 s after it.
        int nextAct = (int)Math.Ceiling((player.Clock.GetUtcNow() - Player.FirstDay).TotalHours);
        var startAt = Player.FirstDay.AddHours(nextAct).AddSeconds(LeftAtRestart - SmithyTables.Craft(Blueprint)!.time);
        // Moves the journey's clock instead of waiting, by the difference between the wanted start
        // and now.
        player.Clock.Advance(startAt - player.Clock.GetUtcNow());
        Forge(player, smithy);
    }

    /// <summary>After a restart the castle hall's timer picks up the forging that the first act left, and marks its end.</summary>
    [Journey("smithy", Act = 3)]
    public static void FindTheForgingDone(Player player)
    {
        player.ComeBack();
        // Must come before the hall is entered, since entering it is what is expected to start the
        // timer.
        player.Expect(!ForgingTimer.IsRunning, "no craft timer in the town");
        player.EnterHall();
        // Single also checks that exactly one forging has outlasted the restart.
        int left = Me.ListForgingItemData.Single().deadline - OrvantaTime.Now;
        player.Expect(left > 0 && ForgingTimer.IsRunning, $"the craft timer running again, {left} s before the end");
        // A page's mark lies one place below the page's number. Seen unset here and set after the
        // wait, it is shown to come from the timer's end and not from the login.
        player.Expect(!PromptCacheMgr.Instance.Cache.Smithy_HasCompleted[UISmithy.CraftPage - 1], "no mark yet");
        // Two seconds past the deadline, so that the timer has room to run out: with 45 s left it
        // waits 47.
        player.Wait(left + 2);
        player.Expect(PromptCacheMgr.Instance.Cache.Smithy_HasCompleted[UISmithy.CraftPage - 1], "the forging's mark");
        player.Shot("smithy-hall-mark");
        var smithy = OpenSmithy(player);
        player.WaitUntil(() => Cells(smithy).Any(cell => cell.State == UIBlueprint.CraftState.Done), "a piece done");
        player.Shot("smithy-done");
        Collect(player);
    }

    /// <summary>
    /// Starts from the hub with no screen over it and ends on the forging tab with at least one
    /// cell shown, so callers can use Cells at once. Without a name for menuShot no picture of the
    /// menu is taken.
    /// </summary>
    private static UISmithy OpenSmithy(Player player, string? menuShot = null)
    {
        player.Tap("MainUI/btnMenu");
        if (menuShot is not null)
        {
            player.Shot(menuShot);
        }

        player.ReadingNewHelp(() =>
        {
            player.Tap("ShortCut/btnSmithy");
            player.WaitFor<UISmithy>();
        });
        var smithy = player.WaitFor<UISmithy>();
        player.ReadingNewHelp(() => player.Tap("UISmithy/CraftTab"));
        player.WaitUntil(() => Cells(smithy).Count > 0, "the forging list");
        return smithy;
    }

    /// <summary>
    /// Leaves out the cells of hidden panels. The result may be empty while the tab is still
    /// filling, which is why callers wait for a count first.
    /// </summary>
    private static List<UIBlueprint> Cells(UISmithy smithy) =>
        smithy.Node.GetAllInChildren<UIBlueprint>().FindAll(cell => cell.Node.ActiveInHierarchy);

    /// <summary>
    /// Needs the forging tab open, an empty seat and exactly one idle cell, since Single fails on
    /// none or on several. The price comes from the crafting table and the balances are read before
    /// the first tap.
    /// </summary>
    private static void Forge(Player player, UISmithy smithy)
    {
        var craft = SmithyTables.Craft(Blueprint)!;
        var (money, ore) = (Me.Money, Me.GetItemCount(Ore));
        player.Tap(Cells(smithy).Single(cell => cell.State == UIBlueprint.CraftState.None).Node);
        player.WaitForText("What the smith needs");
        player.Shot("smithy-forging-detail");
        player.Tap("PanelCreate/_btn");
        player.Tap("confirmButton");
        // The data, the door in the scene and the cell are each waited for, as they need not
        // change in the same frame; the gold and ore are compared only after that.
        player.WaitUntil(() => Me.ListForgingItemData.Count == 1, "the forging to start");
        player.WaitUntil(() => SmithyButton.InScene() is { IsClose: true }, "the forge's door to shut");
        player.WaitUntil(() => Cells(smithy).Any(cell => cell.State == UIBlueprint.CraftState.Crafting), "its cell");
        player.Expect(Me.Money == money - craft.gold, $"the forging's gold once, not {money - Me.Money}");
        player.Expect(Me.GetItemCount(Ore) == ore - craft.item_count_01, "the ore once");
        player.Expect(ForgingTimer.IsRunning, "the craft timer running");
    }

    /// <summary>
    /// Needs a forging under way in an open smithy. The price is read off the panel before the tap,
    /// so that the diamonds paid are held against what the player was shown.
    /// </summary>
    private static void FinishNow(Player player)
    {
        var smithy = player.WaitFor<UISmithy>();
        player.Tap(Cells(smithy).Single(cell => cell.State == UIBlueprint.CraftState.Crafting).Node);
        player.WaitForText("Time left");
        player.Shot("smithy-finish-now");
        var panel = smithy.Node.GetAllInChildren<UIFastCraftInfo>()[0];
        int quoted = int.Parse(panel.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == "Price").Text, CultureInfo.InvariantCulture);
        int diamonds = Me.DiamondAll;
        player.Tap("PanelInstantCreate/Button");
        player.Tap("confirmButton");
        player.WaitUntil(() => Cells(smithy).Any(cell => cell.State == UIBlueprint.CraftState.Done), "the piece done");
        int paid = diamonds - Me.DiamondAll;
        // The second condition keeps a quote of 0 from passing as a correct payment.
        player.Expect(paid == quoted && paid > 0, $"the quoted {quoted} diamonds, not {paid}");
        player.Expect(!panel.Node.ActiveInHierarchy, "the panel closed");
    }

    /// <summary>
    /// Needs one finished cell. The sword is counted by the reward in row 1 of the crafting table,
    /// so the forged blueprint must yield that same item.
    /// </summary>
    private static void Collect(Player player)
    {
        var smithy = player.WaitFor<UISmithy>();
        int swords = Me.GetItemCount(OrvantaTable.Crafting[1].reward_id);
        player.Tap(Cells(smithy).Single(cell => cell.State == UIBlueprint.CraftState.Done).Node);
        player.WaitFor<UIGetCraftInfo>();
        player.WaitForText("Forged!");
        player.Wait(1);
        player.Shot("smithy-forged");
        var well = Sight.Find("WeaponPanel/AttributeScrollRect").Single().Require<ScrollView>();
        // One unit of slack for rounding: rows 200 high allow a well of up to 201, and anything
        // taller would leave blank space under them.
        player.Expect(well.RectNode.Height <= well.Content.Height + 1, $"a well of {well.RectNode.Height:0} as tall as its rows");
        player.Expect(Me.GetItemCount(OrvantaTable.Crafting[1].reward_id) == swords + 1, "one sword more");
        player.Expect(Me.ListForgingItemData.Count == 0, "an empty seat");
        player.TapText("Splendid");
        player.WaitUntilGone<UIGetCraftInfo>();
    }

    /// <summary>
    /// One round with the master, ending with the new effects if keep is set and the old ones
    /// otherwise. Gold, ore and the remodel count must change in both cases, because the roll is
    /// paid for before the choice.
    /// </summary>
    private static void Remodel(Player player, ConcurrentQueue<int> sent, bool keep)
    {
        var smithy = player.WaitFor<UISmithy>();
        player.WaitUntil(() => Weapon(smithy) is not null, "the weapon list");
        var before = Me.ListItemData.Single(item => item.item_id == RunedSword);
        // Worked out from the weapon as it stands before this round, so the second round takes its
        // own price and not the first one's.
        var cost = UIRemodelInfo.CostOf(new Equipment(before));
        var (money, ore) = (Me.Money, Me.GetItemCount(Ore));
        player.Tap(Weapon(smithy)!.Node);
        player.Tap(smithy.Node.GetAllInChildren<UIMasterToggle>().Single(slot => slot.MasterId == Master).Node);
        player.WaitForText("The master asks for");
        // Pairs each master's slot with its name label, to check that no name runs out of its
        // slot.
        TileNames.ExpectInside(player, smithy.Node.GetAllInChildren<UIMasterToggle>()
            .Select(slot => ((RectNode)slot.Node, slot.Node.FindDeep("_name")!.Require<Label>())));
        player.Shot(keep ? "smithy-remodel-again" : "smithy-remodel");
        player.Tap("PanelRemodel/_remodelButton");
        player.Tap("confirmButton");
        player.WaitFor<UIRemodelProgress>();
        // A longer limit, as the progress screen plays out before the result appears.
        player.WaitFor<UIRemodelResult>(seconds: 20);
        player.Wait(1);
        player.Shot(keep ? "smithy-remodel-kept" : "smithy-remodel-result");
        var rolled = smithy.Node.GetAllInChildren<UIRemodelResult>()[0];

        if (keep)
        {
            TakeTheNewTwice(player, sent, rolled);
        }
        else
        {
            player.TapText("Keep the old");
        }

        player.WaitUntil(() => !rolled.Node.ActiveInHierarchy, "the result to close");

        var after = Me.ListItemData.Single(item => item.item_id == RunedSword);
        player.Expect(Me.Money == money - cost.Gold, $"the remodel's {cost.Gold} gold once, not {money - Me.Money}");
        player.Expect(Me.GetItemCount(Ore) == ore - cost.Materials, $"{cost.Materials} ore once");
        player.Expect(after.info!.modify_count == before.info!.modify_count + 1, "one remodel more");
        // For new effects just their number is checked, three, as the roll itself is not known
        // beforehand; the old ones must be the same, in the same order.
        var kept = keep ? after.info.buff_id.Count == 3 : after.info.buff_id.SequenceEqual(before.info.buff_id);
        player.Expect(kept, keep ? "the new effects" : "the old effects");
    }

    /// <summary>
    /// The new effects taken with a second tap while the choice is on its way, which sends it once: the server would
    /// refuse a second. The line has lost its first reply by now, in the first remodel.
    /// </summary>
    private static void TakeTheNewTwice(Player player, ConcurrentQueue<int> sent, UIRemodelResult rolled)
    {
        // The first remodel's choices are already in the queue, so the difference counts: 2 before
        // and 3 after make one choice sent.
        int before = sent.Times(MessageMode.U_FURNACE_MODIFY_VERIFY);
        // The point is worked out once, before any tap, so that the second tap lands on the same
        // spot whatever the button does meanwhile. Labels that cannot be aimed at give null and
        // are passed over.
        var choice = rolled.Node.GetAllInChildren<Label>().Where(label => label.Text == "Take the new")
            .Select(label => Sight.AimAt(label.Node)).First(point => point is not null)!.Value;
        // With the reply held back, the result stays open for the second tap. The last wait gives
        // a wrongly sent second request time to reach the queue before the replies are let
        // through.
        player.WithRepliesHeld(
            () =>
            {
                player.TapAt(choice);
                player.Wait(0.3f);
                player.TapAt(choice);
                player.Wait(0.5f);
            },
            MessageMode.U_FURNACE_MODIFY_VERIFY);
        player.WaitUntil(() => !rolled.Node.ActiveInHierarchy, "the result to close");
        int choices = sent.Times(MessageMode.U_FURNACE_MODIFY_VERIFY) - before;
        player.Expect(choices == 1, $"the remodel's choice sent once, not {choices}");
    }

    /// <summary>Two copies go into a third: they vanish, its name gains "+2", its abilities rise as shown.</summary>
    private static void Enhance(Player player)
    {
        var smithy = player.WaitFor<UISmithy>();
        player.WaitUntil(() => Toggles(smithy, IronSword).Count == Copies + 1, "each iron sword, as a base");
        player.Tap(Toggles(smithy, IronSword)[0].Node);
        // The base stays in the list beside its copies, so the count is still three after it is
        // chosen.
        player.WaitUntil(() => Toggles(smithy, IronSword).Count == Copies + 1, "the copies");
        var info = smithy.Node.GetAllInChildren<UIEnhanceEquipmnetInfo>()[0];
        var confirm = info.ConfirmButton;
        player.Expect(!confirm.Interactable, "no enhance without a copy");
        // Once chosen, the base is the first entry, and its uid is noted to find the same sword
        // again after the enhance. The entries after it are the copies.
        var (money, baseUid) = (Me.Money, Toggles(smithy, IronSword)[0].Data!.Uid!);
        foreach (var copy in Toggles(smithy, IronSword).Skip(1))
        {
            player.Tap(copy.Node);
        }

        // The panel must have counted both copies before its figures are read, or the preview
        // would be that of a single step.
        player.WaitForText($"x{Copies}");
        // Read before the confirm, while the panel still shows the increase apart from the present
        // value.
        var shown = ShownAbilities(info);
        ExpectButtonsUnderTheFigures(player, info);
        player.Shot("smithy-enhance");
        player.Tap(confirm.Node);
        // First the data and then the list on screen, which follows later and gets a longer limit.
        player.WaitUntil(() => Me.ListItemData.Count(item => item.item_id == IronSword) == 1, "the copies consumed");
        player.WaitUntil(() => Toggles(smithy, IronSword).Count == 1, "the copies gone from the list", seconds: 10);
        player.WaitUntil(() => Input.UIEnabled, "input back after the star");

        var enhanced = new Equipment(Me.GetItemByUid(baseUid)!);
        player.Expect(enhanced.EnhanceCount == Copies && enhanced.Name.EndsWith($"+{Copies}", StringComparison.Ordinal),
            $"one step per copy, not {enhanced.Name}");
        player.Expect(Me.Money == money, "an enhance that costs nothing");
        foreach (var (ability, value) in shown)
        {
            float now = enhanced.Ability[ability];
            // The slack covers the rounding of the shown figures. Percentages are compared as
            // fractions, so for them 0.01 is one whole point.
            player.Expect(Math.Abs(now - value) < 0.01f, $"{ability} at the previewed {value}, not {now}");
        }

        player.Expect(!confirm.Interactable && Toggles(smithy, IronSword)[0].isOn, "the base still chosen");
    }

    /// <summary>What the panel says each ability will be: the value and the increase in its colour, added.</summary>
    private static Dictionary<EquipmentAbility, float> ShownAbilities(UIEnhanceEquipmnetInfo info)
    {
        // Names and values are paired by their order in the panel. Just the names are filtered for
        // being visible, and Zip stops at the shorter list, so values left over after the last
        // visible name are ignored.
        var labels = info.Node.GetAllInChildren<Label>();
        var names = labels.FindAll(label => label.Node.Name.StartsWith("AttributeNames", StringComparison.Ordinal)
            && label.Node.ActiveInHierarchy);
        var values = labels.FindAll(label => label.Node.Name.StartsWith("AttributeValues", StringComparison.Ordinal));
        var shown = new Dictionary<EquipmentAbility, float>();
        foreach (var (name, value) in names.Zip(values))
        {
            // Goes back from the text on the label to the ability by comparing it with each kind's
            // message; a name that matches none throws.
            var ability = Enum.GetValues<EquipmentAbility>()
                .First(kind => OrvantaTable.Message.GetString((int)kind) == name.Text);
            // The colour markup has to go before the split. "120 + 15" gives 120 and 15, so 135;
            // "5% + 1%" gives 0.05 and 0.01, so 0.06; a value without an increase is a single
            // part.
            string[] parts = RichText.Strip(value.Text).Split('+', StringSplitOptions.TrimEntries);
            float Number(string part) => part.EndsWith('%')
                ? float.Parse(part[..^1], CultureInfo.InvariantCulture) / 100
                : float.Parse(part, CultureInfo.InvariantCulture);
            shown[ability] = parts.Sum(Number);
        }

        return shown;
    }

    /// <summary>A sword without a buff has the card's buttons under its last figure, not under a blank line.</summary>
    private static void ExpectButtonsUnderTheFigures(Player player, UIEnhanceEquipmnetInfo info)
    {
        // The most room allowed, in the panel's own units and not in screen pixels.
        const float MostRoom = 64;
        var buttons = (RectNode)info.ConfirmButton.Node.Parent!;
        // The captions on the buttons are labels too and would otherwise be taken for the lowest
        // figure.
        var onButtons = buttons.Subtree();
        var lowest = buttons.Parent!.GetAllInChildren<Label>()
            .FindAll(label => label.Node.ActiveInHierarchy && label.Text != "" && !onButtons.Contains(label.Node))
            .Min(label => label.RectNode.ScreenArea.Y);
        // Screen pixels per panel unit, so that the limit holds at any resolution. Buttons 50 high
        // that cover 100 pixels give 2; a gap of 100 pixels is then 50 and passes, one of 140 is
        // 70 and fails.
        float scale = buttons.ScreenArea.Height / buttons.Height;
        float room = (lowest - buttons.ScreenArea.Max.Y) / scale;
        player.Expect(room <= MostRoom, $"the enhance card's buttons under its last figure, not {room:0} below it");
    }

    /// <summary>
    /// Visible entries alone, since other tabs may hold toggles for the same item; a toggle without
    /// data matches no item.
    /// </summary>
    private static List<EquipmentToggle> Toggles(UISmithy smithy, int itemId) => smithy.Node
        .GetAllInChildren<EquipmentToggle>()
        .FindAll(toggle => toggle.Node.ActiveInHierarchy && toggle.Data?.ItemId == itemId);

    /// <summary>
    /// Null until the list has filled, which Remodel uses as its sign to wait.
    /// </summary>
    private static EquipmentToggle? Weapon(UISmithy smithy) => smithy.Node.GetAllInChildren<EquipmentToggle>()
        .Find(toggle => toggle.Node.ActiveInHierarchy && toggle.Data?.ItemId == RunedSword);
}
