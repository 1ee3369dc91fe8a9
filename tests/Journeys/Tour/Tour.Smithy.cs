/*
 * Takes a knight through the smithy's refining, forging, remodelling and enhancing, halting at
 * named stops. VisitTheSmithy stocks the knight, opens the smithy and works through the tabs in
 * turn, with ShowRefining handling the one it opens on. BlueprintCells, Spares and RemodelWeapon
 * search the live screen on each call, so a wait or tap sees the cells as they are after a change.
 * Forging, remodelling and enhancing are really carried out and spend the stock, so later counts
 * depend on earlier steps.
 */
namespace Orvanta.Journeys;

public sealed partial class Tour
{
    private const int SmithyBlueprint = 13601;
    private const int SmithyWeapon = 10405;
    private const int SpareWeapon = 10402;

    /// <summary>The smithy with a piece in the seat, a blueprint to spare, and a weapon for the master.</summary>
    private void VisitTheSmithy()
    {
        // Opens both locked parts of the smithy and stocks what the steps below use up. The three
        // spare weapons allow one in the seat and two copies to spend on it.
        SavedKnight.Rewrite(player, knight => knight
            .Cleared(
                ProgressLock.instance.Ids[ProgressLockType.Smithy], ProgressLock.instance.Ids[ProgressLockType.Remodel])
            .WithGold(60000).Stock(SmithyBlueprint, 2).Stock(13001, 40).Stock(13005, 8).Stock(13006, 2)
            .Stock(13602, 1).Stock(SmithyWeapon, 1).Stock(13401, 5).Stock(13402, 3).Stock(10414, 1)
            .Stock(SpareWeapon, 3));
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnSmithy");
        var smithy = player.WaitFor<UISmithy>();
        ReadHelp("smithy-help-refine", "Refining");
        ShowRefining(smithy);
        player.Tap("UISmithy/CraftTab");
        ReadHelp("smithy-help-forging", "Forging");
        player.WaitUntil(() => BlueprintCells(smithy).Count == 2, "the blueprints");
        player.Tap(BlueprintCells(smithy)[0].Node);
        Stop("smithy-forging-detail");
        player.Tap("PanelCreate/_btn");
        player.Tap("confirmButton");
        // Waits for the knight's own record of the forging, since the cell in the Crafting state
        // is looked for only after it.
        player.WaitUntil(() => Me.ListForgingItemData.Count == 1, "the forging to start");
        player.Wait(1);
        Stop("smithy-forging-list");
        ExpectAnIdleRoomFilled("smithy-forging-list", "ForgeHint");
        // Single throws unless exactly one cell is being forged, so a second forging started
        // earlier would stop the walk here.
        player.Tap(BlueprintCells(smithy).Single(cell => cell.State == UIBlueprint.CraftState.Crafting).Node);
        Stop("smithy-finish-now");
        player.Tap("PanelInstantCreate/Button");
        player.Tap("confirmButton");
        player.WaitUntil(() => BlueprintCells(smithy).Any(cell => cell.State == UIBlueprint.CraftState.Done), "done");
        player.Tap(BlueprintCells(smithy).Single(cell => cell.State == UIBlueprint.CraftState.Done).Node);
        player.WaitFor<UIGetCraftInfo>();
        Stop("smithy-forged", 2);
        player.TapText("Splendid");
        player.WaitUntilGone<UIGetCraftInfo>();

        player.Tap("UISmithy/RemodelTab");
        ReadHelp("smithy-help-remodel", "Remodelling");
        player.WaitUntil(() => RemodelWeapon(smithy) is not null, "the weapon list");
        player.Tap(RemodelWeapon(smithy)!.Node);
        Stop("smithy-remodel-weapon");
        ExpectACardSizedByWhatItHolds("the remodel card of the weapon", "PanelRemodel/RemodelCard");
        // Slots with a negative MasterId are passed over.
        var master = smithy.Node.GetAllInChildren<UIMasterToggle>().First(slot => slot.MasterId >= 0);
        player.Tap(master.Node);
        StopOnTheWeapon("smithy-remodel");
        ExpectMasterCardsUncrowded("smithy-remodel");
        ExpectACardSizedByWhatItHolds("the remodel card of the master's price", "PanelRemodel/RemodelCard");
        player.Tap(master.Node.GetAllInChildren<Button>().First(button => button.Node.Name == "_detailBtn").Node);
        player.WaitFor<UIMasterDetail>();
        Stop("smithy-master");
        player.Tap("MasterDetail/Close");
        player.WaitUntilGone<UIMasterDetail>();
        player.Tap("PanelRemodel/_remodelButton");
        player.Tap("confirmButton");
        player.WaitFor<UIRemodelProgress>();
        Stop("smithy-remodel-progress", 3);
        // Each visible effect's centre must be within 1 pixel of half the canvas's width: between
        // 959 and 961 on a canvas 1920 wide. With no effect in view the check passes.
        player.Expect(
            Sight.Find("_progress/RisingEffect").Where(Sight.IsVisible).All(effect =>
                Math.Abs(((RectNode)effect).ScreenArea.Center.X - (Canvases.Size.X / 2)) < 1),
            "each rolled effect to rise under the middle of the bar");
        // Given 20 seconds because the progress must play to its end first.
        player.WaitFor<UIRemodelResult>(seconds: 20);
        Stop("smithy-remodel-result", 1.5f);
        ExpectACardSizedByWhatItHolds("the remodel's new effects", "_result/newBuffs");
        player.TapText("Take the new");
        player.Wait(1);

        // Counted from the knight's items, not taken as the three stocked, so copies owned
        // beforehand do not upset the waits below.
        int owned = Me.ListItemData.Count(item => item.item_id == SpareWeapon);
        player.Tap("UISmithy/EnhanceTab");
        player.WaitUntil(() => Spares(smithy).Count == owned, "the spare swords");
        Stop("smithy-enhance-list");
        ExpectAnIdleRoomFilled("smithy-enhance-list", "EnhanceHint");
        player.Tap(Spares(smithy)[0].Node);
        // Seating the first sword changes the list, so the copies are picked only once it is whole
        // again with that sword ticked.
        player.WaitUntil(() => Spares(smithy).Count == owned && Spares(smithy)[0].isOn, "the copies");
        // Index 0 is the sword in the seat, so the two after it are the copies to spend.
        Spares(smithy).Skip(1).Take(2).ToList().ForEach(copy => player.Tap(copy.Node));
        StopOnTheWeapon("smithy-enhance");
        player.Tap("PanelEnhance/ConfirmButton");
        Stop("smithy-enhance-star", 1);
        ExpectWeaponsBroadSide("smithy-enhance-star");
        // The two copies are gone when the star lands: from three swords, one is left. Input must
        // be back on as well, or the next taps would be lost.
        player.WaitUntil(() => Input.UIEnabled && Spares(smithy).Count == owned - 2, "the star to land");
        StopOnTheWeapon("smithy-enhanced");
        player.Tap("UISmithy/Close");
        player.WaitUntilGone<UISmithy>();
    }

    /// <summary>The refine tab, which the smithy opens on, with its stones ticked and its choice by colour.</summary>
    private void ShowRefining(UISmithy smithy)
    {
        var panel = smithy.Node.GetAllInChildren<UIRefineEquipment>()[0];
        // The game's own rule gives the expected count, so the wait ends only when the list is
        // complete.
        int listed = UIRefineEquipment.Refinable().Count;
        player.WaitUntil(() => panel.List.Count == listed, "the refine list");
        player.TapText("All stones");
        // Ticks one weapon besides the stones; it is the single 10414 stocked above.
        player.Tap(panel.List.First(toggle => toggle.Data?.ItemId == 10414).Node);
        ExpectRowsAcrossTheWell(panel);
        Stop("smithy-refine");
        ExpectChosenCellsRimmed(panel);
        player.TapText("By colour");
        player.WaitForText("Choose stones by colour");
        player.Tap("filter0");
        Stop("smithy-refine-colours");
        player.TapText("Cancel");
        // Unticks what was chosen, so nothing is refined and the stock is kept for the other tabs.
        player.TapText("Clear");
    }

    private static List<UIBlueprint> BlueprintCells(UISmithy smithy) =>
        smithy.Node.GetAllInChildren<UIBlueprint>().FindAll(cell => cell.Node.ActiveInHierarchy);

    private static List<EquipmentToggle> Spares(UISmithy smithy) => smithy.Node.GetAllInChildren<EquipmentToggle>()
        .FindAll(toggle => toggle.Node.ActiveInHierarchy && toggle.Data?.ItemId == SpareWeapon);

    private static EquipmentToggle? RemodelWeapon(UISmithy smithy) => smithy.Node.GetAllInChildren<EquipmentToggle>()
        .Find(toggle => toggle.Node.ActiveInHierarchy && toggle.Data?.ItemId == SmithyWeapon);

    /// <summary>
    /// Each ticked cell of the refine list wears the chosen rim over its frame and no other cell does, so that the
    /// weapon that the count of chosen weapons means is told from a finer one whose frame is as bright as the glow.
    /// </summary>
    private void ExpectChosenCellsRimmed(UIRefineEquipment panel)
    {
        // A cell is wrong if it has no rim, if it is ticked with the rim hidden, or if it shows
        // the rim unticked.
        var wrong = panel.List
            .Where(static toggle => toggle.Node.FindDeep("ChosenRim")?.Get<Panel>() is not { } rim ||
                (rim.Chosen && Sight.IsVisible(rim.Node)) != toggle.isOn)
            .Select(static toggle => toggle.Data?.Name ?? toggle.Node.Name).ToList();
        Fault(wrong.Count == 0, "smithy-refine",
            $"the ticked cells of the refine list rimmed as chosen and no others (wrong: {string.Join(", ", wrong)})");
    }

    /// <summary>A full row of the refine list reaches across its well, with no strip left empty on the right.</summary>
    private void ExpectRowsAcrossTheWell(UIRefineEquipment panel)
    {
        const float MostRoom = 32;
        var well = (RectNode)panel.Node.FindDeep("_scrollRect")!;
        var cells = panel.List.Select(toggle => ((RectNode)toggle.Node).ScreenArea).ToList();
        // Screen pixels for each of the well's own units. A well 800 units wide drawn at 1200
        // pixels gives 1.5, so a row ending 30 pixels short leaves 20 units, within the 32
        // allowed.
        float scale = well.ScreenArea.Width / well.Width;
        float room = (well.ScreenArea.Max.X - cells.Max(cell => cell.Max.X)) / scale;
        float width = cells[0].Width / scale;
        // There must be more cells than fit side by side, or the first row might not be full: with
        // cells 150 wide in a well of 800, at least six. An empty list throws above, at Max.
        player.Expect(cells.Count > well.Width / width && room <= MostRoom,
            $"a full row of the refine list across its well, not {room:0} left empty on its right");
    }
}
