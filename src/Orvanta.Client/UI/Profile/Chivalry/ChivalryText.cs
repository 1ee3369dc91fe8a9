/*
 * Names the Message-table row ids that the hall's code uses, so that callers either pass an id
 * straight to a message box or turn it into text through one of the two lookups.
 */
namespace Orvanta.Client.UI;

/// <summary>The Message-table texts of the hall of chivalry.</summary>
public static class ChivalryText
{
    public const int NotYetFriends = 173;
    public const int ForbiddenWord = 186;
    public const int HelmetShown = 350;
    public const int HelmetHidden = 351;
    public const int HeadwearShown = 426;
    public const int HeadwearHidden = 427;
    public const int LastSeen = 530;
    public const int ClaimGifts = 547;
    public const int ConfirmUnfriend = 1016;
    public const int InviteTip = 1084;
    public const int GiftTooSoon = 1206;
    /// <summary>
    /// Filled with the friend's name, which the caller passes through RichText.Escape first.
    /// </summary>
    public const int InvitationSent = 1312;
    public const int MoreFriends = 1344;
    public const int TeamCheckFailed = 1396;
    public const int InArenaTeam = 1397;
    public const int GiftLevel = 1399;
    public const int BagFull = 2002;
    public const int SendGifts = 2073;
    public const int Unfriended = 10228;
    public const int GiftsFromFriends = 13601;

    /// <summary>
    /// A call with an id alone binds here rather than to the params overload, so it goes through
    /// GetText with no values to fill in.
    /// </summary>
    public static string Get(int id) => OrvantaTable.Message.GetText(id);

    /// <summary>A text with its numbers written as the game writes them.</summary>
    public static string Get(int id, params object[] values) => OrvantaTable.Message.GetString(id, values);
}
