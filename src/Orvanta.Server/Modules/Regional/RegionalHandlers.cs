namespace Orvanta.Server;

/// <summary>The age band that limits store spending, the total spent, and the rewarded adverts.</summary>
internal static class RegionalHandlers
{
    [Handles(MessageMode.U_GET_JP_PARAMS)]
    public static object GetParams(Call call)
    {
        var purchases = call.Player.Purchases;
        int spent = purchases.CashSpent(call.Rules.MonthOf(call.Now));
        return new { age_type = purchases.AgeType, cash_sum = spent, ad_time = AdTime(purchases) };
    }

    /// <summary>An age band is declared once; a later one gets the band that was stored.</summary>
    [Handles(MessageMode.U_SET_AGE, Resend = Resend.Repeats)]
    public static object SetAge(Call call)
    {
        var (age, purchases) = (call.Args.Number(0), call.Player.Purchases);
        Require(MallRules.IsAgeBand(age), PARMETER_ERROR);
        if (!MallRules.IsAgeBand(purchases.AgeType))
        {
            purchases.AgeType = age;
        }

        return new { age_type = purchases.AgeType };
    }

    /// <summary>A watched advert pays its product's free diamonds, and the next one waits out the cool-down.</summary>
    [Handles(MessageMode.U_GET_AD_REWARD, Resend = Resend.KeepsReply)]
    public static object AdvertWatched(Call call)
    {
        var product = Sales.Product(call, call.Args.Number(0));
        var purchases = call.Player.Purchases;
        Require(product.SoldBy == Sale.Advert && product.IsSold(call.Now), PRODUCT_NOT_SALE);
        Require(call.Now >= purchases.NextAdvert, PRODUCT_NOT_SALE);

        purchases.NextAdvert = call.Now + call.Rules.Balance.AdvertCooldownSeconds;
        Sales.Deliver(call, product, 1);
        return new { coins = call.Player.Wallet.ToWire(), ad_time = AdTime(purchases) };
    }

    private static string AdTime(Purchases purchases) => Json.Text(new { maio = purchases.NextAdvert, tapjoy = 0 });
}
