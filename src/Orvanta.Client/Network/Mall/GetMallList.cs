namespace Orvanta.Client.Network;

/// <summary>Asks for what the mall sells.</summary>
public sealed class UGetMallList() : UMessageBase(MessageMode.U_GET_MALL_LIST);

/// <summary>The reply to <see cref="UGetMallList"/>.</summary>
public sealed class DGetMallList() : DMessageBase(MessageMode.D_GET_MALL_LIST)
{
    public List<ProductData>? MallList => Required("mallList").JsonValue<List<ProductData>>();
    public List<LuckyBagData>? LuckyBag => Required("luckyBag").JsonValue<List<LuckyBagData>>();
    public List<TransData>? TransList => Required("transList").JsonValue<List<TransData>>();
}
