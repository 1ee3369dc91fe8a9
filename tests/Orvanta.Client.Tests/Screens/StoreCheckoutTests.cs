/*
 * Checks that StoreCheckout.Start brings up a single age box however many purchases start before
 * it has loaded. The constructor supplies a small UIAgeCheck template and an unset age, and
 * AgeBoxes counts the boxes still alive.
 */
namespace Orvanta.Client.Tests;

/// <summary>The start of a store purchase for a player who has not yet told their age band.</summary>
public sealed class StoreCheckoutTests : FoundationTest
{
    private static readonly ProductData Pouch = new() { id = 1002, price_count = 490 };
    private static readonly StoreCheckout.Steps Ignored = new(() => { }, _ => { }, _ => { });

    public StoreCheckoutTests()
    {
        StartWith(("ui/screens.xml", """
            <Assets>
              <Screen asset="UIAgeCheck" script="UIAgeCheck">
                <For each="band" in="1..3"><Label id="_ageBtnText{band}"/></For>
              </Screen>
            </Assets>
            """));
        UseTables(new TableSet().All);
        PlayerData.Reset();
        PlayerData_JP.instance.AgeType = AgeType.None;
    }

    [Fact]
    public void Purchases_started_before_the_age_box_comes_ask_once_and_a_box_closed_leaves_the_next_free_to_ask()
    {
        // No time passes between the two starts, so the second comes while the first one's box is
        // still on its way.
        StoreCheckout.Start(Pouch, null, Ignored);
        StoreCheckout.Start(Pouch, null, Ignored);
        Pass(1);
        Assert.Single(AgeBoxes());

        AgeBoxes()[0].OnClickClose();
        Pass(Frame);
        Assert.Empty(AgeBoxes());

        // The age is still unset after the close, so this purchase must ask again.
        StoreCheckout.Start(Pouch, null, Ignored);
        Pass(1);
        Assert.Single(AgeBoxes());
    }

    private static List<UIAgeCheck> AgeBoxes() =>
        UICanvasBase.LoadedUIs().OfType<UIAgeCheck>().Where(box => box.IsAlive()).ToList();
}
