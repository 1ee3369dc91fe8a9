namespace Orvanta.Journeys;

public sealed partial class Tour
{
    private const int ImproveSword = 10403;
    private const int ImproveDagger = 10413;
    private const string LevelCaption = "Improve level";
    private const string NextLevelCaption = "Next improve level";

    /// <summary>After the star is full: it rests 0.8 s, then spins and flies for a second.</summary>
    private const float StarInFlight = 1.7f;

    /// <summary>
    /// A cost cell of the improve screen reads what it asks: its figure, or, through a show, once the figures are
    /// cleared, that it is paid; it then stands whole. A cell that takes nothing reads nothing and its icon stands faded,
    /// as a cell not called on rather than a figure missing. Each cell that asked at the stop before a show (in
    /// <paramref name="asked"/>) still reads during it.
    /// </summary>
    private void ExpectCostCellsRead(string stop, HashSet<string>? asked = null)
    {
        var cells = CostCells().ToList();
        var wrong = cells.Where(cell =>
        {
            bool reads = cell.Figure != "" || cell.Paid;
            return cell.Faded == reads || (cell.Figure != "" && cell.Paid) || (asked?.Contains(cell.Name) == true && !reads);
        }).Select(static cell => $"{cell.Name} '{cell.Figure}'{(cell.Paid ? " paid" : "")}{(cell.Faded ? " faded" : "")}")
            .ToList();
        Fault(cells.Count > 0 && wrong.Count == 0, stop,
            $"each cost cell whole with its figure or its word, or faded with neither, wrong: {string.Join(", ", wrong)}");
    }

    /// <summary>The cost cells that ask for something at this moment, by name.</summary>
    private static HashSet<string> AskingCells() =>
        [.. CostCells().Where(static cell => cell.Figure != "").Select(static cell => cell.Name)];

    private static IEnumerable<(string Name, string Figure, bool Paid, bool Faded)> CostCells() =>
        Enumerable.Range(0, 6).Select(static k => Sight.Find($"UIImprove/cost{k}").FirstOrDefault())
            .OfType<Node>().Where(static cell => cell.ActiveInHierarchy).Select(static cell =>
            {
                var icon = cell.Children.Single(static part => part.Get<ItemIcon>() is not null);
                string figure = cell.Children.Single(static part => part.Name.StartsWith("costAmount", StringComparison.Ordinal))
                    .Require<Label>().Text;
                bool paid = cell.Children.Any(static part =>
                    part.Name.StartsWith("costPaid", StringComparison.Ordinal) && Sight.IsVisible(part));
                return (cell.Name, figure, paid, icon.Get<Group>() is { Alpha: < 0.5f });
            });

    /// <summary>
    /// The improve level under the weapon is the one that the weapon's plate names, under the caption "Improve level",
    /// or the one that the improve on offer reaches, one higher, under the caption that says so.
    /// </summary>
    private void ExpectLevelAgreesWithThePlate(string stop)
    {
        string plate = Sight.Find("UIImprove/Info/ImproveLevel").First().Require<Label>().Text;
        var level = Sight.Find("UIImprove/_improveLevel").Single().Require<Label>();
        var caption = level.Node.Parent!.Parent!.Children.First(static part => part.Get<Label>() is not null)
            .Require<Label>().Text;
        bool agrees = int.TryParse(plate, out int now) && int.TryParse(level.Text, out int shown)
            && (shown, caption) switch
            {
                var (same, words) when same == now => words == LevelCaption,
                var (next, words) when next == now + 1 => words == NextLevelCaption,
                _ => false,
            };
        Fault(agrees, stop, $"the level under the weapon in step with its plate: plate {plate}, '{caption}' {level.Text}");
    }

    /// <summary>
    /// The improve screen with dust in flight, its fast offer, the rank panel with the star at its fullest, the
    /// rank-up chain, and the chain again from the bag's item description.
    /// </summary>
    private void ImproveAWeapon()
    {
        SavedKnight.Rewrite(player, knight => knight
            .WithGold(60000).WithCoins(ItemCoinType.blueStar, 1200)
            .Stock(ImproveSword, 1).Stock(ImproveDagger, 1));
        var screen = ImproveScreen.Open(player, $"7{ImproveSword}");
        StopOnTheWeapon("improve");
        ExpectCostCellsRead("improve");
        ExpectLevelAgreesWithThePlate("improve");
        var asked = AskingCells();
        ExpectACardSizedByWhatItHolds("the improve panel", "UIImprove/_improvePanel");
        player.Tap("UIImprove/_improveBtn");
        player.WaitUntil(() => screen.IsPlaying, "the improve's show");
        player.Wait(0.4f);
        Stop("improve-dust", 0);
        ExpectWeaponsBroadSide("improve-dust");
        ExpectCostCellsRead("improve-dust", asked);
        ExpectLevelAgreesWithThePlate("improve-dust");
        ImproveScreen.WaitForTheShow(player, screen, () => screen.Data.ImproveLevel == 1, "level 1");

        player.Tap("UIImprove/_fastImproveBtn");
        StopOnTheWeapon("improve-fast");
        ExpectLevelAgreesWithThePlate("improve-fast");
        ExpectACardSizedByWhatItHolds("the fast improve card", "UIImprove/_fastImprove");
        Escape("UIImprove/CancelBtn");
        player.Tap("UIImprove/_rankPreviewBtn2");
        StopOnTheWeapon("improve-rank-chain");
        ExpectACardSizedByWhatItHolds("the rank-up chain's card", "UIImprove/_rankPreview");
        player.Tap(World.FindAll<RankUpPreviewItem>().Single(cell => cell.Node.ActiveInHierarchy).Node
            .GetAllInChildren<TipButtonAdvanced>()[0].Node);
        player.WaitUntil(() => World.Find<TipUI>() is { IsOn: true }, "the tip of what the sword becomes");
        Stop("improve-rank-chain-tip");
        ExpectACardSizedByWhatItHolds("the tip's well of the piece's lines", "TipWeaponAndEquipBoard/AttributeScrollRect");
        player.Press(Key.Escape);
        player.WaitUntil(() => World.Find<TipUI>() is not { IsOn: true }, "the tip gone");
        Escape("UIImprove/CloseBtn");
        Escape("UIImprove/Close");

        screen = ImproveScreen.Open(player, $"7{ImproveDagger}");
        player.Tap("UIImprove/_fastImproveBtn");
        player.Tap("UIImprove/ConfirmBtn");
        ImproveScreen.WaitForTheShow(player, screen, () => player.CanTap("UIImprove/_rankBtn"), "the rank panel");
        StopOnTheWeapon("improve-rank");
        ExpectCostCellsRead("improve-rank");
        ExpectLevelAgreesWithThePlate("improve-rank");
        asked = AskingCells();
        player.Tap("UIImprove/_rankBtn");
        var fill = screen.Node.GetAllInChildren<Image>().Single(image => image.Node.Name == "_starFlyFill");
        player.WaitUntil(() => fill.FillAmount >= 1, "the star full", seconds: 20);
        player.Wait(StarInFlight);
        Stop("improve-rank-star-flies", 0);
        ExpectWeaponsBroadSide("improve-rank-star-flies");
        ExpectCostCellsRead("improve-rank-star-flies", asked);
        ExpectLevelAgreesWithThePlate("improve-rank-star-flies");
        var star = screen.Node.GetAllInChildren<Image>().Single(image => image.Node.Name == "_starFly");
        player.WaitUntil(() => !star.Node.Active, "the star to land");
        player.Wait(0.2f);
        Stop("improve-rank-burst", 0);
        ExpectWeaponsBroadSide("improve-rank-burst");
        ExpectCostCellsRead("improve-rank-burst", asked);
        ExpectLevelAgreesWithThePlate("improve-rank-burst");
        Fault(Sight.Find("UIImprove/starSocket").Any(Sight.IsVisible), "improve-rank-burst",
            "the star's empty socket left in the rank-up's column once the star has flown");
        ImproveScreen.WaitForTheShow(player, screen, () => screen.Data.ImproveLevel == 0, "the ranked-up dagger");
        StopOnTheWeapon("improve-ranked");
        ExpectCostCellsRead("improve-ranked");
        ExpectLevelAgreesWithThePlate("improve-ranked");
        player.Tap("UIImprove/Close");
        player.WaitUntilGone<UIImprove>();

        SeeTheChainFromTheBag();
    }

    private void SeeTheChainFromTheBag()
    {
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnInventory");
        player.Wait(1);
        if (player.CanTap("UIHint/Close"))
        {
            player.Tap("UIHint/Close");
        }

        player.TapText("Weapons");
        InventoryItemUiBase? Sword() => World.FindAll<InventoryItemUiBase>()
            .Find(cell => cell.Node.ActiveInHierarchy && cell.itemData.uid == $"7{ImproveSword}");
        bool InReach() => Sword() is { } cell && Sight.AimAt(cell.Node) is not null;
        for (int turn = 0; turn < 10 && !InReach(); turn++)
        {
            player.Scroll("InventoryUI/scrollRect", -3);
        }

        player.WaitUntil(() => Sword() is not null, "the improved sword in the bag");
        player.Tap(Sword()!.Node);
        player.Tap("btnImprovePreview");
        player.WaitFor<UIImprovePreview>();
        Stop("improve-preview");
        ExpectACardSizedByWhatItHolds("the rank-up chain's pop-up", "UIImprovePreview/_rankPreview");
        Escape("UIImprovePreview/Close");
        player.Tap("InventoryUI/Close");
        player.WaitUntilGone<InventoryUI>();
    }
}
