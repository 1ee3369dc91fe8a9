namespace Orvanta.Client.Network;

/// <summary>Claims a lottery prize that was left behind.</summary>
public sealed class UChkTrans() : UMessageBase(MessageMode.U_CHK_TRANS);

/// <summary>The reply to <see cref="UChkTrans"/>.</summary>
public sealed class DChkTrans() : DMessageBase(MessageMode.D_CHK_TRANS)
{
    public List<ItemData>? Items => Required("items").JsonText<List<ItemData>>();
}
