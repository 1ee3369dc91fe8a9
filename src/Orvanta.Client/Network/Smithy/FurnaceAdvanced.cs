/*
 * Carries a weapon's uid and a diamond flag to the server, and reads the changed weapon and the
 * coins from the reply, which RequestWeaponRankUp stores in the player's data.
 */
namespace Orvanta.Client.Network;

/// <summary>Advances a weapon's star rank.</summary>
public sealed class UFurnaceAdvanced() : UMessageBase(MessageMode.U_FURNACE_ADVANCED)
{
    /// <summary>
    /// The number is the argument's slot in the request, so getter and setter must use the same
    /// one.
    /// </summary>
    public string? Weapons_Uid { get => Get<string>(0); set => Set(0, value); }
    public bool Diamond { get => Get<bool>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UFurnaceAdvanced"/>.</summary>
public sealed class DFurnaceAdvanced() : DMessageBase(MessageMode.D_FURNACE_ADVANCED)
{
    public ItemData? Item => Required("item").JsonText<ItemData>();
    public Dictionary<string, int>? Coins => Required("coins", loggedAs: "Coins").JsonText<Dictionary<string, int>>();
}
