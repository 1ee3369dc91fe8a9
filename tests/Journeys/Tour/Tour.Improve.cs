namespace Orvanta.Journeys;

public sealed partial class Tour
{
    private const int ImproveSword = 10403;
    private const int ImproveDagger = 10413;

    /// <summary>After the star is full: it rests 0.8 s, then spins and flies for a second.</summary>
    private const float StarInFlight = 1.7f;

    /// <summary>
    /// The improve screen with dust in flight, its fast offer, the rank panel with the star at its fullest, the
    /// rank-up chain, and the chain again from the bag's item description.
    /// </summary>
    /// <summary>
    /// A cost cell of the improve screen that takes nothing has no figure, and its icon stands faded so that the cell
    /// reads as not called on rather than as a figure missing; a cell that takes something stands whole.
    /// </summary>
    private void ExpectIdleCostsFaded(string stop)
    {
        var cells = Enumerable.Range(0, 6).Select(static k => Sight.Find($"UIImprove/costAmount{k}").FirstOrDefault())
            .OfType<Node>().Where(static amount => amount.ActiveInHierarchy).ToList();
        var wrong = cells.Where(static amount =>
        {
            var icon = amount.Parent!.Children.Single(static part => part.Get<ItemIcon>() is not null);
            bool faded = icon.Get<Group>() is { Alpha: < 0.5f };
            return faded != (amount.Require<Label>().Text == "");
        }).Select(static amount => amount.Name).ToList();
        Fault(cells.Count > 0 && wrong.Count == 0, stop, $"the idle cost cells faded and the others whole, wrong: {string.Join(", ", wrong)}");
    }

    private void ImproveAWeapon()
    {
        SavedKnight.Rewrite(player, knight => knight
            .WithGold(60000).WithCoins(ItemCoinType.blueStar, 1200)
            .Stock(ImproveSword, 1).Stock(ImproveDagger, 1));
        var screen = ImproveScreen.Open(player, $"7{ImproveSword}");
        Stop("improve");
        ExpectIdleCostsFaded("improve");
        ExpectACardSizedByWhatItHolds("the improve panel", "UIImprove/_improvePanel");
        player.Tap("UIImprove/_improveBtn");
        player.WaitUntil(() => screen.IsPlaying, "the improve's show");
        player.Wait(0.4f);
        Stop("improve-dust", 0);
        ExpectIdleCostsFaded("improve-dust");
        ImproveScreen.WaitForTheShow(player, screen, () => screen.Data.ImproveLevel == 1, "level 1");

        player.Tap("UIImprove/_fastImproveBtn");
        Stop("improve-fast");
        ExpectACardSizedByWhatItHolds("the fast improve card", "UIImprove/_fastImprove");
        Escape("UIImprove/CancelBtn");
        player.Tap("UIImprove/_rankPreviewBtn2");
        Stop("improve-rank-chain");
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
        Stop("improve-rank");
        player.Tap("UIImprove/_rankBtn");
        var fill = screen.Node.GetAllInChildren<Image>().Single(image => image.Node.Name == "_starFlyFill");
        player.WaitUntil(() => fill.FillAmount >= 1, "the star full", seconds: 20);
        player.Wait(StarInFlight);
        Stop("improve-rank-star-flies", 0);
        var star = screen.Node.GetAllInChildren<Image>().Single(image => image.Node.Name == "_starFly");
        player.WaitUntil(() => !star.Node.Active, "the star to land");
        player.Wait(0.2f);
        Stop("improve-rank-burst", 0);
        Fault(Sight.Find("UIImprove/starSocket").Any(Sight.IsVisible), "improve-rank-burst",
            "the star's empty socket left in the rank-up's column once the star has flown");
        ImproveScreen.WaitForTheShow(player, screen, () => screen.Data.ImproveLevel == 0, "the ranked-up dagger");
        Stop("improve-ranked");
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
