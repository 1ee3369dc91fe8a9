namespace Orvanta.Client.Network;

/// <summary>Claims the reward for a watched advert.</summary>
public sealed class UGetAdReward() : UMessageBase(MessageMode.U_GET_AD_REWARD)
{
    public int mallID { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UGetAdReward"/>.</summary>
public sealed class DGetAdReward() : DMessageBase(MessageMode.D_GET_AD_REWARD)
{
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public AdData? Ad_Time => Usual("ad_time").JsonText<AdData>();
}
