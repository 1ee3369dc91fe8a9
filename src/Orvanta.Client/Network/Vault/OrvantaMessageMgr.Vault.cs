/*
 * Sends the request that takes the experience out of the vault, then copies the level, exp and
 * tank list of the reply onto the player.
 */
namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestReceiveExp(UReceiveExp u, Action<DReceiveExp>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestReceiveExp]</b> 從經驗寶庫中領取全部的經驗值")
            .Applies(d =>
            {
                LogLines(
                    "<b>[RequestReceiveExp]</b> level:" + d.Level,
                    "<b>[RequestReceiveExp]</b> exp:" + d.Exp,
                    "<b>[RequestReceiveExp]</b> expTank:" + Count(d.ExpTank));
                Player.ReachLevel(d.Level);
                Player.Exp = d.Exp;
                // A null list in the reply becomes an empty one, so this step never stores null.
                Player.ExpTank = d.ExpTank ?? [];
            })
            .FailureLog("<b>[RequestReceiveExp]</b>  處理連線失敗，ReturnCode: {0}")
            .Send();
}
