namespace Orvanta.Client.Network;

/// <summary>Opens an order for a product that is paid in the store.</summary>
public sealed class UBuyProductWithIAP() : UMessageBase(MessageMode.U_BUY_PRODUCT_WITH_IAP)
{
    public int Platform { get => Get<int>(0); set => Set(0, value); }
    public int Mall_Id { get => Get<int>(1); set => Set(1, value); }
    public string? Product_Id { get => Get<string>(2); set => Set(2, value); }
}

/// <summary>The reply to <see cref="UBuyProductWithIAP"/>.</summary>
public sealed class DBuyProductWithIAP() : DMessageBase(MessageMode.D_BUY_PRODUCT_WITH_IAP)
{
    public string? Ticket => Required("ticket").Text();
    public string? AuthCode => Required("authCode").Text();
    public bool Sandbox => Required("sandbox").Flag();
}
