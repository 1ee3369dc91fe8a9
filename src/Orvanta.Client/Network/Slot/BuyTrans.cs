namespace Orvanta.Client.Network;

/// <summary>Plays one floor of the slot lottery.</summary>
public sealed class UBuyTrans() : UMessageBase(MessageMode.U_BUY_TRANS)
{
    public int Floor { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UBuyTrans"/>.</summary>
public sealed class DBuyTrans() : DMessageBase(MessageMode.D_BUY_TRANS)
{
    public List<ItemData>? MinusItems => Usual("minus_item").JsonText<List<ItemData>>();
    public RewardData? DiffItems => Usual("diffItems").JsonText<RewardData>();
}
