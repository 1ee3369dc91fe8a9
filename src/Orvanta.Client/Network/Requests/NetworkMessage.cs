/*
 * Names the Message table's row ids, so that callers pass a constant instead of a bare number. An
 * id must match its row in the table, or the player is shown the wrong text. Text looks a row up
 * and fills in its values, while Unreachable takes its wording from the local strings and so works
 * before the table is loaded.
 */
namespace Orvanta.Client.Network;

/// <summary>
/// The rows of the Message table that requests and the session show, or screens that foresee a refusal.
/// </summary>
internal static class NetworkMessage
{
    public const int GiftNeedsFriendship = 254;
    public const int GiftLevelTooLow = 255;
    public const int GiftRefused = 256;
    /// <summary>
    /// ShowNetworkMsgBox pairs this with a handler that opens the help page and quits, without
    /// offering a resend.
    /// </summary>
    public const int AccountInvalid = 471;
    public const int AttributeTotalReached = 600;
    public const int PurchaseFailed = 1034;
    public const int InviteAttributesTooLow = 1205;
    public const int CodeNotFound = 1207;
    public const int CodeNotYours = 1208;
    public const int CodeUsed = 1209;
    public const int CodeExpired = 1210;
    public const int CodeNotDelivered = 1211;
    public const int TeamQuestTimeUp = 1213;
    public const int TeamQuestUnavailable = 1214;
    public const int TeamQuestNotFought = 1215;
    public const int TeamQuestNotOver = 1216;
    public const int AlreadyInRoom = 1217;
    public const int RoomTaken = 1218;
    public const int NoSuchRoom = 1220;
    public const int RoomFighting = 1225;
    public const int NoStoryAttempts = 1278;
    public const int FriendListFull = 1309;
    public const int AlreadyFriends = 1313;
    public const int ForgingUnfinished = 1325;
    public const int ForgingFinished = 1326;
    public const int GiftTooSoon = 1360;
    public const int InviteFailed = 1385;
    public const int NotEnoughMaterials = 1403;
    public const int NoQuestAttempts = 1436;
    public const int InvitationGone = 1437;
    public const int InvitationRepeated = 1438;
    public const int StoryUnfinished = 1439;
    public const int ReLogin = 2000;
    /// <summary>
    /// Like SignedInElsewhere and SessionExpired, this ends the session: EndOfSessionMessage picks
    /// it from the return code, and the box offers a restart but no resend.
    /// </summary>
    public const int Maintenance = 2001;
    public const int InventoryFull = 2002;
    /// <summary>
    /// Stands for two return codes, DUPLICATE_FAILED and BAD_REQUEST.
    /// </summary>
    public const int SignedInElsewhere = 2003;
    public const int CannotRankUp = 2009;
    public const int MailItemLimit = 2067;
    public const int StoryResetFailed = 2105;
    public const int BattleSkillsLocked = 2109;
    public const int DailyHuntClosed = 6207;
    public const int CashLimitReached = 7555;
    public const int CashLeftThisMonth = 7556;
    public const int EarlierPurchaseCredited = 7557;
    public const int NotCreditedBoughtOut = 7563;
    public const int NotCreditedNotForSale = 7564;
    public const int NotCreditedCashLimit = 7565;
    /// <summary>
    /// The fallback of ShowNetworkMsgBox for codes without a message of their own; its box offers
    /// to resend.
    /// </summary>
    public const int NetworkError = 13000;
    public const int SessionExpired = 13003;
    public const int ProductNotOnSale = 13205;
    public const int ProductNotFound = 13212;
    public const int ItemUnusable = 13502;
    public const int ReminderTitle = 99994;
    public const int ReminderText = 99995;

    /// <summary>
    /// Gives an empty string instead of null when the lookup returns null.
    /// </summary>
    public static string Text(int id, params object[] values) => OrvantaTable.Message.GetString(id, values) ?? "";

    /// <summary>What a player can do about a failure, above its technical cause. Needs no table.</summary>
    public static string Unreachable(string? cause) => $"{OrvantaLocalString.Get("NETWORK_ERROR")}\n{cause}".Trim();
}
