namespace Orvanta.Journeys;

/// <summary>
/// The day's offer: made at the first sign-in of a knight who has come far enough, it pops up once, counts down on
/// the hub, and its pop-up closes when it is bought or when its day is over.
/// </summary>
public static partial class MallJourney
{
    private const int FirstStage = 2001;
    private const int LastStageForTheOffer = 2008;
    private const int OfferPrice = 300;
    private const string Hourglass = "MainUI/Offers/psE81594_1";

    /// <summary>The knight of the crash, who has the diamonds, takes the offer.</summary>
    [Journey("mall", Act = 3)]
    public static void TakeTheDaysOffer(Player player)
    {
        player.ComeBack();
        MeetTheOffer(player);
        player.Expect(StruckToItsFigure(), "the former price struck through across its figure, and no further");
        player.Expect(PricedAsTheMallIs(), "the former price, the coin and the price together in the button's middle");
        player.Expect(FormerReadAsItsPrice(), "the former price at the size and in the ink of the price, its stroke clear");
        ExpectTheOfferTogether(player);
        player.Shot("offer-countdown");
        player.Tap("TimelimitProductUI/Close");
        player.WaitUntilGone<TimelimitProductUI>();
        player.DismissPopUps();

        // Once: the next arrival does not bring it again, but the hub's hourglass keeps it.
        player.BootToTitle();
        player.SignIn();
        player.Wait(4);
        player.Expect(player.Visible<TimelimitProductUI>() is null, "the offer shown once only");
        player.DismissPopUps();
        int diamonds = Me.Diamond;
        player.Tap(Hourglass);
        player.WaitFor<TimelimitProductUI>();
        player.Tap("btnCoinBuy");
        player.Tap("confirmButton");
        player.WaitUntilGone<TimelimitProductUI>();
        player.Expect(Me.Diamond == diamonds - OfferPrice, $"{OfferPrice} diamonds paid, not {diamonds - Me.Diamond}");
        player.WaitUntil(() => !player.CanTap(Hourglass), "the hourglass gone with the offer sold");
    }

    /// <summary>
    /// The offer's words, its time and its price stand together beside its picture, with no empty band between what it
    /// says and what it costs.
    /// </summary>
    internal static void ExpectTheOfferTogether(Player player)
    {
        const float MostGap = 48;
        var panel = Sight.Find("TimelimitProductPanel").Where(Sight.IsVisible).OfType<RectNode>().Single();
        float scale = panel.ScreenArea.Height / panel.Height;
        var words = panel.FindDeep("textContent")!.Require<Label>().ScreenTextArea;
        var below = panel.FindDeep("layoutTime") is { ActiveInHierarchy: true } time ? (RectNode)time
            : Sight.Find("TimelimitProductPanel/Button").Where(Sight.IsVisible).OfType<RectNode>().First();
        float gap = (words.Y - below.ScreenArea.Max.Y) / scale;
        player.Expect(gap <= MostGap, $"the offer's words {gap:0} above what follows them, at most {MostGap}");
    }

    /// <summary>Whether the stroke through each former price shown spans the figure's own width.</summary>
    private static bool StruckToItsFigure()
    {
        const float Slack = 8;
        var formers = Sight.Find("textCoinPriceOld").Concat(Sight.Find("textCurrencyPriceOld")).Where(Sight.IsVisible)
            .Select(node => node.Require<Label>()).ToList();
        return formers.Count > 0 && formers.All(former => former.Node.Children.OfType<RectNode>().Single().ScreenArea.Width
            is var stroke && Math.Abs(stroke - former.ScreenTextArea.Width) <= Slack);
    }

    /// <summary>
    /// Whether each former price shown is as large and as dark as the price beside it, which is what a player compares
    /// it with, and is crossed by a stroke that reads at a glance.
    /// </summary>
    private static bool FormerReadAsItsPrice()
    {
        const float LeastStroke = 4;
        var formers = Sight.Find("textCoinPriceOld").Concat(Sight.Find("textCurrencyPriceOld")).Where(Sight.IsVisible)
            .Select(node => node.Require<Label>()).ToList();
        return formers.Count > 0 && formers.All(former =>
            former.Node.Parent!.GetAllInChildren<Label>().Single(label => label.Node.Name == former.Node.Name[..^3]) is var price
            && former.FittedFontSize >= price.FittedFontSize - 0.5f && former.Color == price.Color
            && former.Node.Children.OfType<RectNode>().Single().Height >= LeastStroke);
    }

    /// <summary>
    /// Whether the coin button's former price, coin and price stand together about the button's middle, as a mall
    /// cell's coin and price do, rather than at its two ends.
    /// </summary>
    private static bool PricedAsTheMallIs()
    {
        const float Slack = 24;
        Rect Area(string name) => Sight.Find(name).Where(Sight.IsVisible).OfType<RectNode>().Single().ScreenArea;
        var button = Area("btnCoinBuy");
        var parts = new[] { "textCoinPriceOld", "coinIcon", "textCoinPrice" }.Select(Area).ToList();
        float left = parts.Min(part => part.X), right = parts.Max(part => part.X + part.Width);
        bool together = parts.Zip(parts.Skip(1)).All(pair => pair.Second.X - (pair.First.X + pair.First.Width) <= Slack);
        return together && Math.Abs(((left + right) / 2) - (button.X + (button.Width / 2))) <= Slack;
    }

    /// <summary>A knight who lets the day go by sees the pop-up close as the offer ends.</summary>
    [Journey("mall", Act = 4)]
    public static void LetTheOfferRunOut(Player player)
    {
        // A knight of an account of its own, on this device.
        CommonFunc.CreateGuid();
        player.StartInTown("Ilsabet");
        MeetTheOffer(player, poppedUp: false);
        // One long frame, as when the computer has slept through the day.
        int secondsLeft = Me.LimitedBuyProductList[0].deadline - OrvantaTime.Now;
        player.Clock.Advance(TimeSpan.FromSeconds(secondsLeft - 3));
        GameLoop.Step(secondsLeft - 3);
        player.Wait(1);
        player.Expect(player.Visible<TimelimitProductUI>() is not null, "the offer open to its last seconds");
        player.WaitUntilGone<TimelimitProductUI>(seconds: 5);
        player.Expect(!player.CanTap(Hourglass), "no hourglass for an offer that has ended");
    }

    /// <summary>
    /// Brings the knight to the level that the offer waits for, and signs in again, which is when it is made. The pop-up
    /// comes by itself once on each device; after that the hourglass opens it.
    /// </summary>
    private static void MeetTheOffer(Player player, bool poppedUp = true)
    {
        for (int questId = FirstStage; questId <= LastStageForTheOffer; questId++)
        {
            player.SkipQuest(questId);
        }

        player.BootToTitle();
        player.SignIn();
        if (!poppedUp)
        {
            player.DismissPopUps();
            player.Tap(Hourglass);
        }

        // The day's events greet an arrival before the offers.
        while (player.Visible<TimelimitProductUI>() is null)
        {
            player.WaitUntil(
                () => player.Visible<TimelimitProductUI>() is not null || player.CanTap("UIEvent/Close"), "the offer");
            if (player.CanTap("UIEvent/Close"))
            {
                player.Tap("UIEvent/Close");
                player.Wait(1);
            }
        }

        player.WaitForText("23:59:");
    }
}
