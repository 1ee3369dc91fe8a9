using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestGetJpParams(UGetJpParams u, Action<DGetJpParams>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetJpParams]</b> 取得JP玩家相關參數值")
            .Applies(d =>
            {
                Regional.AgeType = (AgeType)d.Age_Type;
                Regional.CashSum = d.Cash_Sum;
                Regional.AdTime = d.Ad_Time;
            })
            .Send();

    public static void RequestSetAge(USetAge u, Action<DSetAge>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestSetAge]</b> 設定玩家年齡區間")
            .Applies(d => Regional.AgeType = (AgeType)d.Age_Type)
            .Send();

    public static void RequestJpBuyProductCheckTicket(
        UJpBuyProductCheckTicket u, Action<DJpBuyProductCheckTicket>? callback = null) =>
        TicketCheck(u, callback)
            .WithIndicator()
            .HandsOver(NotCreditedCodes)
            .Send();

    public static void RequestGetAdReward(UGetAdReward u, Action<DGetAdReward>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetAdReward]</b> 領取觀看廣告鑽石")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                Regional.AdTime = d.Ad_Time;
            })
            .Send();

    /// <summary>
    /// The refusals of a credit that no longer fits its order, for what the player holds by then: they stand however
    /// often the receipt is shown, so the store's purchase is let go and the player told why.
    /// </summary>
    internal static readonly EReturnCode[] NotCreditedCodes = [IAP_PURCHASE_MAX, PRODUCT_NOT_SALE, USER_CASH_LIMIT];

    /// <summary>Checks a purchase left over from an earlier session, where a refusal must not bar the login.</summary>
    internal static void RecheckTicket(UJpBuyProductCheckTicket u, Action<DJpBuyProductCheckTicket> callback) =>
        TicketCheck(u, callback).Otherwise(callback).Send();

    private static ServerCall<DJpBuyProductCheckTicket> TicketCheck(
        UJpBuyProductCheckTicket u, Action<DJpBuyProductCheckTicket>? callback) =>
        Call(u, callback, nameof(RequestJpBuyProductCheckTicket))
            .Logs("<b>[RequestJpBuyProductCheckTicket]</b> 查詢票據記錄&IAP驗證&發放商品")
            .Applies(d =>
            {
                StoreCheckedTicket(d);
                Regional.CashSum = d.Cash_Sum;
            });

    private static void FetchRegionalValues(Action proceed) => RequestGetJpParams(new UGetJpParams(), _ => proceed());
}
