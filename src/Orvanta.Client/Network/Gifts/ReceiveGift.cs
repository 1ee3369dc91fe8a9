namespace Orvanta.Client.Network;

/// <summary>Takes one friend's presents.</summary>
public sealed class UReceiveGift() : UMessageBase(MessageMode.U_RECEIVE_GIFT)
{
    public string? UID { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UReceiveGift"/>.</summary>
public sealed class DReceiveGift() : DMessageBase(MessageMode.D_RECEIVE_GIFT)
{
    public List<ItemData> ParseMainData() => Values().JsonValue<List<ItemData>>() ?? [];
}
