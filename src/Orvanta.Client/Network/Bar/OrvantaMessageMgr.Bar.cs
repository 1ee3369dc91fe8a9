/*
 * Sends the two player look-ups, by search and by recommendation, and merges recommended players
 * into Player; a search result goes only to the callback.
 */
namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestSearchPlayer(USearchPlayer u, Action<DSearchPlayer>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestSearchPlayer]</b> 搜尋玩家")
            .AlwaysCallsBack()
            .Send();

    public static void RequestRecommendPlayer(URecommendPlayer u, Action<DRecommendPlayer>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestRecommendPlayer]</b> 取得推薦清單")
            .Applies(InitRecommendFromServer)
            .Send();

    /// <summary>Replaces the recommended players of the areas in the reply and keeps the other areas.</summary>
    public static void InitRecommendFromServer(DRecommendPlayer? d)
    {
        if (d == null)
        {
            return;
        }

        // Merges by area: with A and B held, a reply for B and C replaces B, adds C and leaves A.
        foreach (var (area, recruits) in d.RecruitList)
        {
            Player.RecommendData[area] = recruits;
        }

        // Counts the areas held after the merge, not those in the reply.
        Log.Info("<b>[InitRecommendFromServer]</b> recruitList:" + Player.RecommendData.Count);
        Player.SetCoins(d.Coins);
    }
}
