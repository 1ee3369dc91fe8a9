/*
 * Plays the first-purchase offer, the mall and the meeting with the herald on a running game,
 * halting at named stops. VisitTheMall drives the path and calls SignTheCharter while the mall is
 * still open; it then closes the mall and calls MeetTheHerald on the square, which relies on the
 * contract just signed. VisitTheShop is a walk of its own that starts at the shop's sign. Each
 * step waits for its screen before it taps, so the order of the lines is the order of the screens.
 */
namespace Orvanta.Journeys;

public sealed partial class Tour
{
    private const int CharterProduct = 2003;
    private const int Herald = 904;
    private const int HeraldsTerms = 1090;
    private const string HeraldsPlace = "npc_pos_8";

    /// <summary>The first-purchase offer, the mall's five tabs, the amount chooser and the age asked before paying.</summary>
    private void VisitTheMall()
    {
        player.Tap("MainUI/psE81594_0");
        Stop("offer", 1.5f);
        MallJourney.ExpectTheOfferTogether(player);
        Escape("TimelimitProductUI/Close");
        MallJourney.OpenFromTheHubFirstTime(player);
        player.WaitUntil(() => MallJourney.ShownBanner() is not null, "a banner in the strip");
        Stop("mall-diamonds", 2);
        // Tab 3 comes last, out of number order, because the next step taps a gift cell that must
        // be active on the tab left open.
        foreach (var (tab, name) in new[] { (1, "contracts"), (2, "diamond-goods"), (4, "topaz"), (3, "free-goods") })
        {
            player.Tap($"Tab{tab}");
            Stop($"mall-{name}", 1.5f);
        }

        player.Tap(World.FindAll<MallUIItemGift>().First(cell => cell.Node.ActiveInHierarchy).Node.Find("button")!);
        player.WaitFor<SelectAmountUI>();
        Stop("mall-amount");
        player.Tap("SelectAmountUI/Cancel");
        player.WaitUntilGone<SelectAmountUI>();

        player.Tap("Tab0");
        // Takes the first diamond cell with a product_id that is not empty; First throws if there
        // is none.
        player.Tap(World.FindAll<MallUIItemDiamond>().First(cell => cell.ProductData.product_id != "").Node.Find("button")!);
        player.WaitFor<UIAgeCheck>();
        Stop("mall-age");
        player.Tap("Age3");
        player.Tap("confirmButton");
        player.WaitForText("it takes no money");
        Stop("mall-store");
        player.TapText("Cancel");
        player.Dismiss("UserCancelled");
        SignTheCharter();
        Escape("MallUI/Window/Close");
        MeetTheHerald();
    }

    /// <summary>The Knight's Charter, paid in the stand-in store, brings the Queen's herald to the square.</summary>
    private void SignTheCharter()
    {
        player.Tap("Tab1");
        player.WaitUntil(() => Charter() is not null, "the charter's cell");
        player.Tap(Charter()!.Node.Find("button")!);
        player.TapText("Take it");
        player.Dismiss("bought");
        player.Wait(1);
        // The VIP screen is optional here, so it is looked for once after the second's wait above
        // and not waited for.
        if (player.Visible<UIVipUpgrade>() is not null)
        {
            Stop("vip-rise", 1.5f);
            player.TapAt(new Vector2(100, 100));
            player.WaitUntilGone<UIVipUpgrade>();
        }

        player.Expect(Me.ListContract.Exists(held => held.npc_id == Herald), "the charter signed");
    }

    private void MeetTheHerald()
    {
        player.Tap(HeraldsPlace);
        player.WaitFor<ContractUI>();
        // The words are read from the message table by id, so a change of wording there does not
        // break this wait.
        player.WaitForText(OrvantaTable.Message.GetString(HeraldsTerms));
        Stop("contract", 1.5f);
        Escape("ContractUI/Close");
        player.WaitUntil(() => player.CanTap("MainUI/btnShop"), "the square again");
    }

    /// <summary>
    /// Searches afresh on each call, and gives null until the tab has an active cell whose product
    /// is 2003; a cell with no product data is passed over.
    /// </summary>
    private static MallUIItemBase? Charter() => World.FindAll<MallUIItemBase>()
        .Find(cell => cell.Node.ActiveInHierarchy && cell.ProductData?.id == CharterProduct);

    /// <summary>The weaponsmith's shop, opened from the shop's sign, with its help the first time.</summary>
    private void VisitTheShop()
    {
        player.Tap("TipObj_SmithyShop");
        player.WaitFor<ShopUI>();
        player.WaitFor<UIHint>();
        Stop("shop-help");
        player.Tap("UIHint/Close");
        Stop("shop", 1.5f);
        player.ExpectNoOneCutBeside();
        player.ExpectTheShopsWordsInTheirMiddle();
        Escape("ShopUI/Close");
    }
}
