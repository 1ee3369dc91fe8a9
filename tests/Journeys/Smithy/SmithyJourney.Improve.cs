using System.Collections.Concurrent;

namespace Orvanta.Journeys;

/// <summary>
/// From the hall of chivalry a knight improves its worn sword to level 10 a level at a time, paying with diamonds once
/// the dust runs out; refines stones and weapons (an orange one asks first) and enhances another sword with two copies
/// at the smithy; ranks the worn sword up with the refined dust; and takes a dagger to level 10 in one fast improve,
/// while the first reply of every request that pays is lost. Each charge is the one that the screen showed, paid once,
/// and taps come back after each show.
/// </summary>
public static partial class SmithyJourney
{
    private const int SquiresSword = 10401;
    private const int SquiresDagger = 10411;
    private const int MaxLevel = ImproveRules.MaxLevel;
    private const string DiamondOffer = "diamonds for what is missing";
    private const int GoToMallMessage = 13100;

    /// <summary>The dust is halfway to the weapon: its flight starts 0.2 s after the reply and lasts 0.5 s.</summary>
    private const float DustPeakSeconds = 0.4f;

    [Journey("improve")]
    public static void ImproveAndRankUp(Player player)
    {
        player.StartInTown();
        SavedKnight.Rewrite(player, knight => knight
            .Cleared(ProgressLock.instance.Ids.GetValueOrDefault(ProgressLockType.Smithy))
            .WithGold(50000).WithCoins(ItemCoinType.diamond, 300)
            .WithCoins(ItemCoinType.greenStar, 30).WithCoins(ItemCoinType.blueStar, 40)
            .Stock(SquiresDagger, 1));
        var sent = LostReplies.Install(player, out var loseAgain, PayingRequests);
        var screen = ImproveScreen.OpenFromTheHall(player, "improveBtn");
        string sword = screen.Data.Uid!;
        player.Expect(screen.Data.ItemId == SquiresSword, $"the worn squire's sword, not {screen.Data.ItemId}");
        player.Shot("improve-panel");
        var narrow = WeaponModels.Narrow();
        player.Expect(narrow.Count == 0, $"the sword on show by its broad side, not {string.Join(", ", narrow)}");
        int improves = 0;
        while (screen.Data.ImproveLevel < MaxLevel)
        {
            ImproveOnce(player, screen);
            improves++;
        }

        int requests = sent.Count(mode => mode == MessageMode.U_FURNACE_REINFORCE);
        player.Expect(requests == improves + 1, $"{improves} improves sent once each and one again, not {requests}");
        player.Expect(player.CanTap("UIImprove/_rankBtn"), "the rank panel at level 10");
        ImproveScreen.LeaveTheHall(player);

        RefineAll(player, sent);
        player.Tap("UISmithy/Close");
        player.WaitUntilGone<UISmithy>();
        SavedKnight.Rewrite(player, knight => knight.Stock(IronSword, Copies + 1));
        player.Tap("MainUI/btnMenu");
        player.ReadingNewHelp(() =>
        {
            player.Tap("ShortCut/btnSmithy");
            player.WaitFor<UISmithy>();
        });

        // The page that the tab opens is the one that the hall of chivalry loaded before the smithy was.
        player.PressingBackAsHelpComesIn<UISmithy>(() => player.Tap("UISmithy/EnhanceTab"), "UISmithy/Close");
        Enhance(player);
        player.Tap("UISmithy/Close");
        player.WaitUntilGone<UISmithy>();

        // The refine's green dust pays for the rank-up.
        RankUp(player, ImproveScreen.OpenFromTheHall(player, "rankBtn"));
        ImproveScreen.LeaveTheHall(player);
        SavedKnight.Rewrite(player, knight => knight.WithCoins(ItemCoinType.greenStar, 200));
        loseAgain();
        FastImprove(player, ImproveScreen.Open(player, $"7{SquiresDagger}"));
        int fast = sent.Count(mode => mode == MessageMode.U_FURNACE_REINFORCE) - requests;
        player.Expect(fast == 2, $"the fast improve sent again once, not {fast - 1} times");
        player.Tap("UIImprove/Close");
        player.WaitUntilGone<UIImprove>();
        MeetTheShortfalls(player, sword, sent);
    }

    /// <summary>Without gold neither improve can be pressed; without dust or diamonds the mall is offered.</summary>
    private static void MeetTheShortfalls(Player player, string uid, ConcurrentQueue<int> sent)
    {
        SavedKnight.Rewrite(player, knight =>
        {
            knight.WithGold(10).WithCoins(ItemCoinType.diamond, 0);
            Array.ForEach(RefineRules.Dusts, dust => knight.WithCoins(dust, 0));
        });
        var screen = ImproveScreen.Open(player, uid);
        var buttons = screen.Node.GetAllInChildren<OrvantaButton>();
        player.Expect(buttons.Where(button => button.Node.Name is "_improveBtn" or "_fastImproveBtn")
            .All(button => !button.Interactable), "both improves shut without the gold for a level");
        player.Shot("improve-no-gold");
        player.Tap("UIImprove/Close");
        player.WaitUntilGone<UIImprove>();

        int improves = sent.Count(mode => mode == MessageMode.U_FURNACE_REINFORCE);
        SavedKnight.Rewrite(player, knight => knight.WithGold(50000));
        ImproveScreen.Open(player, uid);
        player.Tap("UIImprove/_improveBtn");
        player.WaitForText(OrvantaTable.Message.GetString(GoToMallMessage));
        player.Shot("improve-mall-offered");
        player.Tap("cancelButton");
        player.Expect(sent.Count(mode => mode == MessageMode.U_FURNACE_REINFORCE) == improves,
            "nothing sent for an improve that cannot be paid");
    }

    /// <summary>One level: dust while it lasts, then the diamonds that the box offers for what it lacks.</summary>
    private static void ImproveOnce(Player player, UIImprove screen)
    {
        int level = screen.Data.ImproveLevel;
        var (shown, before) = (ImproveScreen.Costs(screen), ImproveScreen.Purse());
        player.Tap("UIImprove/_improveBtn");
        int diamonds = 0;
        player.WaitUntil(() => screen.IsPlaying || player.Sees(DiamondOffer), "the show or the offer of diamonds");
        if (screen.IsPlaying)
        {
            player.Wait(DustPeakSeconds);
            player.Shot(level == 0 ? "improve-dust" : $"improve-dust-{level}", 0);
        }
        else
        {
            diamonds = ImproveScreen.OfferedDiamonds(player);
            player.Shot(diamonds > 0 && level < 9 ? "improve-pay-diamonds" : "improve-pay-diamonds-last");
            player.Tap("confirmButton");
        }

        ImproveScreen.WaitForTheShow(player, screen, () => screen.Data.ImproveLevel > level, $"level {level + 1}");
        ImproveScreen.ExpectPaid(player, shown, diamonds, before);
    }

    /// <summary>The star fills with refined dust, spins and flies; the sword becomes the next of its chain.</summary>
    private static void RankUp(Player player, UIImprove screen)
    {
        var sword = screen.Data;
        var (shown, before) = (ImproveScreen.Costs(screen), ImproveScreen.Purse());
        player.Shot("improve-rank-panel");
        player.Tap("UIImprove/_rankBtn");
        player.WaitUntil(() => screen.IsPlaying, "the rank-up show");
        var fill = screen.Node.GetAllInChildren<Image>().Single(image => image.Node.Name == "_starFlyFill");
        player.WaitUntil(() => fill.FillAmount >= 0.9f, "the star nearly full", seconds: 20);
        player.Expect(!Sight.Labels().Any(label => label.Text == "Star dust"),
            "the dust's caption gone with its amount while the star takes the dust");
        player.Shot("improve-rank-star", 0);
        ImproveScreen.WaitForTheShow(player, screen, () => screen.Data.ItemId != sword.ItemId, "the ranked-up sword");
        ImproveScreen.ExpectPaid(player, shown, 0, before);
        player.Expect(screen.Data.Uid == sword.Uid && screen.Data.ItemId == IronSword && screen.Data.ImproveLevel == 0,
            $"the same sword one rank up, not {screen.Data.ItemId} at level {screen.Data.ImproveLevel}");
        player.Expect(Me.ListItemData.Count(item => item.uid == sword.Uid && item.item_id == IronSword) == 1,
            "the bag's sword ranked up in its place");
        player.Shot("improve-ranked");
    }

    /// <summary>One request to the top: the dust pays for every level, and so the offer asks for no diamonds.</summary>
    private static void FastImprove(Player player, UIImprove screen)
    {
        player.Tap("UIImprove/_fastImproveBtn");
        player.WaitForText("Lv.MAX");
        var (shown, before) = (ImproveScreen.FastCosts(screen), ImproveScreen.Purse());
        string gold = ImproveScreen.FastHeld(screen, ItemCoinType.money);
        player.Expect(Me.Money >= 1000 && gold == Figures.Count(Me.Money),
            $"the gold held to read in groups of three, as the purse does, not \"{gold}\"");
        player.Shot("improve-fast");
        player.Tap("UIImprove/ConfirmBtn");
        ImproveScreen.WaitForTheShow(player, screen, () => screen.Data.ImproveLevel == MaxLevel, "the dagger at 10");
        ImproveScreen.ExpectPaid(player, shown, 0, before);
        player.Shot("improve-fast-done");
    }
}
