namespace Orvanta.Client.Network;

/// <summary>Claims the prize drawn in the slot lottery.</summary>
public sealed class UGetTransReward() : UMessageBase(MessageMode.U_GET_TRANS_REWARD)
{
    public int TransID { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UGetTransReward"/>.</summary>
public sealed class DGetTransReward() : DMessageBase(MessageMode.D_GET_TRANS_REWARD)
{
    public List<ItemData>? Items => Required("items").JsonText<List<ItemData>>();
    public bool LegendRepeatMsg => Required("legendRepeatMsg").Flag();
}
