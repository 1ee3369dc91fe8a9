namespace Orvanta.Client.Network;

/// <summary>Exchanges a voucher for an item of the player's choice.</summary>
public sealed class UUseVoucher() : UMessageBase(MessageMode.U_USE_VOUCHER)
{
    public string? ItemUid { get => Get<string>(0); set => Set(0, value); }
    public int ItemId { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UUseVoucher"/>.</summary>
public sealed class DUseVoucher() : DItemUse(MessageMode.D_USE_VOUCHER);
