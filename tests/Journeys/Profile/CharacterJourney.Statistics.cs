/*
 * Plays the act of the "character" journey that proves a resistance is shown capped. WardOffFire
 * redeems the gift before signing in, has WearTheMantle put the mantle into the worn suit, then
 * opens the character screen and pages to the resistances. Slide and Shown look the scene up again
 * at each use, so the waits and checks read its current state. The expected texts come from
 * StatSheet and the parameter table.
 */
namespace Orvanta.Journeys;

// The statistics tab, after one more restart: a salamander mantle from the fire-keepers lifts the knight's fire
// resistance past what any knight can have, and the tab shows the cap, in gold, in place of the sum.
public static partial class CharacterJourney
{
    private const string MantleGift = "SALAMANDER";
    private const int SalamanderMantle = 11531;
    /// <summary>
    /// One number serves twice: in the names of the slot's nodes and as the index into the suit's
    /// equipment list.
    /// </summary>
    private const int CloakSlot = 7;
    private const string ResistanceCapKey = "93";

    [Journey("character", Act = 15)]
    public static void WardOffFire(Player player)
    {
        player.BootToTitle();
        player.RedeemGift(MantleGift);
        player.SignIn();
        player.DismissPopUps();
        WearTheMantle(player);
        player.Tap("MainUI/btnCharacter");
        player.WaitFor<UICharacter>();
        player.ReadingNewHelp(() => player.Tap("btnStatistics"));
        player.Tap("StatRight");
        // The slide must come to rest before the next tap. CurrentPage counts from 0, so two taps
        // from the first page end at 2.
        player.WaitUntil(() => !Slide.IsTweening, "the second page of statistics");
        player.Tap("StatRight");
        player.WaitUntil(() => Slide.CurrentPage == 2 && !Slide.IsTweening, "the page of resistances");

        float cap = OrvantaTable.Parameter[ResistanceCapKey].value;
        // Fire's expected text is built from a fixed 1 and the cap, not from the knight's sum,
        // while ice passes the knight's own value.
        player.Expect(Shown("FireResistance") == StatSheet.FormattingStr(true, 1, cap), "fire resistance at its cap");
        player.Expect(Shown("IceResistance") == StatSheet.FormattingStr(false, Me.Stats.IceResistance, cap),
            "ice resistance as it is, below the cap");
        player.Shot("character-statistics-capped");
        player.Press(Key.Escape);
        player.WaitUntilGone<UICharacter>();
    }

    private static UIStatisticSlide Slide => World.FindAll<UIStatisticSlide>().Single();

    private static string Shown(string field) =>
        World.FindAll<UIStatistic>().Single().Node.FindDeep(field)!.Require<Label>().Text;

    private static void WearTheMantle(Player player)
    {
        player.ReadingNewHelp(() =>
        {
            player.Tap("MainUI/btnChivalry");
            var hall = player.WaitFor<ChivalryUI>();
            player.WaitUntil(
                () => hall.CurAvatar is { IsAvatarLoading: false, Node.ActiveInHierarchy: true }, "the knight on show");
        });
        player.Tap($"slot{CloakSlot}/slotButton{CloakSlot}");
        player.WaitFor<UIChangeEquipment>();
        player.WaitUntil(() => player.CanTap("_armorConfirmBtn"), "the mantle to be offered");
        player.Tap("_armorConfirmBtn");
        // The slot's uid is resolved to its item; a null item compares unequal to the mantle's id,
        // so the wait goes on until the change has arrived.
        player.WaitUntil(
            () => Me.GetItemByUid(Me.GetSuitData(Me.Suit).equipment.GetList()[CloakSlot])?.item_id == SalamanderMantle,
            "the mantle in the worn suit");
        player.WaitUntilGone<UIChangeEquipment>();
        player.Tap("btnReturn");
        player.WaitUntilGone<ChivalryUI>();
    }
}
