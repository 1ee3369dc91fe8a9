namespace Orvanta.Client.Network;

/// <summary>Gives the same item to several friends.</summary>
public sealed class UOneKeyGiftSend() : UMessageBase(MessageMode.U_ONEKEY_GIFTSEND)
{
    /// <summary>A JSON array of user ids.</summary>
    public string? FriendUidList { get => Get<string>(0); set => Set(0, value); }

    public string? Item_Uid { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UOneKeyGiftSend"/>.</summary>
public sealed class DOneKeyGiftSend() : DGift(MessageMode.D_ONEKEY_GIFTSEND)
{
    public Dictionary<string, SystemGiftDetail>? UpdateList =>
        Required("updateList").JsonText<Dictionary<string, SystemGiftDetail>>();
}
