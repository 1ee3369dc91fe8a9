namespace Orvanta.Client.Network;

/// <summary>Uses some of an item.</summary>
public sealed class UUseItem() : UMessageBase(MessageMode.U_USE_ITEM)
{
    public string? ItemUid { get => Get<string>(0); set => Set(0, value); }
    public int Amount { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UUseItem"/>.</summary>
public sealed class DUseItem() : DItemUse(MessageMode.D_USE_ITEM);
