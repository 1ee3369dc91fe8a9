namespace Orvanta.Server;

/// <summary>The replies that bundle those of other modules, for the fetch after login.</summary>
internal static class SceneHandlers
{
    /// <summary>The quest counters put the day's team quests on the board, once.</summary>
    [Handles(MessageMode.U_SCENE_LOGIN, Resend = Resend.Repeats)]
    public static object Login(Call call) => new
    {
        userData = UserView.Data(call),
        userRecord = RecordHandlers.GetRecord(call),
        userInventory = InventoryHandlers.GetInventory(call),
        userQuestCount = BattleHandlers.GetQuestCount(call),
    };

    [Handles(MessageMode.U_SCENE_BAR)]
    public static object Bar(Call call) => new
    {
        recommendUsers = BarHandlers.EveryBarsGuests(call),
        messageList = Json.Text(MailHandlers.GetMail(call)),
    };

    [Handles(MessageMode.U_SCENE_FRIEND, Resend = Resend.Repeats)]
    public static object Friends(Call call) => new
    {
        friendList = FriendHandlers.GetFriends(call),
        invitationList = Json.Text(FriendHandlers.GetInvitations(call)),
        exp_tank = ExpVault.ToWire(call),
    };
}
