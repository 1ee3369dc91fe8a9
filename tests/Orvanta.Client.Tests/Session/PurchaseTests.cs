using System.Net;
using Newtonsoft.Json.Linq;
using static Orvanta.Shared.MessageMode;

namespace Orvanta.Client.Tests;

public class PurchaseTests : ScriptedTest
{
    private const string Credit = "{coins$: {diamond: 60}, cash_sum: 120, purchase_history$: {'1': 1}}";

    private readonly List<bool> outcomes = [];

    public PurchaseTests()
    {
        const string Mall = "{mallList: [{product_id: 'gems'}, {product_id: 'hat', price_type: 2}, {product_id: ''}]}";
        Server.Answer("api/mall/2", _ =>
            Server.Count("api/mall/2") < 3 ? new(HttpStatusCode.NotFound) : ScriptedServer.Ok(Mall));
        var start = Tasks.Run(Store.StartInitialize());
        StepUntil(() => !start.IsRunning);
    }

    private static OrvantaIAP Store => OrvantaIAP.instance;

    [Fact]
    public void OnlyRealMoneyProductsAreInTheStore()
    {
        Assert.Equal([true, false, false], new[] { "gems", "hat", "" }.Select(id => Store.GetProduct(id) != null));
    }

    [Fact]
    public void APurchaseIsCreditedAndThenConsumed()
    {
        Server.Reply(U_JP_BUY_PRODUCT_CHECK_TICKET, Credit);
        Buy();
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
        Press(Screens.Take().Confirm);
        var firstCheck = Json.Write(Server.Parameters(U_JP_BUY_PRODUCT_CHECK_TICKET));
        Press(Screens.Take().Cancel);
        PlatformServices.Store = new LocalStore();
        Store.Initialize();

        Press(IAPWrapper.CheckPendingPurchases);
        Assert.Equal((1, 0), (Store.PendingPurchases.Count, Screens.Boxes.Count));

        Server.Reply(U_JP_BUY_PRODUCT_CHECK_TICKET, Credit);
        Press(IAPWrapper.CheckPendingPurchases);
        Assert.Equal(firstCheck, Json.Write(Server.Parameters(U_JP_BUY_PRODUCT_CHECK_TICKET)));
        Assert.Equal((0, 60), (Store.PendingPurchases.Count, Player.Diamond));
    }

    private void Buy()
    {
        var order = DMessageBase.Of<DBuyProductWithIAP>(new JObject { ["ticket"] = "T-1" });
        IAPWrapper.ProcessIAP(order, Store.GetProduct("gems"), new CheckTicketData(), null, outcomes.Add);
    }
}
