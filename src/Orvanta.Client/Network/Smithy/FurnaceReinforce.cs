/*
 * Names a weapon with two option flags, and reads back a status, the weapon and the coins.
 * RequestWeaponLevelUp stores the coins and the weapon without looking at Status, so a callback
 * that needs the status must read it from the reply.
 */
namespace Orvanta.Client.Network;

/// <summary>Reinforces a weapon.</summary>
public sealed class UFurnaceReinforce() : UMessageBase(MessageMode.U_FURNACE_REINFORCE)
{
    public string? Weapons_Uid { get => Get<string>(0); set => Set(0, value); }
    public bool Fast { get => Get<bool>(1); set => Set(1, value); }
    public bool Diamond { get => Get<bool>(2); set => Set(2, value); }
}

/// <summary>The reply to <see cref="UFurnaceReinforce"/>.</summary>
public sealed class DFurnaceReinforce() : DMessageBase(MessageMode.D_FURNACE_REINFORCE)
{
    public bool Status => Required("status").ConvertedFlag();
    public ItemData? Item => Required("item").JsonText<ItemData>();
    public Dictionary<string, int>? Coins => Required("coins", loggedAs: "Coins").JsonText<Dictionary<string, int>>();
}
