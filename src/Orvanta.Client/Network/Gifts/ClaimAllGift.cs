namespace Orvanta.Client.Network;

/// <summary>Takes the presents of all friends.</summary>
public sealed class UClaimAllGift() : UMessageBase(MessageMode.U_CLAIM_ALL_GIFT);

/// <summary>The reply to <see cref="UClaimAllGift"/>.</summary>
public sealed class DClaimAllGift() : DMessageBase(MessageMode.D_CLAIM_ALL_GIFT)
{
    public List<ItemData>? Items => Optional("items").JsonText<List<ItemData>>();
    public List<PresentDetail>? PresentDetailList => Optional("diffItems").JsonText<List<PresentDetail>>();
}
