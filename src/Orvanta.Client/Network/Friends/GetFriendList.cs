/*
 * Fetches the friend list and the unfriend list. Both properties turn a null parse result into an
 * empty collection, so StoreFriends can hand them to Player.TakeFriends without a null check.
 */
namespace Orvanta.Client.Network;

/// <summary>Asks for the player's friends.</summary>
public sealed class UGetFriendList() : UMessageBase(MessageMode.U_GET_FRIEND_LIST);

/// <summary>The reply to <see cref="UGetFriendList"/>.</summary>
public sealed class DGetFriendList() : DMessageBase(MessageMode.D_GET_FRIEND_LIST)
{
    public List<FriendData> FriendList =>
        Required("friendList").JsonValueList<FriendData>(friend => friend.ParseFriend()) ?? [];

    public Dictionary<string, List<string>> UnFriendList =>
        Required("unfriendList").JsonValue<Dictionary<string, List<string>>>() ?? [];
}
