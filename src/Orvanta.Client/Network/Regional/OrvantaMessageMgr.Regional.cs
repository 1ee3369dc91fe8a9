/*
 * Keeps the Regional values in step with the server: each request copies its reply's age band,
 * spending or advert times there, and the advert reward also updates the player's coins.
 */
namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestGetJpParams(UGetJpParams u, Action<DGetJpParams>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestGetJpParams]</b> 取得JP玩家相關參數值")
            .Applies(d =>
            {
                // The cast does not check the range, so a number without a named member is stored
                // as it is.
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
    /// The reply is ignored here because Applies deals with the values.
    /// </summary>
    private static void FetchRegionalValues(Action proceed) => RequestGetJpParams(new UGetJpParams(), _ => proceed());
}
