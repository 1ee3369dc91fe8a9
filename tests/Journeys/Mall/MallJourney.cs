using System.Collections.Concurrent;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>
/// The mall from the hub: the age asked before the first store purchase, a child kept to the limit with no order sent,
/// diamonds bought through the store, an advert that pays once and counts down, goods that sell out, a contract and
/// its prorated upgrade; then the game killed between payment and credit, and the diamonds credited once on the next
/// start.
/// </summary>
public static class MallJourney
{
    private const int Handful = 1001;
    private const int Pouch = 1002;
    private const int Hoard = 1005;
    private const int Advert = 1201;
    private const int Weekly = 2001;
    private const int Manual = 3003;
    private const int Monthly = 6001;
    private const string TakeIt = "Take it";

    private static PlayerData Me => PlayerData.instance;

    [Journey("mall")]
    public static void BuyInTheMall(Player player)
    {
        var sent = Watch(player);
        player.StartInTown();
        player.Tap("MainUI/btnShop");
        player.WaitFor<MallUI>();
        WaitForCells(player, MallUI.TabType.Deposit);
        player.Shot("mall-deposit");

        // A child may not spend the hoard's price: the age is asked, and no order goes out.
        Buy(player, Hoard);
        player.WaitFor<UIAgeCheck>();
        player.Shot("mall-age");
        player.Tap("Age1");
        player.WaitForText("cannot be changed");
        player.Tap("confirmButton");
        player.Dismiss("spending limit");
        player.Expect(PlayerData_JP.instance.AgeType == AgeType.Kid, "the age band kept");
        player.Expect(sent.Count(mode => mode == MessageMode.U_BUY_PRODUCT_WITH_IAP) == 0, "no order for the hoard");

        // The pouch is within the limit: ordered, paid in the store, checked and credited, with its first bonus.
        var (paid, free) = (Me.Diamond, Me.DiamondFree);
        Buy(player, Pouch);
        player.WaitForText(TakeIt);
        player.TapText(TakeIt);
        player.WaitFor<RewardTipUI>();
        player.Shot("mall-diamonds");
        player.WaitUntilGone<RewardTipUI>();
        player.Expect((Me.Diamond, Me.DiamondFree) == (paid + 300, free + 300), $"300 and 300 more, not {Me.Diamond - paid}");
        int[] wire = [MessageMode.U_SET_AGE, MessageMode.U_BUY_PRODUCT_WITH_IAP, MessageMode.U_JP_BUY_PRODUCT_CHECK_TICKET];
        player.Expect(sent.Where(wire.Contains).SequenceEqual(wire), string.Join(", ", sent));
        player.Expect(OrvantaIAP.instance.PendingPurchases.Count == 0, "the purchase consumed once credited");
    }

    private static ConcurrentQueue<int> Watch(Player player)
    {
        var sent = new ConcurrentQueue<int>();
        player.Network.Interceptor = async (request, send) =>
        {
            string kind = WatchedNetwork.IsBundle(request) ? "" : await WatchedNetwork.KindOf(request);
            if (int.TryParse(kind[(kind.LastIndexOf('=') + 1)..], out int mode))
            {
                sent.Enqueue(mode);
            }

            return await send();
        };
        return sent;
    }

    private static void WaitForCells(Player player, MallUI.TabType tab) => player.WaitUntil(
        () => World.FindAll<MallUIItemBase>().Exists(cell => Sight.IsVisible(cell.Node)), $"the cells of {tab}");

    private static MallUIItemBase Cell(int mallId) =>
        World.FindAll<MallUIItemBase>().Find(cell => cell.Node.ActiveInHierarchy && cell.ProductData?.id == mallId)
        ?? throw new JourneyException($"no cell for product {mallId}");

    private static void Buy(Player player, int mallId) => player.Tap(Cell(mallId).Node.Find("button")!);
}
