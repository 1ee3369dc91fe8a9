/*
 * Sends the slot lottery's draw and claim requests through the shared Call chain and stores the
 * item lists of their replies with SetItems. A draw stores only the items it used up; the prize
 * itself reaches the player's items through a claim, at once with RequestGetTransReward or later
 * with RequestChkTrans.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestBuyTrans(UBuyTrans u, Action<DBuyTrans>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestBuyTrans]</b> 轉換器抽獎").Applies(d => SetItems(d.MinusItems)).Send();

    public static void RequestGetTransReward(UGetTransReward u, Action<DGetTransReward>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetTransReward]</b> 領取轉換器獎勵")
            .Applies(d => SetItems(d.Items))
            .OtherwiseDrops()
            .Send();

    /// <summary>
    /// TRANS_NOTFOUND is listed apart from other failures because having no prize left to claim is
    /// an ordinary answer to this check.
    /// </summary>
    public static void RequestChkTrans(UChkTrans u, Action<DChkTrans>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestChkTrans]</b> 檢查是否未領取的轉換器獎勵")
            .Applies(d => SetItems(d.Items))
            .HandsOver([TRANS_NOTFOUND], logged: false)
            .OtherwiseDrops()
            .Send();
}
