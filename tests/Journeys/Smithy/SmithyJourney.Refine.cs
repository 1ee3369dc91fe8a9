/*
 * Plays the refining of stones and weapons through the smithy's own screens and holds the dust
 * paid against the dust shown. Refine sets up the line that loses replies and hands its queue of
 * sent requests to RefineAll, which stocks the knight, opens the smithy and refines twice. Both
 * times the order is select, read the gains off the screen, then RefineAndCheck, since the gains
 * must be read before the tap that pays. The smithy journey's second act runs the same RefineAll
 * with its own queue.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Orvanta.Journeys;

/// <summary>
/// A knight refines stones and a plain weapon, then an orange weapon that asks first, while the first reply of each
/// refine is lost. Every grade's balance rises by exactly the gain that the panel showed, once.
/// </summary>
public static partial class SmithyJourney
{
    private const int GreenShard = 13401;
    private const int BlueShard = 13402;
    private const int IronSword = 10402;
    private const int KnightsDagger = 10414;
    private const int HighQualityMessage = 1264;

    [Journey("refine")]
    public static void Refine(Player player)
    {
        player.StartInTown();
        RefineAll(player, LostReplies.Install(player, PayingRequests));
    }

    /// <summary>Stones and a plain weapon refined together, then an orange weapon that asks first.</summary>
    private static void RefineAll(Player player, ConcurrentQueue<int> sent)
    {
        // Two kinds of stone and two weapons, one of each weapon, because Toggle finds a weapon
        // with Single and fails on a second one.
        SavedKnight.Rewrite(player, knight => knight
            .Cleared(ProgressLock.instance.Ids.GetValueOrDefault(ProgressLockType.Smithy))
            .Stock(GreenShard, 5).Stock(BlueShard, 2).Stock(IronSword, 1).Stock(KnightsDagger, 1));
        player.Tap("MainUI/btnMenu");
        player.ReadingNewHelp(() =>
        {
            player.Tap("ShortCut/btnSmithy");
            player.WaitFor<UISmithy>();
        });
        var smithy = player.WaitFor<UISmithy>();
        var panel = smithy.Node.GetAllInChildren<UIRefineEquipment>()[0];
        // Kept as a number, since the list shrinks below. The counts that follow are relative to
        // it, so other refinable items in the bag do no harm.
        int listed = UIRefineEquipment.Refinable().Count;
        player.WaitUntil(() => panel.List.Count == listed, "every stone and free weapon listed");
        player.Expect(panel.List.Take(2).All(toggle => toggle is not EquipmentToggle), "the stones first");
        player.Shot("refine-list");

        player.TapText("All stones");
        player.Tap(Toggle(panel, IronSword).Node);
        player.WaitForText("Chosen: weapons 1, stones 2");
        var shown = Gains(smithy);
        player.Expect(shown[ItemCoinType.greenStar] == 110 && shown[ItemCoinType.blueStar] == 40,
            $"5 x 20 + 10 green and 2 x 20 blue dust shown, not {string.Join(", ", shown)}");
        player.Shot("refine-selected");
        RefineAndCheck(player, shown, () => player.Tap("PanelRefine/_confirmBtn"));
        // Counted before the dagger's refine, which would raise it: one request whose reply is
        // lost and one repeat make 2.
        int refines = sent.Times(MessageMode.U_FURNACE_REFINE_WEAPON);
        player.Expect(refines == 2, $"the refine sent again once, not {refines - 1} times");
        // Three entries go, not eight items: the five green shards are one entry, the two blue
        // another, the sword the third.
        player.WaitUntil(() => panel.List.Count == listed - 3, "the refined items gone from the list");

        player.Tap(Toggle(panel, KnightsDagger).Node);
        shown = Gains(smithy);
        RefineAndCheck(player, shown, () =>
        {
            player.Tap("PanelRefine/_confirmBtn");
            player.WaitForText(OrvantaTable.Message.GetString(HighQualityMessage));
            player.Shot("refine-asks-first");
            player.Tap("confirmButton");
        });
        player.Expect(Me.GetItemCount(KnightsDagger) == 0 && panel.List.Count == listed - 4, "the dagger refined");
        // The two sides must agree, so the wait fails both for an empty list without its hint and
        // for a hint shown over items.
        player.WaitUntil(
            () => Sight.Find("ItemRefine/EmptyHint").Any(Sight.IsVisible) == (panel.List.Count == 0),
            "a list left empty to say why, and one with items to say nothing over them");
    }

    private static ItemToggle Toggle(UIRefineEquipment panel, int itemId) =>
        panel.List.Single(toggle => toggle.Data?.ItemId == itemId);

    /// <summary>The gain that each grade's slot shows, read from the screen.</summary>
    internal static Dictionary<ItemCoinType, int> Gains(UISmithy smithy) => RefineRules.Dusts.ToDictionary(
        dust => dust,
        dust => smithy.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == $"dustGain_{dust}").Text
            is ['+', .. var digits] ? int.Parse(digits, CultureInfo.InvariantCulture) : 0);

    /// <summary>
    /// Takes the refine as an action, so that the balances are read just before it, whether or not
    /// it has to confirm a question.
    /// </summary>
    internal static void RefineAndCheck(Player player, Dictionary<ItemCoinType, int> shown, Action refine)
    {
        var before = RefineRules.Dusts.ToDictionary(dust => dust, dust => Me[dust]);
        refine();
        // Any one balance moving ends the wait; the loop below then checks all grades, so a grade
        // shown as 0 must also have paid 0.
        player.WaitUntil(() => RefineRules.Dusts.Any(dust => Me[dust] != before[dust]), "the dust to arrive");
        player.Shot(before[ItemCoinType.greenStar] == 0 ? "refine-done" : "refine-done-again", 0.15f);
        foreach (var dust in RefineRules.Dusts)
        {
            // A repeat that paid again would show here: 110 green shown, but 220 paid.
            int paid = Me[dust] - before[dust];
            player.Expect(paid == shown[dust], $"{dust}: {shown[dust]} shown, {paid} paid");
        }
    }
}
