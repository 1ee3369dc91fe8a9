namespace Orvanta.Client.Data;

/// <summary>How another player stands to this one.</summary>
public enum FriendStatus
{
    ONE_WAY_FRIEND_INVITE = 0,
    TWO_WAY_FRIEND = 1,
    ONE_WAY_FRIEND_REJECT = 2,
    NOT_FRIEND = 3,
}
