namespace Orvanta.Client.Network;

/// <summary>Ranks a hero up with a gift.</summary>
public sealed class UUpgradeNpc() : UMessageBase(MessageMode.U_UPGRADE_NPC)
{
    public int gift_id { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UUpgradeNpc"/>.</summary>
public sealed class DUpgradeNpc() : DMessageBase(MessageMode.D_UPGRADE_NPC)
{
    public int NpcGroupId => Required("group_id").Number();
    public int NpcLevel => Required("level").Number();
    public ItemData? ItemInfo => Required("item").JsonText<ItemData>();
}
