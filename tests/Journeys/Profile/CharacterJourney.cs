/*
 * Drives the character screen through growing Strength and giving points back, checking the
 * picture and the stock on the way. GrowTheKnight registers a knight, opens the screen, feeds
 * stones through Feed until the star and then until the pot's model changes, and ends with
 * GiveBackTwoPoints. The order matters: the give-back needs the points grown before it. Me is read
 * again at each use, so amounts that a step will change are copied before its tap and compared
 * after it.
 */
using System.Globalization;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>
/// The knight's own screen from the hub: stones fed to the Strength pot until the first attribute star, the pot
/// growing at its threshold, and two points given back for exactly the stones and diamonds that the box quoted.
/// </summary>
public static partial class CharacterJourney
{
    private const string GardenGift = "GARDENER";
    private const int StrStone = 13101;
    private const int FirstStarPoints = 5;

    private static PlayerData Me => PlayerData.instance;

    [Journey("character")]
    public static void GrowTheKnight(Player player)
    {
        player.BootToTitle();
        player.RegisterKnight();
        player.RedeemGift(GardenGift);
        Prefs.SetInt(GuideUI.IntroGuideKey, 1);
        player.SignIn();
        player.DismissPopUps();

        OpenCharacter(player);
        // The model's name is taken before any stone is fed, because both the feeding below and
        // the wait after it compare against it.
        string before = UICharacter.FlowerpotCam!.ShownModel(AttributeType.Str)!;
        FeedStrengthUntilTheFirstStar(player);
        // One is taken off the sum before its level is looked up, so feeding runs one point past
        // the threshold: if the level first rises at a sum of 20, the loop stops at 21. The
        // FlowerpotCam's LevelOf takes points, while the one in this class takes a model's name.
        Feed(player, () => UICharacter.FlowerpotCam.LevelOf(Me.Stats.StrJob + Me.Stats.Str - 1) > LevelOf(before));
        player.WaitUntil(
            () => UICharacter.FlowerpotCam.ShownModel(AttributeType.Str) != before, "the Strength pot to grow");
        player.WaitUntilGone<UIAttributeStarUpgrade>(10);
        player.Shot("character-grown");

        player.Tap("AttrRow1/Value");
        player.Expect(player.Sees("+"), "the value to show the job's share and the grown share");

        GiveBackTwoPoints(player);
        player.Press(Key.Escape);
        player.WaitUntilGone<UICharacter>();
    }

    /// <summary>
    /// The help hint is waited for without a condition, so this suits a knight whose hint for this
    /// screen is still to come. The pots must be ready before the two garden checks, which read
    /// FlowerpotCam and its renderers directly.
    /// </summary>
    private static void OpenCharacter(Player player)
    {
        player.Tap("MainUI/btnCharacter");
        player.WaitFor<UICharacter>();
        player.WaitFor<UIHint>();
        player.Shot("character-help");
        player.Tap("UIHint/Close");
        player.WaitUntil(() => UICharacter.FlowerpotCam?.IsReady == true, "the garden's pots");
        ExpectOneGarden(player);
        ExpectPotsOnTheirBoards(player);
        player.Shot("character");
        ReadTheExplanation(player);
    }

    /// <summary>The attributes' explanation stands on a page as tall as its words, not on a half-empty one.</summary>
    private static void ReadTheExplanation(Player player)
    {
        const float MostRoom = 48;
        player.Tap("btnExplain");
        player.WaitUntil(() => player.CanTap("btnExplainOk"), "the attributes' explanation");
        var words = World.FindAll<UICharacter>().Single().Node.FindDeep("Explanation")!.GetInChildren<Label>()!;
        var page = (RectNode)words.Node.Parent!;
        float scale = page.ScreenArea.Height / page.Height;
        // Screen distances are divided by the page's own scale, so the limit holds at any
        // resolution. A page 400 high drawn 600 high has scale 1.5, and words ending 60 above its
        // lower edge on screen leave a room of 40, which passes.
        float room = (words.ScreenTextArea.Y - page.ScreenArea.Y) / scale;
        player.Expect(room <= MostRoom, $"the explanation's page to end under its last line, not {room:0} below it");
        player.Shot("character-explained");
        player.Tap("btnExplainOk");
        player.WaitUntil(() => !player.CanTap("btnExplainOk"), "the explanation closed");
    }

    /// <summary>The pots' picture does not end in a band of another colour above the note under it.</summary>
    private static void ExpectOneGarden(Player player)
    {
        var backdrop = UICharacter.FlowerpotCam!.Cam.BackgroundColor;
        var well = World.FindAll<UIAttribute>().Single().Node.FindDeep("Flowerpot")!.Parent!.Require<Panel>().Look.Fill;
        // Both ends of the fill are compared, since a gradient that matched the backdrop at one
        // end would still show a band at the other.
        player.Expect(well.At(0) == backdrop && well.At(1) == backdrop,
            $"the garden's well in the pots' backdrop {backdrop}, not {well.At(0)} to {well.At(1)}");
    }

    /// <summary>
    /// Every pot of the garden stands on the board of its shelf, neither lifted off it nor sunk into it, while the plants
    /// in them sway.
    /// </summary>
    internal static void ExpectPotsOnTheirBoards(Player player)
    {
        const float MostGap = 0.005f;
        var shown = UICharacter.FlowerpotCam!.Node.GetAllInChildren<MeshRenderer>();
        var boards = shown.Where(static part => part.Node.Name == "board").Select(static part => part.Bounds).ToList();
        var pots = shown.Where(static part => part.Node.Name == "pot").Select(static part => part.Bounds).ToList();
        var adrift = new List<string>();
        for (int index = 0; index < pots.Count; index++)
        {
            var pot = pots[index];
            float middle = (pot.Min.X + pot.Max.X) / 2;
            // A board counts if it spans the pot's middle and its top is no higher than the pot's.
            // The nearest top by absolute distance comes first, so a pot sunk a little into its
            // board is still measured against that board.
            var under = boards.Where(board => board.Min.X <= middle && middle <= board.Max.X && board.Max.Y <= pot.Max.Y)
                .OrderBy(board => MathF.Abs(pot.Min.Y - board.Max.Y)).ToList();
            // The gap is positive for a lifted pot, negative for a sunken one and null over no
            // board. A pot whose foot is at 1.012 over a board top at 1.000 gives +0.012, beyond
            // 0.005, and is reported as "pot 1 +0.012".
            float? gap = under is [var board, ..] ? pot.Min.Y - board.Max.Y : null;
            if (gap is not { } found || MathF.Abs(found) > MostGap)
            {
                adrift.Add(gap is { } off ? $"pot {index + 1} {off:+0.000;-0.000}" : $"pot {index + 1} over no board");
            }
        }

        // The count is checked as well, because a garden in which no pot was found would leave
        // adrift empty too.
        player.Expect(pots.Count == 6 && adrift is [],
            $"six pots, each on its shelf's board: {pots.Count} pots, {string.Join(", ", adrift)}");
    }

    /// <summary>Some tries do not take; each one spends the stones that its row quoted, and the fifth point is a star.</summary>
    private static void FeedStrengthUntilTheFirstStar(Player player)
    {
        Feed(player, () => OrvantaFormula.AttributePoint(Me.Stats) >= FirstStarPoints, shootFlight: true);
        player.WaitFor<UIAttributeStarUpgrade>();
        player.Shot("character-star", 1.5f);
        player.WaitUntilGone<UIAttributeStarUpgrade>(10);
    }

    /// <summary>
    /// The level is the number in the name's last two characters, so a name ending in "03" gives 3.
    /// A name that does not end in a number throws.
    /// </summary>
    private static int LevelOf(string model) => int.Parse(model[^2..], CultureInfo.InvariantCulture);

    /// <summary>
    /// Taps the Strength row until isEnough holds; it is asked before each tap, so nothing is spent
    /// if it holds at the start. The row object and the button "AttrRow1/Btn" must belong to the
    /// same attribute, as the cost is read from one and the tap goes to the other.
    /// </summary>
    internal static void Feed(Player player, Func<bool> isEnough, bool shootFlight = false)
    {
        var row = World.FindAll<UIAttributeInfo>().Single(info => info.Type == AttributeType.Str);
        bool flightSeen = !shootFlight;
        while (!isEnough())
        {
            // Stock and cost are read before the tap, since the row may quote a new cost once a
            // point takes. With 50 held and a cost of 3, the wait ends at exactly 47.
            var (held, cost) = (Me.GetItemCount(StrStone), row.NextCost);
            player.Tap("AttrRow1/Btn");
            player.WaitUntil(() => Me.GetItemCount(StrStone) == held - cost, "the quoted stones to be spent");
            if (!flightSeen)
            {
                player.Wait(0.3f);
                player.Shot("character-flight", 0);
                flightSeen = true;
            }

            // The stone must land before isEnough is asked again and the next tap made.
            player.WaitUntil(() => row.Flying == 0, "the stone to land");
        }
    }

    /// <summary>
    /// The switch shows the give-back panel chosen, and a row whose button rests says that it has no grown point
    /// rather than quoting the cost of one, and holds no stones.
    /// </summary>
    internal static void ExpectTheReturnPanelExplained(Player player)
    {
        bool Chosen(string name) => Sight.Find(name).First().Require<Panel>().Chosen;
        player.Expect(Chosen("btnReturnPanel") && !Chosen("btnGrowPanel"), "the give-back panel chosen on its switch");
        foreach (var row in World.FindAll<UIAttributeReturnInfo>().Where(static row => row.Node.ActiveInHierarchy))
        {
            bool resting = !row.Btn.Interactable;
            // Comparing with resting covers both cases in one check: a resting button needs the
            // reason visible and the cost hidden, a ready one the reverse.
            player.Expect(
                Sight.IsVisible(row.NoneGrown.Node) == resting && Sight.IsVisible(row.Subtrahend.Node) != resting,
                $"{row.Type}: a reason beside a resting button, a cost beside a ready one");
            player.Expect(!resting || row.Count.Text == "0", $"{row.Type}: no stones held where none was grown");
        }
    }

    private static void GiveBackTwoPoints(Player player)
    {
        player.Tap("btnReturnPanel");
        ExpectTheReturnPanelExplained(player);
        player.Tap("ReturnRow1/Btn");
        player.Tap("btnMore");
        var select = World.FindAll<UIAttributeReturnSelect>().Single();
        // The quote below is worked out for two points, so the box must hold the same number.
        player.Expect(select.Count == 2, "two points to be chosen");
        player.Shot("character-return");

        // The expected quote is worked out from the tables before confirming, while the stats
        // still hold the points to be given back. The sum joins the job's points and the grown
        // ones; if two points return 30 stones at 2 diamonds a stone, the price is 60.
        var value = Me.Stats;
        int sum = AttributeRules.JobPoints(value.StrJob) + AttributeRules.Points(value.Str);
        int stones = AttributeRules.ReturnedStones(
            OrvantaTable.Character, sum, 2, AttributeRules.StartOffset(OrvantaTable.Parameter));
        int price = stones * AttributeRules.DiamondsPerStone(OrvantaTable.Parameter);
        var (held, diamonds) = (Me.GetItemCount(StrStone), Me.DiamondAll);

        player.Tap("btnReturnConfirm");
        player.WaitForText($"for {OrvantaTable.Item.Get(StrStone)!.name} x{stones}, at a price of {price} diamonds?");
        player.Shot("character-return-quote");
        player.Tap("confirmButton");
        player.WaitUntil(() => Me.GetItemCount(StrStone) == held + stones, "the quoted stones back");
        // The diamonds are read as soon as the stones are back, with no wait of their own, so both
        // must have been updated by then.
        player.Expect(Me.DiamondAll == diamonds - price, "the quoted diamonds to be charged");
    }
}
