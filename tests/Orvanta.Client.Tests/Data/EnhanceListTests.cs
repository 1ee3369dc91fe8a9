/*
 * Checks which weapons UIEnhanceEquipmnet.GetShowList offers as a base for enhancing. The
 * constructor fills the tables, and the one test passes a mixed inventory and compares the uids
 * left, in inventory order.
 */
namespace Orvanta.Client.Tests;

public sealed class EnhanceListTests : DataTest
{
    private const int Sword = 1;
    private const int Dagger = 2;
    private const int Plain = 3;
    private const int Lance = 4;
    private const int Bow = 5;

    public EnhanceListTests()
    {
        Fill(OrvantaTable.Character, ["id", .. Enumerable.Range(0, 30).Select(n => $"{n}")]);
        // Plain has an advance_max of 0, so two free copies of it still give no base; the others
        // can take 3 steps.
        Fill(
            OrvantaTable.Item,
            "id,type,level,advance_max,advance_once",
            $"{Sword},0,1,3,2",
            $"{Dagger},0,1,3,2",
            $"{Plain},0,1,0,2",
            $"{Lance},2,1,3,2",
            $"{Bow},4,1,3,2");
    }

    [Fact]
    public void ABaseNeedsAnotherCopyThatIsFreeAndCanStillBeEnhanced()
    {
        // Being worn or locked bars a weapon only as the copy, not as the base. So "dagger-locked"
        // is listed, because "dagger" is free, but "dagger" is not, because its only other copy is
        // locked.
        ItemData[] weapons =
        [
            Copy("sword", Sword), Copy("sword-worn", Sword, worn: true), // a worn base is fine, a worn copy is not
            Copy("dagger", Dagger), Copy("dagger-locked", Dagger, locked: true), // only locked copies besides
            Copy("plain", Plain), Copy("plain-2", Plain), // a row without steps
            Copy("lance", Lance, steps: 3), Copy("lance-2", Lance), Copy("lance-3", Lance), // a full one is no base
            Copy("bow", Bow), Copy("bow-full", Bow, steps: 3), // the only free copy is full, so no base
            Copy("lone", Sword + 100),
        ];

        var bases = UIEnhanceEquipmnet.GetShowList(weapons).ConvertAll(weapon => weapon.uid);

        // The two lances at 0 steps serve as each other's copy, so both are listed while the full
        // one is left out.
        Assert.Equal(["sword-worn", "dagger-locked", "lance-2", "lance-3"], bases);
    }

    /// <summary>
    /// A worn copy is one whose info names a user, and steps fills break_count, which is measured
    /// against advance_max.
    /// </summary>
    private static ItemData Copy(string uid, int itemId, bool worn = false, bool locked = false, int steps = 0) =>
        new()
        {
            uid = uid,
            item_id = itemId,
            amount = 1,
            protect_status = locked,
            info = new() { user_id = worn ? "1" : "", break_count = steps },
        };
}
