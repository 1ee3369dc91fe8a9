namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>The first-purchase offer, the mall's five tabs, the amount chooser and the age asked before paying.</summary>
    private void VisitTheMall()
    {
        Shut("offer", "MainUI/psE81594_0", "TimelimitProductUI/Close");
        player.Tap("MainUI/btnShop");
        player.WaitFor<MallUI>();
        player.WaitUntil(() => MallJourney.ShownBanner() is not null, "a banner in the strip");
        Stop("mall-diamonds", 2);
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
        player.Tap(World.FindAll<MallUIItemDiamond>().First(cell => cell.ProductData.product_id != "").Node.Find("button")!);
        player.WaitFor<UIAgeCheck>();
        Stop("mall-age");
        player.Tap("Age3");
        player.Tap("confirmButton");
        player.WaitForText("This stand-in store charges nothing");
        Stop("mall-store");
        player.TapText("Cancel");
        player.Dismiss("UserCancelled");
        Escape("MallUI/Window/Close");
    }

    /// <summary>The weaponsmith's shop, opened from the shop's sign, with its help the first time.</summary>
    private void VisitTheShop()
    {
        player.Tap("TipObj_SmithyShop");
        player.WaitFor<ShopUI>();
        player.WaitFor<UIHint>();
        Stop("shop-help");
        player.Tap("UIHint/Close");
        Stop("shop", 1.5f);
        Escape("ShopUI/Close");
    }
}
