/*
 * Names a weapon and a modification, and reads back the weapon, the spent items, the rolled buffs
 * and the money. RequestWeaponModification stores all of these but BuffModify, which the callback
 * must read before the player keeps or drops the roll.
 */
namespace Orvanta.Client.Network;

/// <summary>Has a master roll new buffs for a weapon.</summary>
public sealed class UFurnaceModification() : UMessageBase(MessageMode.U_FURNACE_MODIFICATION)
{
    public string? Weapons_Uid { get => Get<string>(0); set => Set(0, value); }
    public int Modifcation_Id { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UFurnaceModification"/>.</summary>
public sealed class DFurnaceModification() : DMessageBase(MessageMode.D_FURNACE_MODIFICATION)
{
    public ItemData? Item => Required("item").JsonText<ItemData>();
    public List<ItemData>? MinusItem => Required("minus").JsonText<List<ItemData>>();
    public List<int>? BuffModify => Required("modify").JsonText<List<int>>();
    public int Money => Required("money").ConvertedNumber();
}
