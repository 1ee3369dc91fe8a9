/*
 * Takes purchases through the store singleton: payment in a local store, the server's check of the
 * ticket, the credit to the player and the release of the pending purchase. The constructor loads
 * the product list, and each test then calls Buy, answers the boxes and compares outcomes,
 * PendingPurchases and the player's values. Putting in a new LocalStore and calling Initialize
 * again plays a later start of the game, which an uncredited purchase must survive.
 * CheckPendingPurchases then presents it to the server once more.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using static Orvanta.Shared.MessageMode;

namespace Orvanta.Client.Tests;

public class PurchaseTests : ScriptedTest
{
    /// <summary>
    /// The members ending in $ reach the client as strings holding JSON. The amounts come back in
    /// the assertions: 60 diamonds, a cash sum of 120 and one purchase of product 1.
    /// </summary>
    private const string Credit = "{coins$: {diamond: 60}, cash_sum: 120, purchase_history$: {'1': 1}}";

    private readonly List<bool> outcomes = [];

    public PurchaseTests()
    {
        const string Mall =
            "{mallList: [{product_id: 'gems', name: 'Gem Pouch'}, {product_id: 'hat', price_type: 2}, {product_id: ''}]}";
        // A request is recorded before its answer is worked out, so the count includes the current
        // one: the first two get NotFound and the third gets the list. The start must therefore
        // outlast two failures.
        Server.Answer("api/mall/2", _ =>
            Server.Count("api/mall/2") < 3 ? new(HttpStatusCode.NotFound) : ScriptedServer.Ok(Mall));
        var start = Tasks.Run(Store.StartInitialize());
        StepUntil(() => !start.IsRunning);
    }

    private static OrvantaIAP Store => OrvantaIAP.instance;

    [Fact]
    public void OnlyRealMoneyProductsAreInTheStore()
    {
        // Of the three listed products, the hat is left out for its price_type of 2 and the last
        // for its empty id.
        Assert.Equal([true, false, false], new[] { "gems", "hat", "" }.Select(id => Store.GetProduct(id) != null));
    }

    [Fact]
    public void APurchaseIsCreditedAndThenConsumed()
    {
        Server.Reply(U_JP_BUY_PRODUCT_CHECK_TICKET, Credit);
        Buy();
        // A second purchase while the first still waits for its box opens no box of its own and
        // reports no outcome.
        Buy();
        Press(Assert.Single(Screens.Boxes).Confirm);
        Assert.Equal([true], outcomes);
        Assert.Equal((60, 120, 1), (Player.Diamond, PlayerData_JP.instance.CashSum, Player.PurchaseHistory[1]));
        Assert.Empty(Store.PendingPurchases);
        Assert.DoesNotContain(Logged, line => line.Contains("T-1") || line.Contains("signature"));
    }

    [Fact]
    public void ACancelledPurchaseNamesTheReason()
    {
        Buy();
        Press(Screens.Take().Cancel);
        Assert.Contains("UserCancelled", Screens.Take().Text);
        Assert.Equal([false], outcomes);
    }

    [Fact]
    public void ADeclinedPaymentNamesTheReasonAndLeavesNothingPending()
    {
        PlatformServices.Store = new LocalStore { Failure = PurchaseFailureReason.PaymentDeclined };
        // The store must be initialized again to take up the replaced LocalStore. The declined
        // payment then ends before any ticket check is sent.
        Store.Initialize();
        Buy();
        Press(Screens.Take().Confirm);
        Assert.Contains("PaymentDeclined", Screens.Take().Text);
        Assert.Equal([false], outcomes);
        Assert.Equal((0, 0), (Store.PendingPurchases.Count, Server.Count(U_JP_BUY_PRODUCT_CHECK_TICKET)));
    }

    [Fact]
    public void APurchaseThatWasNeverCreditedIsPresentedAgainUntilItIs()
    {
        Buy();
        // The ticket check has no reply here, so the payment goes through but the credit fails,
        // and the purchase stays pending.
        Press(Screens.Take().Confirm);
        var firstCheck = Json.Write(Server.Parameters(U_JP_BUY_PRODUCT_CHECK_TICKET));
        Press(Screens.Take().Cancel);
        PlatformServices.Store = new LocalStore();
        Store.Initialize();

        Press(IAPWrapper.CheckPendingPurchases);
        // A check of pending purchases that fails again stays silent: the purchase is kept and no
        // box appears.
        Assert.Equal((1, 0), (Store.PendingPurchases.Count, Screens.Boxes.Count));

        Server.Reply(U_JP_BUY_PRODUCT_CHECK_TICKET, Credit);
        Press(IAPWrapper.CheckPendingPurchases);
        // The repeated check must carry the same parameters as the first, since it presents the
        // same purchase.
        Assert.Equal(firstCheck, Json.Write(Server.Parameters(U_JP_BUY_PRODUCT_CHECK_TICKET)));
        Assert.Equal((0, 60), (Store.PendingPurchases.Count, Player.Diamond));
    }

    [Fact]
    public void APurchaseCreditedAtALaterStartIsAnnouncedByName()
    {
        LeaveUncredited();
        Server.Reply(U_JP_BUY_PRODUCT_CHECK_TICKET, Credit);
        Press(IAPWrapper.CheckPendingPurchases);
        Assert.Contains("Gem Pouch", Screens.Take().Text);
        Assert.Equal((0, 60), (Store.PendingPurchases.Count, Player.Diamond));
    }

    /// <summary>A credit that no longer fits its order is refused for good: the player is told why, then or later.</summary>
    [Theory]
    [InlineData(EReturnCode.IAP_PURCHASE_MAX, "already")]
    [InlineData(EReturnCode.PRODUCT_NOT_SALE, "running")]
    [InlineData(EReturnCode.USER_CASH_LIMIT, "monthly")]
    public void ACreditRefusedForWhatThePlayerHoldsSaysWhyAndIsLetGo(EReturnCode code, string reason)
    {
        Server.Reply(U_JP_BUY_PRODUCT_CHECK_TICKET, "{}", (int)code);
        Buy();
        Press(Screens.Take().Confirm);
        var told = Screens.Take().Text;
        Assert.Contains("Gem Pouch", told);
        Assert.Contains(reason, told);
        Assert.Equal((0, false), (Store.PendingPurchases.Count, Screens.IsConnecting));

        // The second half meets the same refusal at a later start, where it must also be explained
        // and the purchase released.
        LeaveUncredited();
        Server.Reply(U_JP_BUY_PRODUCT_CHECK_TICKET, "{}", (int)code);
        Press(IAPWrapper.CheckPendingPurchases);
        Assert.Contains(reason, Screens.Take().Text);
        Assert.Empty(Store.PendingPurchases);
        // Neither a refused credit nor a cancelled retry of the check calls the outcome callback.
        Assert.Empty(outcomes);
    }

    /// <summary>
    /// The rows follow from monthly limits of 5,000 for a kid and 20,000 for a teenager: 5,000 -
    /// 4,900 leaves 100, and 20,000 - 7,500 leaves 12,500.
    /// </summary>
    [Theory]
    [InlineData(AgeType.Kid, 4900, "100")]
    [InlineData(AgeType.Teenager, 7500, "12,500")]
    [InlineData(AgeType.Kid, 5000, "0")]
    public void TheAgeBandsRefusalSaysWhatIsLeftThisMonth(AgeType age, int spent, string left)
    {
        var text = StoreCheckout.CashLimitText(age, spent);
        Assert.StartsWith(OrvantaTable.Message.Get(NetworkMessage.CashLimitReached)!.message, text);
        Assert.Contains(left, text);
    }

    [Theory]
    [InlineData(0, 1)] // a new month: the order goes out
    [InlineData(4900, 0)]
    public void AChildsSumIsAskedForAgainBeforeTheBandRefuses(int spentNow, int orders)
    {
        (PlayerData_JP.instance.AgeType, PlayerData_JP.instance.CashSum) = (AgeType.Kid, 4900);
        // The stored 4,900 plus the price of 120 makes 5,020, over a kid's 5,000, so the sum is
        // fetched anew before refusing. A fetched 0 lets the order out; a fetched 4,900 refuses
        // it. Either way the fetched sum replaces the stored one.
        Server.Reply(U_GET_JP_PARAMS, $"{{age_type: 1, cash_sum: {spentNow}}}");
        var gems = new ProductData { id = 1, product_id = "gems", price_count = 120 };
        var steps = new StoreCheckout.Steps(() => { }, _ => { }, outcomes.Add);
        Press(() => StoreCheckout.Start(gems, Store.GetProduct("gems"), steps));
        Assert.Equal((orders, spentNow), (Server.Count(U_BUY_PRODUCT_WITH_IAP), PlayerData_JP.instance.CashSum));
    }

    /// <summary>Pays in the store for a purchase whose credit is lost, as when the game stops before the reply.</summary>
    private void LeaveUncredited()
    {
        // This replaces any reply scripted earlier for the ticket check and stays in force
        // afterwards, so a caller must script its own reply after this method, not before it.
        Server.Reply(U_JP_BUY_PRODUCT_CHECK_TICKET, "{}", (int)EReturnCode.RETURN_FAIL);
        Buy();
        Press(Screens.Take().Confirm);
        Press(Screens.Take().Cancel);
        PlatformServices.Store = new LocalStore();
        Store.Initialize();
        // Guards the callers' starting point: without a pending purchase their later checks would
        // have nothing to present.
        Assert.Single(Store.PendingPurchases);
    }

    private void Buy()
    {
        var order = DMessageBase.Of<DBuyProductWithIAP>(new JObject { ["ticket"] = "T-1" });
        IAPWrapper.ProcessIAP(order, Store.GetProduct("gems"), new CheckTicketData(), null, outcomes.Add);
    }
}
