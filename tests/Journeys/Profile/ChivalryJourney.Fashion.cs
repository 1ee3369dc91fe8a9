/*
 * Plays the fashion panel of the hall, using the class's shared Me, Hall, OpenHall and
 * WaitForKnight. DressInFashion runs at the end of the act before: it tries the gown on, buys it,
 * wears it and ends on a refused take-off. FindTheFashionKept then logs in anew and relies on that
 * state, with the gown owned and worn. Steps check the player's data and the hall's model
 * separately, because the model is dressed some time after the data changes.
 */
namespace Orvanta.Journeys;

public static partial class ChivalryJourney
{
    /// <summary>
    /// Redeemed in ChooseTheSkills before signing in, well ahead of the purchase that it pays for.
    /// </summary>
    private const string TailorGift = "TAILOR";
    private const int CourtGown = 10;
    private const int CourtSilk = 13801;

    [Journey("chivalry", Act = 4)]
    public static void FindTheFashionKept(Player player)
    {
        player.ComeBack();
        // The pattern asks for exactly one worn fashion, so a second entry beside the gown would
        // fail too.
        player.Expect(Me.Fashion_Dressed is [CourtGown], "the gown to be worn after a new login");
        player.Expect(Me.Fashion_Closet.Contains(CourtGown), "the gown to be owned after a new login");
        OpenHall(player);
        player.Tap("btnFasion");
        WaitForKnight(player);
        player.WaitUntil(() => Hall.CurAvatar?.FashionSuit?.id == CourtGown, "the hall's knight in the gown");
        player.Shot("chivalry-fashion-after-login", 1);
        ExpectTheHeadThatTheSwitchNames(player);
        ListRows.ExpectNoStrip(player, FashionList);
        ListRows.ExpectButtonsOfOneType(player, FashionList);
    }

    /// <summary>
    /// The gown has no headpiece of its own, so the headwear that the switch beside the knight shows or hides over it
    /// is the helmet of the knight's suit.
    /// </summary>
    private static void ExpectTheHeadThatTheSwitchNames(Player player)
    {
        bool shown = player.Sees(ChivalryText.Get(ChivalryText.HeadwearShown));
        // One of the two texts must be on screen; otherwise a missing switch would pass for hidden
        // headwear, since shown is false in both cases.
        player.Expect(shown || player.Sees(ChivalryText.Get(ChivalryText.HeadwearHidden)), "the headwear switch");
        var avatar = Hall.CurAvatar!;
        // The helmet's model comes from the suit's head item, with the knight's gender worked into
        // the name, and the hair from the knight's own style. The switch decides which of the two
        // the model must wear.
        string helmet = avatar.GetGenderPostfix(OrvantaTable.Item[Me.KnightWithEquipment.HairItemId].tex_id);
        string hair = avatar.KnightData.HairStyle.GetStringValue()!;
        player.Expect(avatar.HeadModel == (shown ? helmet : hair),
            $"the knight's head to be {(shown ? helmet : hair)}, as its switch says, not {avatar.HeadModel}");
    }

    private static ScrollView FashionList =>
        World.FindAll<ChivalryFashionUI>().First(panel => panel.Node.ActiveInHierarchy).ScrollRect;

    /// <summary>
    /// Finds the entry afresh at each call among the list's active children; children without the
    /// component are passed over, and a missing id throws.
    /// </summary>
    private static ChivalryFashionItemUI Entry(int id) =>
        UICanvasBase.GetUI<ChivalryUI>()!.Node.FindDeep("ScrollGrid")!.Children
            .Select(node => node.Get<ChivalryFashionItemUI>())
            .First(entry => entry is { Node.Active: true } && entry.TableID == id)!;

    /// <summary>
    /// The order carries state from step to step: the gown must be bought before it is worn, and
    /// worn again after TakeOff for the checks that follow. FailToTakeOff comes last because it
    /// cuts the connection.
    /// </summary>
    private static void DressInFashion(Player player)
    {
        player.Tap("btnFasion");
        WaitForKnight(player);
        player.WaitUntil(() => player.Visible<ChivalryFashionUI>() is { Items.Count: > 0 }, "the fashion list");
        player.Shot("chivalry-fashion");
        ListRows.ExpectNoStrip(player, FashionList);
        ListRows.ExpectUncrammed(player, FashionList);
        TryOn(player);
        Buy(player);
        Wear(player);
        TakeOff(player);
        Wear(player);
        player.Shot("chivalry-fashion-worn", 1);
        ExpectTheHeadThatTheSwitchNames(player);
        ListRows.ExpectButtonsOfOneType(player, FashionList);
        ListRows.ExpectUncrammed(player, FashionList);
        HideInTheGearView(player);
        FailToTakeOff(player);
    }

    /// <summary>Trying a set on dresses the model and tells the server nothing.</summary>
    private static void TryOn(Player player)
    {
        // The requests are counted before the tap and again once the model wears the gown, so one
        // sent while it was being dressed is caught: 12 before must still be 12 after.
        int requests = player.Network.Paths.Count(path => path == "/game");
        player.Tap(Entry(CourtGown).TryOnToggle.Node);
        WaitForKnight(player);
        player.WaitUntil(() => Hall.CurAvatar?.FashionSuit?.id == CourtGown, "the gown tried on");
        player.Expect(player.Network.Paths.Count(path => path == "/game") == requests, "a try-on to send nothing");
        player.Shot("chivalry-fashion-try-on", 1);
    }

    /// <summary>One silk of the four that pay for the gown takes a quarter off its 400 free diamonds.</summary>
    private static void Buy(Player player)
    {
        int diamonds = Me.DiamondFree;
        var gown = Entry(CourtGown);
        // The quote is checked before buying, so a changed price fails here rather than at the
        // payment. A balance of 1000 must then fall to 700.
        player.Expect(gown.ActualCost == 300 && gown.FractionNeeded == 1, "the gown to be quoted with its shard");
        player.Tap(gown.BuyBtn.Node);
        player.WaitFor<MsgBox>();
        player.Shot("chivalry-fashion-buy");
        player.Tap("confirmButton");
        player.WaitUntil(() => Me.Fashion_Closet.Contains(CourtGown), "the gown to be bought");
        player.Expect(Me.DiamondFree == diamonds - 300, "the quoted price to be paid");
        // The purchase uses one silk, so a count of 0 also means that the player held no more than
        // one.
        player.Expect(Me.GetItemCount(CourtSilk) == 0, "the silk to be spent");
    }

    /// <summary>
    /// Needs the gown in the closet. It waits for the player's data first and for the knight to be
    /// loaded after that.
    /// </summary>
    private static void Wear(Player player)
    {
        player.Tap(Entry(CourtGown).WearBtn.Node);
        player.WaitUntil(() => Me.Fashion_Dressed is [CourtGown], "the gown to be worn");
        WaitForKnight(player);
    }

    private static void TakeOff(Player player)
    {
        player.Tap(Entry(CourtGown).TakeOffBtn.Node);
        player.WaitUntil(() => Me.Fashion_Dressed.Count == 0, "the gown to be taken off");
        WaitForKnight(player);
        // WaitForKnight tells that a knight is loaded, not what it wears, so the missing fashion
        // needs a wait of its own.
        player.WaitUntil(() => Hall.CurAvatar?.FashionSuit is null, "the knight out of the gown");
    }

    /// <summary>
    /// Starts and ends in the fashion view with the gown worn; going through the gear view must
    /// take it off the model and coming back must restore it.
    /// </summary>
    private static void HideInTheGearView(Player player)
    {
        player.ReadingNewHelp(() => player.Tap("btnEquipment"));
        WaitForKnight(player);
        player.Expect(Hall.CurAvatar!.FashionSuit is null, "the gear view to show the knight without its fashion");
        player.Tap("btnFasion");
        WaitForKnight(player);
        player.WaitUntil(() => Hall.CurAvatar?.FashionSuit?.id == CourtGown, "the gown back on leaving the gear");
    }

    /// <summary>A take-off that the server refuses leaves the gown worn; the player gives up there.</summary>
    private static void FailToTakeOff(Player player)
    {
        // The error is allowed before the refused request is made, so that its log line does not
        // count against the journey.
        player.AllowErrors("[DChangeFashion]");
        player.WithRefusal(MessageMode.U_CHANGE_FASHION, EReturnCode.RETURN_FAIL, () =>
        {
            player.Tap(Entry(CourtGown).TakeOffBtn.Node);
            player.WaitUntil(() => player.CanTap("restartBtn"), "the network box");
            player.Expect(Me.Fashion_Dressed is [CourtGown], "the gown to stay worn");
            // Cutting the connection ends the session while the gown is still worn, which is what
            // the next act expects to find after its login.
            player.PullThePlug();
        });
    }
}
