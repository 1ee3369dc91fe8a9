namespace Orvanta.Client.Network;

/// <summary>Locks or unlocks an item.</summary>
public sealed class ULockItem() : UMessageBase(MessageMode.U_LOCK_ITEM)
{
    public string? ItemUid { get => Get<string>(0); set => Set(0, value); }
    public bool LockType { get => Get<bool>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="ULockItem"/>.</summary>
public sealed class DLockItem() : DMessageBase(MessageMode.D_LOCK_ITEM)
{
    public ItemData? Item => Required("item").JsonText<ItemData>();
}
