/*
 * Requests the login, bar and friend scenes, each as one chain that starts at Call and ends with
 * Send. The Applies step hands the parts of the combined reply to the player's state, the
 * recommended players and the message list, so that one request fills several of them.
 */
namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestSceneLogin(USceneLogin u, Action<DSceneLogin>? callback = null) =>
        Call(u, callback)
            .First(FetchRegionalValues)
            .Logs("<b>[RequestSceneLogin]</b> 取得登入相關資料")
            .Requires(d => d.userData != null, "<b>[RequestSceneLogin]</b> The reply holds no player.")
            .Applies(d =>
            {
                // The Requires step above is what allows userData to be used here without a null
                // check; the other parts may be null.
                Player.InitDataFromServer(d.userData!);
                IfPresent(d.userRecord, Player.InitRecordFromServer);
                IfPresent(d.userInventory, Player.InitInventoryFromServer);
                d.userQuestCount?.ParseMainData();
            })
            .Send();

    public static void RequestSceneBar(USceneBar u, Action<DSceneBar>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestSceneBar]</b> 取得酒吧相關資料")
            .Applies(d =>
            {
                InitRecommendFromServer(d.recommendPlayer);
                IfPresent(d.messageList, InitMessageListFromServer);
            })
            .Send();

    public static void RequestSceneFriend(USceneFriend u, Action<DSceneFriend>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestSceneFriend]</b> 取得騎士團相關資料")
            .Applies(d =>
            {
                IfPresent(d.friendList, StoreFriends);
                // A null vault or invitation list empties the stored one, so nothing from an
                // earlier reply lingers.
                Player.ExpTank = d.expTank ?? [];
                Player.InvitationData = d.invitationList?.ParseMainData() ?? [];
            })
            .Send();
}
