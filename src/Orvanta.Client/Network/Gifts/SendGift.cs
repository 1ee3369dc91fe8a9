/*
 * Gives one item to one friend. Beyond the costs and returns in DGift, the reply has the new
 * friendship value and present time, which RequestSendGift stores; FriendshipLevelUp is left to
 * the callback.
 */
namespace Orvanta.Client.Network;

/// <summary>Gives an item to a friend.</summary>
public sealed class USendGift() : UMessageBase(MessageMode.U_SEND_GIFT)
{
    public string? UID { get => Get<string>(0); set => Set(0, value); }
    public string? Item_Uid { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="USendGift"/>.</summary>
public sealed class DSendGift() : DGift(MessageMode.D_SEND_GIFT)
{
    public int Friendship => Required("friendship").ConvertedNumber();
    public bool FriendshipLevelUp => Required("friendship_levelup").ConvertedFlag();
    public int PresentTime => Required("present_time").ConvertedNumber();
}
