namespace Orvanta.Client.Network;

/// <summary>Buys a product with one of the game's currencies.</summary>
public sealed class UBuyProductWithCoins() : UMessageBase(MessageMode.U_BUY_PRODUCT_WITH_COINS)
{
    public int Mall_Id { get => Get<int>(0); set => Set(0, value); }
    public int Amount { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UBuyProductWithCoins"/>.</summary>
public sealed class DBuyProductWithCoins() : DPurchase(MessageMode.D_BUY_PRODUCT_WITH_COINS);
